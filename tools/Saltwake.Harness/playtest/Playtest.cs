using System.Text.Json;
using System.Text.Json.Serialization;
using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>How one run of the automatic player went.</summary>
/// <param name="EndReason">None for a run that stalled.</param>
/// <param name="Level">The last level that it played, counting from 1.</param>
public sealed record Playtest(
    int Chapter,
    int Run,
    string? EndReason,
    int Level,
    int GameSeconds,
    [property: JsonIgnore] IReadOnlyList<string> ErrorMessages)
{
    private const float EndScreenSeconds = 3;

    // Each seed's runs take the numbers that follow its multiple of this, so that no two seeds share a run's game.
    private const int SeedSpacing = 1_000_003;

    public int Errors => ErrorMessages.Count;

    public bool Stalled => EndReason is null;

    /// <summary>Plays one run from a fresh save. The same three numbers give the same run.</summary>
    public static Playtest FromFreshSave(int seed, int chapter, int run, bool steers = true)
    {
        var runSeed = unchecked(seed * SeedSpacing + run);
        using var game = new HeadlessGame(new GameOptions { Seed = runSeed })
            .EnterLobby(save => (save.currentChapter, save.finishedTutorial) = (chapter, chapter > 1));
        if (new AutoPlayer(game, runSeed, steers).PlayRun()) game.Seconds(EndScreenSeconds);
        return OfCurrentRun(run) with { ErrorMessages = [.. game.Errors] };
    }

    /// <summary>How the scene's run ended or where it stands, errors aside.</summary>
    public static Playtest OfCurrentRun(int run)
    {
        var (levels, summary) = (LevelConfigManager.Instance, GameOverManager.Instance.Summary);
        return new Playtest(
            ChapterProgressionManager.Instance.currentChapter, run, summary?.EndReason,
            Math.Min(levels.currentLevelIndex + 1, levels.GetTotalLevelCount()),
            (int)(summary?.Seconds ?? MatchManager.Instance.timeSinceStart), []);
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
