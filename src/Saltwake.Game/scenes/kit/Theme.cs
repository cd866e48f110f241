namespace Saltwake.Game.Scenes;

/// <summary>The interface's colours.</summary>
internal static class Theme
{
    public static readonly Color Ink = Color.Hex(0x0A1626);
    public static readonly Color Navy = Color.Hex(0x14263F);
    public static readonly Color LightNavy = Color.Hex(0x1D3557);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Green = Color.Hex(0x5FD35F);
    public static readonly Color Red = Color.Hex(0xF2545B);
    public static readonly Color Blue = Color.Hex(0x3D9BFF);

    /// <summary>For words that can be pressed.</summary>
    public static readonly Color Link = Color.Hex(0x7CC0FF);

    /// <summary>For words of second importance.</summary>
    public static readonly Color Muted = Color.Hex(0xA9BFD9);

    /// <summary>What lies over the screen behind a panel.</summary>
    public static readonly Color Dimming = Ink.WithAlpha(0.78f);

    public static readonly RarityColorPalette Rarities = new()
    {
        colors =
        [
            new(UpgradeRarity.Common, Color.Hex(0x3C4F66), Color.Hex(0x9FB0C0), Color.Hex(0xEAF0F6), 6),
            new(UpgradeRarity.Rare, Color.Hex(0x1B4F91), Color.Hex(0x3D9BFF), Color.Hex(0xCFE6FF), 4),
            new(UpgradeRarity.Epic, Color.Hex(0x51288C), Color.Hex(0xB45CFF), Color.Hex(0xEBD4FF), 3),
            new(UpgradeRarity.Legendary, Color.Hex(0x8F5410), Color.Hex(0xFFB02E), Color.Hex(0xFFEDC2), 2),
        ],
    };
}

/// <summary>The one scale of gaps and margins, in canvas units.</summary>
internal static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 40;
    public const float XL = 64;
}

/// <summary>The sizes of type, in canvas units.</summary>
internal static class TextSize
{
    /// <summary>No label shrinks below this.</summary>
    public const float Least = 22;

    public const float Caption = 28;
    public const float Body = 36;
    public const float Large = 46;
    public const float Heading = 62;
    public const float Title = 88;
}
