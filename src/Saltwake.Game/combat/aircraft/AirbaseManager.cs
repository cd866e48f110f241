using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>A group of aircraft and the place they fly from: an enemy carrier, or the player's fleet.</summary>
public sealed class AirbaseManager : EntityManager<AircraftTypes, DamageableEntity<AircraftTypes>>
{
    private const float LaunchSeconds = 1;
    private const float LaunchSpread = 30;

    /// <summary>The number of carriers, when this base is one.</summary>
    public int configuredEntityCount;

    public int configuredAircraftCount;
    public bool isAircraftCarrier;
    public bool needsToLand = true;

    // A base sails with the ships that carry it, not with its aircraft.
    protected override bool FollowsEntities => false;

    public override DamageableEntity AddEntity(Enum entityType) =>
        AddAircraft((AircraftTypes)entityType, isInvincible: false, targettable: true);

    public Aircraft AddAircraft(AircraftTypes type, bool isInvincible, bool targettable)
    {
        UpdateAircraftLevels();
        var aircraft = (Aircraft)Enlist(type);
        (aircraft.needsToLand, aircraft.IsInvincible, aircraft.Targettable) = (needsToLand, isInvincible, targettable);
        Deploy(aircraft, Transform.Position + new Vector2(Scatter(), Scatter()));
        LaunchAircraft(aircraft);
        return aircraft;

        static float Scatter() => Chance.Shared.Between(-LaunchSpread, LaunchSpread);
    }

    public void LaunchAircraft(Aircraft aircraft) => aircraft.Launch(SelectTarget());

    protected override void OnStart()
    {
        if (isAircraftCarrier)
        {
            FormAlliance(Owner.Add(new CarrierFleetManager
            {
                spawnPoint = Transform.Position,
                configuredEntityCount = configuredEntityCount,
            }));
        }

        StartRoutine(SpawnAircraftStaggered(configuredAircraftCount, GlobalContext.GetNumberOfAircraftTypes()));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // When the whole scene goes, there is no pool left to return to.
        if (!GameEntitiesManager.Instance.Owner.IsActive) return;
        while (entities is [.., var aircraft])
            DestroyEntity(aircraft.Owner, aircraft, shotByPlayer: true, forceSkipExplosion: false);
    }

    private static Transform SelectTarget() => PlayerFleetManager.Instance.Transform;

    private void UpdateAircraftLevels()
    {
        foreach (var type in Enum.GetValues<AircraftTypes>())
            entityUpgrades[type] = PlayerFleetManager.Instance.GetMedianShipLevel();
    }

    private IEnumerator<Wait> SpawnAircraftStaggered(int count, int numberOfTypes)
    {
        for (var i = 0; i < count; i++)
        {
            AddEntity((AircraftTypes)Chance.Shared.Next(numberOfTypes));
            yield return Wait.Seconds(LaunchSeconds);
        }
    }
}
