namespace Saltwake.Game.Meta;

/// <summary>How the lobby presents a chapter. The upper-case form of its name is a localisation key.</summary>
public sealed record ChapterData(int chapterNumber, string chapterName, string iconPath)
{
    public Sprite chapterIcon => Resources.Sprite(iconPath);

    public string LocalizedName => GlobalContext.GetLocalizedValue(chapterName.ToUpperInvariant());
}

/// <summary>A chapter just left behind, with the gems of its unclaimed milestones, if it had any.</summary>
public sealed record ChapterCompletion(ChapterData Chapter, long? Gems);
