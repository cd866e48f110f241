using System.Globalization;

namespace Saltwake.Backend;

/// <summary>The culture of the user's locale, in which the programs write numbers.</summary>
public static class UserCulture
{
    /// <summary>
    /// Reads the locale before anything else needs it. A name that the runtime cannot read, such as "x" or
    /// "en_US.UTF-8@", would otherwise end the program at its first text: the runtime looks up the text of its own
    /// complaint in the culture that it is failing to make. With the texts held to the invariant culture meanwhile,
    /// such a locale falls back to the invariant culture, as the runtime means it to.
    /// </summary>
    public static void Read()
    {
        // On Windows the language of texts is a setting of its own, and no locale is a name of the user's making.
        if (OperatingSystem.IsWindows()) return;

        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        // Elsewhere texts take the locale's culture too, which the runtime would look up again, and fail on again.
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentCulture;
    }
}
