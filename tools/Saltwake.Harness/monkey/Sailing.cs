using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>A stretch of sensible play in the midst of nonsense.</summary>
public static class Sailing
{
    public static bool IsAtSea(this HeadlessGame game) =>
        SaltwakeGame.IsLoaded && MatchManager.Instance.gameStarted && PlayerFleetManager.Instance.entityCount > 0;

    /// <summary>Names an entity in play whose numbers make no sense, if there is one.</summary>
    public static string? FindGhostShip(this HeadlessGame game) => EntityManager.allManagers
        .SelectMany(group => group.GetEntities())
        .Where(entity =>
            !float.IsFinite(entity.CurrentHP + entity.Transform.Position.Length()) || entity.GetMaxHp() <= 0)
        .Select(entity =>
            $"{entity.Owner} has {entity.CurrentHP} of {entity.GetMaxHp()} at {entity.Transform.Position}.")
        .FirstOrDefault();

    /// <summary>Keeps hold of the stick, and stops early when the run ends or slows down for the cards.</summary>
    public static void SailFor(this HeadlessGame game, float seconds)
    {
        var (lookout, helmsman) = (new Lookout(), new Helmsman());
        var captain = new Captain(lookout);
        for (var until = game.SecondsPlayed + seconds; game.SecondsPlayed < until && game.IsAtSea() && Time.Scale == 1;)
        {
            lookout.Scan();
            game.Steer(helmsman.CourseTo(captain.ChooseGoal())).Seconds(AutoPlayer.ReactionSeconds);
        }
    }
}
