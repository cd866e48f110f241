namespace Saltwake.Game.Combat;

/// <summary>A ship: it makes room for itself when it is placed, and reports whom it rams.</summary>
public sealed class Ships : DamageableEntity<EntityTypes.ShipTypes>
{
    private const float RammingCooldown = 1;
    private const float MakeRoomSeconds = 0.5f;
    private const float MakeRoomScale = 2;

    private readonly Dictionary<int, double> rammingCooldowns = [];
    private SceneObject? tempCollider;
    private float secondsEnlarged;
    private float hullSpeed;

    public static event Action<ShipCollisionContext>? OnPlayerShipCollision;

    public static event Action<Ships>? OnFriendlyShipInitialized;

    public override void InitializeEntity()
    {
        base.InitializeEntity();
        MakeRoomForShip();
        if (IsOnPlayersSide) OnFriendlyShipInitialized?.Invoke(this);
    }

    internal override void Retire()
    {
        base.Retire();
        navMeshAgent?.Enabled = true;

        // A side mission's fleet takes its speed from its first ship, which must not bring its last fleet's along.
        navMeshAgent?.Speed = hullSpeed;
        tempCollider?.SetActive(false);

        // Its next life is another ship, free to ram at once whatever this one rammed last.
        rammingCooldowns.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        hullSpeed = navMeshAgent?.Speed ?? 0;
    }

    protected override void OnEnabled() => navMeshAgent?.Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (secondsEnlarged >= MakeRoomSeconds) tempCollider?.SetActive(false);
        else secondsEnlarged += Time.PhysicsStep;
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        base.OnCollisionEnter(collision);
        if (!InPlay || !IsOnPlayersSide) return;
        if (GlobalContext.FetchEntity(collision.Other.Owner) is not { } other) return;
        if (entityManager!.IsFriendlyTo(other.EntityManagerObject)) return;
        if (rammingCooldowns.TryGetValue(other.Owner.Id, out var last) && Time.Now - last < RammingCooldown) return;

        rammingCooldowns[other.Owner.Id] = Time.Now;
        OnPlayerShipCollision?.Invoke(new(this, other, collision.RelativeVelocity, collision.Point));
    }

    private void MakeRoomForShip()
    {
        if (SpecificType is EntityTypes.ShipTypes.Battle or EntityTypes.ShipTypes.AircraftCarrier)
        {
            // One that joins the player's fleet stands at its centre, with no way to face it, and keeps the heading
            // that the fleet gave it.
            if (entityManager != PlayerFleetManager.Instance)
                Transform.Rotation = (PlayerFleetManager.Instance.Transform.Position - Transform.Position).Heading();
            return;
        }

        tempCollider ??= Owner.AddChild(BuildEnlargedHull());
        (tempCollider.Layer, secondsEnlarged) = (Owner.Layer, 0);
        tempCollider.SetActive(true);
    }

    private SceneObject BuildEnlargedHull()
    {
        Collider shape = col is CapsuleCollider capsule
            ? new CapsuleCollider { Size = capsule.Size }
            : new BoxCollider { Size = ((BoxCollider)col).Size };
        var hull = new SceneObject("Enlarged Hull").With(shape).Inactive();
        hull.Transform.LocalScale = MakeRoomScale * Transform.LocalScale;
        return hull;
    }
}
