using Newtonsoft.Json;

namespace Saltwake.Game.Run;

/// <summary>One level of a chapter: an enemy wave or a side mission.</summary>
public sealed class LevelEntry
{
    public const string EnemyType = "Enemy";
    public const string PopUpType = "Pop-up";

    /// <summary>For the reader of the file only; the game numbers levels by their position.</summary>
    public int level;

    public string type = "";
    public LevelData levelData = new();

    [JsonIgnore]
    public bool IsEnemyWave => type == EnemyType;
}
