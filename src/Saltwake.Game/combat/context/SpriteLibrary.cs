namespace Saltwake.Game.Combat;

/// <summary>Gives the scene's screens the icon of a <see cref="SpriteKey"/>.</summary>
public sealed class SpriteLibrary : Component
{
    public required SpriteLibraryAsset libraryAsset;

    public static SpriteLibrary Instance { get; private set; } = null!;

    public Sprite? Get(SpriteKey key) => libraryAsset.Get(key);

    protected override void OnWake() => Instance = this;
}
