namespace Saltwake.Game.Combat;

/// <summary>Offers cards to the first ship to call, and goes when the fleet is healed or its time is up.</summary>
public sealed class ResupplyDockIslandEntity : IslandEntity
{
    private const int DecayTicks = 15;
    private const float HealthTolerance = 0.01f;

    private static readonly Wait HEALTH_REDUCTION_WAIT = Wait.Seconds(2);

    // Shared, so that a mission with several docks still offers one choice.
    private static bool upgradeChoiceTriggered;

    public required Transform throbbingLight;

    public override void InitializeEntity()
    {
        base.InitializeEntity();
        upgradeChoiceTriggered = false;
        throbbingLight.Owner.SetActive(true);
        StartRoutine(Decay());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (upgradeChoiceTriggered || GlobalContext.FetchEntity(other.Owner) is not { isNPC: false }) return;
        upgradeChoiceTriggered = true;
        RunUpgradeManager.Instance.OnUpgradeSelected += DisableAllThrobbingLights;
        RunUpgradeManager.Instance.GenerateResupplyDockUpgradeChoices();
    }

    protected override void OnFrame()
    {
        var fleet = PlayerFleetManager.Instance;
        if (upgradeChoiceTriggered && fleet.GetFleetCurrentHealth() >= fleet.GetFleetMaxHealth() - HealthTolerance)
            Wear(0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RunUpgradeManager.Instance.OnUpgradeSelected -= DisableAllThrobbingLights;
    }

    private void DisableAllThrobbingLights()
    {
        RunUpgradeManager.Instance.OnUpgradeSelected -= DisableAllThrobbingLights;
        foreach (var dock in entityManager!.entities.OfType<ResupplyDockIslandEntity>())
            dock.throbbingLight.Owner.SetActive(false);
    }

    private IEnumerator<Wait> Decay()
    {
        for (var tick = 1; tick <= DecayTicks; tick++)
        {
            yield return HEALTH_REDUCTION_WAIT;
            Wear(tick < DecayTicks ? currentHP - GetMaxHp() / DecayTicks : 0);
        }
    }

    private void Wear(float newHP) => SetHealth(newHP, shotByPlayer: false, onScreen: true, attacker: null);
}
