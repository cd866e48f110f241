using System.Runtime;

namespace Saltwake.Game.Run;

/// <summary>
/// Hands back, as a run begins, the memory that loading and the lobby left behind. Play allocates so little that the
/// collector would otherwise carry that garbage through the whole battle.
/// </summary>
public sealed class LeftoverCollector : Component
{
    protected override void OnEnabled() => MatchManager.OnGameStarted += Collect;

    protected override void OnDisabled() => MatchManager.OnGameStarted -= Collect;

    // A pause of about a frame, while the lobby gives way to the sea.
    private static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
