namespace Saltwake.Game.Combat;

/// <summary>Loot that floats until a player ship collects it or it expires; also the mark of a critical hit.</summary>
public sealed class CashPickUpMovement : Component
{
    private const float MOVE_DURATION = 0.5f;
    private const float SecondsAfloat = 30;
    private const float CollectRise = 10;

    public required CurrencyType currencyType;
    public required SpriteRenderer spriteRenderer;
    public WorldLabel? text;
    public int rewardAmount;

    /// <summary>The game time at which this appearance ends.</summary>
    public double currentExpireTime;

    private Trigger? pickupCollider;
    private PickUpMagnet magnet;
    private CriticalHitRise rise;
    private Color startColor;
    private Color startTextColor;
    private bool pickedUp;
    private Vector2 collectedAt;
    private float elapsed;

    private PoolObjectType PoolType => currencyType switch
    {
        CurrencyType.Cash => PoolObjectType.CashPickUp,
        CurrencyType.Gem => PoolObjectType.GemPickUp,
        CurrencyType.Container => PoolObjectType.ContainerPickUp,
        CurrencyType.CritHit => PoolObjectType.CriticalHit,
        _ => PoolObjectType.ExplosionEffect,
    };

    /// <summary>Whether it is loot that still waits on the water.</summary>
    public bool IsCollectable => pickupCollider is { IsRunning: true };

    public void SetRewardAmount(int amount)
    {
        rewardAmount = amount;
        if (amount > 0) text?.SetNumber(amount);
    }

    public void ReturnToPool()
    {
        TempPoolManager.Instance.Return(PoolType, Owner, orphanObj: false);
        Fade(1);
    }

    protected override void OnWake()
    {
        pickupCollider = Owner.Get<Trigger>();
        (startColor, startTextColor) = (spriteRenderer.Color, text?.Color ?? Color.White);
        SetRewardAmount(rewardAmount);
    }

    protected override void OnEnabled()
    {
        (pickedUp, elapsed, magnet) = (false, 0, default);
        pickupCollider?.Enabled = true;
        if (currencyType == CurrencyType.CritHit)
        {
            rise = new CriticalHitRise(Transform.Position);
            rise.Pose(Transform, 0);
            return;
        }

        currentExpireTime = Time.Now + SecondsAfloat;
        TempPoolManager.returnQueue.Enqueue((this, currentExpireTime));
    }

    protected override void OnPhysicsStep()
    {
        if (IsCollectable) magnet.Pull(Transform);
    }

    protected override void OnFrame()
    {
        if (elapsed >= MOVE_DURATION)
        {
            ReturnToPool();
        }
        else if (currencyType == CurrencyType.CritHit)
        {
            var progress = Advance(Time.UnscaledDelta);
            rise.Pose(Transform, progress);
            Fade(CriticalHitRise.Opacity(progress));
        }
        else if (pickedUp)
        {
            var progress = Advance(Time.Delta);
            Transform.Position = collectedAt + new Vector2(0, CollectRise * progress);
            Fade(1 - progress);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || GlobalContext.FetchEntity(other.Owner) is not Ships { isNPC: false }) return;

        (pickedUp, collectedAt) = (true, Transform.Position);
        pickupCollider?.Enabled = false;
        AudioDelegator.Instance.PlayItemPickUp();
        if (currencyType == CurrencyType.Cash)
            MatchManager.Instance.AddCash(rewardAmount);
        else if (currencyType == CurrencyType.Container)
            PlayerMatchEconomy.Instance.ChangeContainerAmount(rewardAmount);
        else
            MatchManager.Instance.AddGems(rewardAmount);
    }

    private float Advance(float seconds) => Maths.Clamp01((elapsed += seconds) / MOVE_DURATION);

    private void Fade(float opacity)
    {
        spriteRenderer.Color = startColor.WithAlpha(startColor.A * opacity);
        text?.Color = startTextColor.WithAlpha(startTextColor.A * opacity);
    }
}
