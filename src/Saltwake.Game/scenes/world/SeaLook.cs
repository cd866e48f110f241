namespace Saltwake.Game.Scenes;

/// <summary>How a chapter's sea looks: an entry of content/seas.json.</summary>
/// <param name="Chapter">The chapter's number.</param>
/// <param name="Beyond">The colour of the water outside the barrier.</param>
/// <param name="Crests">The colour of the waves.</param>
/// <param name="Swell">Multiplies how strongly the waves show and how fast they drift.</param>
/// <param name="Seabed">The sprites that are strewn under the water.</param>
/// <param name="Paints">
/// The first sea lists the colours and shapes that water and islands are drawn with; the others list, place for
/// place, what they take instead.
/// </param>
internal sealed record SeaLook(
    int Chapter, string Beyond, string Crests, float Swell, string[] Seabed, Dictionary<string, string[]> Paints)
{
    private static readonly SeaLook[] All = Resources.Json<SeaLook[]>("seas");

    public static SeaLook AsDrawn => All[0];

    public Color BeyondColor => Parse(Beyond);

    public Color CrestColor => Parse(Crests);

    public static SeaLook Of(int? chapter) => Array.Find(All, look => look.Chapter == chapter) ?? AsDrawn;

    public Repaint? ToRepaint() => this == AsDrawn
        ? null
        : new($"Sea {Chapter}", Paints.SelectMany(paint => AsDrawn.Paints[paint.Key].Zip(paint.Value)).ToDictionary());

    private static Color Parse(string color) => Color.Hex(Convert.ToInt32(color.TrimStart('#'), 16));
}
