using System.Text;

namespace Saltwake.Game.Persistence;

/// <summary>The addresses that the game can open in the browser.</summary>
public sealed record LinkSettings(string StorePage, string PrivacyPolicy, string TermsOfService);

/// <summary>What a build ships with in its settings file: the save key and the link addresses.</summary>
public sealed record GameSettings(string SaveKey, LinkSettings Links)
{
    public const string SaveKeyVariable = "SALTWAKE_SAVE_KEY";

    private static GameSettings? current;

    public static GameSettings Current => current ?? Load();

    /// <summary>Reads the settings file and the environment anew.</summary>
    /// <exception cref="InvalidDataException">The save key has the wrong length.</exception>
    public static GameSettings Load()
    {
        var settings = Resources.Json<GameSettings>("settings");
        var source = "The save key in settings.json";
        if (Environment.GetEnvironmentVariable(SaveKeyVariable) is { } key)
            (settings, source) = (settings with { SaveKey = key }, SaveKeyVariable);

        if (settings.SaveKey?.Length != SaveCipher.KeyBytes || !Ascii.IsValid(settings.SaveKey))
            throw new InvalidDataException($"{source} must be exactly {SaveCipher.KeyBytes} ASCII characters long.");
        return current = settings;
    }

    // A record would print its key.
    public override string ToString() => nameof(GameSettings);
}
