namespace Saltwake.Game.Combat;

/// <summary>Turns a player ship's wake long and blue while the fleet boosts.</summary>
public sealed class NitroParticleSubscriber : Component
{
    private const float WakePerSpeed = 2;

    private static readonly Color nitroColor = new(0.1f, 0.2f, 1);

    public required ParticleEmitter ps;
    public required DamageableEntity damageableEntity;

    private float startSpeed;
    private Color startColor;
    private float startEmissionRate;

    protected override void OnWake() =>
        (startSpeed, startColor, startEmissionRate) = (ps.StartSpeed, ps.StartColor, ps.RateOverTime);

    protected override void OnEnabled()
    {
        Calm();
        if (damageableEntity.EntityManagerObject is not PlayerFleetManager) return;

        PlayerMovement.OnNitroActivated += Churn;
        PlayerMovement.OnNitroDeactivated += Calm;
    }

    protected override void OnDisabled()
    {
        PlayerMovement.OnNitroActivated -= Churn;
        PlayerMovement.OnNitroDeactivated -= Calm;
    }

    private void Churn(float speedMultiplier) => SetWake(WakePerSpeed * speedMultiplier, nitroColor);

    private void Calm() => SetWake(1, startColor);

    private void SetWake(float strength, Color color) =>
        (ps.StartSpeed, ps.StartColor, ps.RateOverTime) = (strength * startSpeed, color, strength * startEmissionRate);
}
