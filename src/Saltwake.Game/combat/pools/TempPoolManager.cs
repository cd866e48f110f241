namespace Saltwake.Game.Combat;

/// <summary>The pool of a match's short-lived objects: projectiles, pick-ups and effects.</summary>
public sealed class TempPoolManager : Component
{
    private const float ExpiryCheckSeconds = 0.5f;

    /// <summary>The pick-ups on the water, each with the game time at which it expires.</summary>
    public static readonly Queue<(CashPickUpMovement PickUp, double ExpireTime)> returnQueue = [];

    /// <summary>Effects that come back by themselves.</summary>
    private static readonly HashSet<PoolObjectType> autoReturnParticle =
        [PoolObjectType.ExplosionEffect, PoolObjectType.CollisionEffect];

    /// <summary>Effects whose particles may die out before they come back.</summary>
    private static readonly HashSet<PoolObjectType> delayReturnParticle =
        [PoolObjectType.DamageSmoke, PoolObjectType.DamageFire];

    public required IReadOnlyList<PoolObject> entries;

    private readonly Dictionary<PoolObjectType, Queue<SceneObject>> pools = [];
    private readonly PriorityQueue<(PoolObjectType Type, SceneObject Effect), double> fadingEffects = new();

    public static TempPoolManager Instance { get; private set; } = null!;

    public SceneObject Show(PoolObjectType type, Vector2 worldPosition)
    {
        var shown = Take(type);
        PlaceOnScreen(shown.Transform, worldPosition);
        if (autoReturnParticle.Contains(type)) ReturnAfterDelay(type, shown);
        else if (delayReturnParticle.Contains(type)) EmitterOf(shown).IsEmitting = true;
        return shown;
    }

    /// <summary>Shows an explosion of that size, if the player can see the place.</summary>
    public void ShowExplosion(Vector2 worldPosition, float scale)
    {
        if (!GameCameraController.Instance.IsOnScreen(worldPosition)) return;

        var explosion = Show(PoolObjectType.ExplosionEffect, worldPosition);
        explosion.Transform.LocalScale = new Vector2(scale);
        explosion.Require<ScaledParticleEmission>().ApplyScale();
    }

    /// <summary>A projectile that stays inactive until it is launched.</summary>
    public ProjectileController GetProjectile(PoolObjectType type) => Take(type).Require<ProjectileController>();

    /// <param name="orphanObj">Takes the object off its parent, and leaves it where it is.</param>
    public void Return(PoolObjectType type, SceneObject obj, bool orphanObj)
    {
        if (orphanObj && obj.Parent is not null) obj.SetParent(null, keepWorldPlacement: true);
        if (!delayReturnParticle.Contains(type))
        {
            ReturnToPool(type, obj);
            return;
        }

        EmitterOf(obj).IsEmitting = false;
        ReturnAfterDelay(type, obj);
    }

    protected override void OnWake()
    {
        Instance = this;
        foreach (var entry in entries)
        {
            pools[entry.objectType] = [];
            for (var i = 0; i < entry.preWarmCount; i++) Create(entry.objectType);
        }

        StartRoutine(PickUpCountDown());
    }

    protected override void OnFrame()
    {
        while (fadingEffects.TryPeek(out var fading, out var fadedAt) && fadedAt <= Time.Now)
        {
            fadingEffects.Dequeue();
            ReturnToPool(fading.Type, fading.Effect);
        }
    }

    protected override void OnDestroyed() => returnQueue.Clear();

    private static ParticleEmitter EmitterOf(SceneObject effect) => GlobalContext.FetchParticleSystem(effect)!;

    // In this order, since a pick-up or a mark takes its starting point when it is enabled.
    private static void PlaceOnScreen(Transform transform, Vector2 worldPosition)
    {
        transform.Position = worldPosition;
        transform.Owner.SetActive(true);
    }

    private static IEnumerator<Wait> PickUpCountDown()
    {
        while (true)
        {
            yield return Wait.Seconds(ExpiryCheckSeconds);
            while (returnQueue.TryPeek(out var next) && Time.Now >= next.ExpireTime)
            {
                // One that was collected and dropped again has a later time, and a later place in the queue.
                returnQueue.Dequeue();
                if (next.PickUp.Owner.IsActive && next.PickUp.currentExpireTime == next.ExpireTime)
                    next.PickUp.ReturnToPool();
            }
        }
    }

    private SceneObject Take(PoolObjectType type)
    {
        if (pools[type].Count == 0) Create(type);
        return pools[type].Dequeue();
    }

    private void Create(PoolObjectType type)
    {
        var template = entries.First(entry => entry.objectType == type).objectTemplate;
        pools[type].Enqueue(Scene.Active.Add(template().Inactive()));
    }

    private void ReturnAfterDelay(PoolObjectType type, SceneObject effect) =>
        fadingEffects.Enqueue((type, effect), Time.Now + EmitterOf(effect).Duration);

    private void ReturnToPool(PoolObjectType type, SceneObject obj)
    {
        pools[type].Enqueue(obj);
        obj.SetActive(false);
    }
}
