/*
 * Follows the boost events of PlayerMovement through one static list of wakes, and scales each
 * emitter from the values it had on waking. A wake joins the list when it is enabled on a ship of
 * the player's fleet, and leaves it when disabled. One that joins during a boost stays calm until
 * the next.
 */
namespace Saltwake.Game.Combat;

/// <summary>Turns a player ship's wake long and blue while the fleet boosts.</summary>
public sealed class NitroParticleSubscriber : Component
{
    private const float WakePerSpeed = 2;

    private static readonly Color nitroColor = new(0.1f, 0.2f, 1);
    private static readonly List<NitroParticleSubscriber> PlayerWakes = [];

    public required ParticleEmitter ps;
    public required DamageableEntity damageableEntity;

    private float startSpeed;
    private Color startColor;
    private float startEmissionRate;

    // All wakes share one subscription: an event copies its whole list whenever a ship joins or sinks.
    static NitroParticleSubscriber()
    {
        PlayerMovement.OnNitroActivated += multiplier => PlayerWakes.ForEach(wake => wake.Churn(multiplier));
        PlayerMovement.OnNitroDeactivated += () => PlayerWakes.ForEach(wake => wake.Calm());
    }

    /// <summary>
    /// Must run before the first Calm, which would otherwise set speed and rate to 0.
    /// </summary>
    protected override void OnWake() =>
        (startSpeed, startColor, startEmissionRate) = (ps.StartSpeed, ps.StartColor, ps.RateOverTime);

    protected override void OnEnabled()
    {
        // A ship disabled in mid-boost has left the list and so missed the calming event.
        Calm();
        if (damageableEntity.EntityManagerObject is PlayerFleetManager) PlayerWakes.Add(this);
    }

    protected override void OnDisabled() => PlayerWakes.Remove(this);

    /// <summary>
    /// A boost of 1.52 gives 3.04 times the starting speed and emission rate.
    /// </summary>
    private void Churn(float speedMultiplier) => SetWake(WakePerSpeed * speedMultiplier, nitroColor);

    private void Calm() => SetWake(1, startColor);

    private void SetWake(float strength, Color color) =>
        (ps.StartSpeed, ps.StartColor, ps.RateOverTime) = (strength * startSpeed, color, strength * startEmissionRate);
}
