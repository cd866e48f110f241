using System.Globalization;
using System.Runtime.InteropServices;

namespace Saltwake.Backend;

/// <summary>The culture of the user's locale, in which the programs write numbers.</summary>
public static class UserCulture
{
    // The versions of ICU that the runtime looks for, and a margin of later ones.
    private const int OldestIcu = 50;
    private const int NewestIcu = 120;

    /// <summary>
    /// Reads the locale before anything else needs it. A name that the runtime cannot read, such as "x" or
    /// "en_US.UTF-8@", would otherwise end the program at its first text: the runtime looks up the text of its own
    /// complaint in the culture that it is failing to make. With the texts held to the invariant culture meanwhile,
    /// such a locale falls back to the invariant culture, as the runtime means it to.
    /// </summary>
    public static void Read()
    {
        // Elsewhere the language of texts is a setting of its own, and no locale is a name of the user's making.
        if (!OperatingSystem.IsLinux()) return;

        // Without ICU the runtime would end the program with a page of its own, where only numbers need a culture.
        if (!HasIcu()) AppContext.SetSwitch("System.Globalization.Invariant", true);

        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        // On Linux texts take the locale's culture too, which the runtime would look up again, and fail on again.
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentCulture;
    }

    private static bool HasIcu()
    {
        for (var version = NewestIcu; version >= OldestIcu; version--)
        {
            if (NativeLibrary.TryLoad("libicuuc.so." + Digits(version), out _)) return true;
        }
        return false;
    }

    // Written out by hand, since formatting a number would ask for the culture before the runtime may choose one.
    private static string Digits(int number) =>
        (number >= 10 ? Digits(number / 10) : "") + (char)('0' + number % 10);
}
