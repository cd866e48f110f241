namespace Saltwake.Game.Scenes;

/// <summary>Reefs, wrecks and the like: in most cells of a grid over the sea, and the same in every run.</summary>
internal sealed class Seabed : Renderer
{
    private const int CellsPerSide = 12;
    private const float CellSide = SeaWorld.Side / CellsPerSide;
    private const float LargestStray = 0.3f * CellSide;
    private const float SmallestScale = 0.7f;
    private const float FilledShare = 0.75f;
    private const int Seed = 7;

    private static readonly Matrix3x2[] Places = LayOut();

    public Sprite[] Features { get; set; } = [];

    protected override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        if (Features.Length == 0) return;
        for (var i = 0; i < Places.Length; i++)
        {
            var feature = Features[i % Features.Length];
            picture.Add(feature, Rect.Around(Vector2.Zero, feature.Size), Places[i] * worldToScreen, Color.White);
        }
    }

    private static Matrix3x2[] LayOut()
    {
        // Dice of its own, so that scenery does not change what the game draws.
        var dice = new Random(Seed);
        var firstMiddle = new Vector2(CellSide - SeaWorld.Side) / 2;
        var cells = Enumerable.Range(0, CellsPerSide * CellsPerSide).Where(_ => dice.Rolls(FilledShare));
        return [.. cells.Select(cell =>
        {
            var middle = firstMiddle + new Vector2(cell % CellsPerSide, cell / CellsPerSide) * CellSide;
            var stray = new Vector2(dice.Between(-1f, 1f), dice.Between(-1f, 1f)) * LargestStray;
            return Matrix3x2.CreateScale(dice.Between(SmallestScale, 1))
                * Matrix3x2.CreateRotation(dice.Between(0, MathF.Tau))
                * Matrix3x2.CreateTranslation(middle + stray);
        })];
    }
}
