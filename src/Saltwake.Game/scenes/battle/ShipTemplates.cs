/*
 * Describes the hulls as template data and builds a ship whenever a template's objectTemplate is
 * called. Hull loads the livery once for its type; Build then makes new components for each ship,
 * puts them on one object, and adds the wake, the shadow, the turrets and the stats in that order.
 * The arms are a recipe, not weapons: Arms pairs a factory with places along the hull, and each
 * ship calls the factory afresh.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Scenes;

/// <summary>The nine hulls.</summary>
internal static class ShipTemplates
{
    // With this inertia a hull of mass 1 comes round a right angle in about a second, and all but does not overshoot.
    private const float UsualInertia = 32;

    // Sprites leave room around the hull for its outline.
    private static readonly Vector2 SpriteMargin = new(1.5f, 1);

    /// <summary>
    /// The numbers after a weapon are places along the hull, positive towards the bow. The
    /// battleship's 12 and -14 give it two turrets, one ahead of the centre and one behind it.
    /// </summary>
    public static IReadOnlyList<ShipTemplateData> All() =>
    [
        Hull(ShipTypes.Basic, "Basic", Arms.Of(Cannon, 4)),
        Hull(ShipTypes.Sniper, "Sniper", Arms.Of(Cannon, 4)),
        Hull(ShipTypes.Burst, "Burst", Arms.Of(BurstGun, 3)),
        Hull(ShipTypes.Missile, "Missile", Arms.Of(Missiles, 2)),
        Hull(ShipTypes.Torpedo, "Torpedo", Arms.Of(Torpedoes, 3)),
        Hull(ShipTypes.Cargo, "Cargo Ship", arms: null, mass: 3, speed: 8),
        Hull(ShipTypes.Submarine, "Submarine", Arms.Of(Torpedoes, 10), mass: 1.5f, speed: 18),
        Hull(ShipTypes.Battle, "Battleship", Arms.Of(Cannon, 12, -14), mass: 6),
        Hull(ShipTypes.AircraftCarrier, "Aircraft Carrier", Arms.Of(BurstGun, 0), mass: 8),
    ];

    /// <summary>
    /// Null arms mean an unarmed hull. A hull that names no mass or speed gets a mass of 1 and the
    /// standard speed.
    /// </summary>
    private static ShipTemplateData Hull(
        ShipTypes type, string name, Arms? arms, float mass = 1, float speed = GlobalEntityValues.StandardSpeed)
    {
        var livery = EntityParts.LiveryOf(type);
        return new ShipTemplateData
        {
            EntityType = type,
            entityName = name,
            sprite = livery.Friend,
            objectTemplate = () => Build(type, livery, arms, mass, speed),
        };
    }

    /// <summary>
    /// Inertia grows with the root of the mass: a battleship of mass 6 gets 32 * 2.45, or about 78,
    /// rather than 192. The collider is the sprite's size less its margin, so it follows the
    /// picture.
    /// </summary>
    private static SceneObject Build(ShipTypes type, Livery livery, Arms? arms, float mass, float speed)
    {
        var isSubmerged = type == ShipTypes.Submarine;
        var depth = isSubmerged ? Depth.Submarines : Depth.Hulls;
        var ship = new Ships
        {
            SpecificType = type,
            livery = livery,
            spriteRenderer = new() { Sprite = livery.Friend, SortingOrder = depth },
            rb = new Body { Mass = mass, Inertia = UsualInertia * MathF.Sqrt(mass) },
            col = new CapsuleCollider { Size = livery.Friend.Size - SpriteMargin },
            navMeshAgent = new NavMeshAgent { Speed = speed },
            entityDetailsTemplates = IndicatorTemplates.Standard,
        };
        var hull = new SceneObject(type.ToString())
            .With(ship.rb, ship.col, ship.spriteRenderer, ship.navMeshAgent, ship)
            .WithChildren(Wake(ship));
        // A submarine lies under the surface, so it casts no shadow on the water.
        if (!isSubmerged) hull.Add(Effects.Shadow(ship.spriteRenderer));

        if (arms is not null)
        {
            // Runs after the hull object exists, because Mount hangs each turret on the ship's
            // Owner. Make is called once for each place, so turrets never share a weapon.
            foreach (var place in arms.Places) EntityParts.Mount(arms.Make(ship), new Vector2(0, place));
        }

        // By now Mount has filled the ship's weapon list. A type without an entry in the built-in
        // stats is left as it is.
        EntityParts.ApplyBuiltInStats(ship);
        return hull;
    }

    /// <summary>
    /// Effects scales the wake by the sprite's width over 8, so a wider hull churns up a wider
    /// wake. Require relies on the emitter being on the wake's root.
    /// </summary>
    private static SceneObject Wake(Ships ship)
    {
        var wake = Effects.Wake(ship.livery.Friend.Size);
        return wake.With(new NitroParticleSubscriber { ps = wake.Require<ParticleEmitter>(), damageableEntity = ship });
    }

    private static EntityWeaponSystem Cannon(Ships ship) => new OneShotWeaponSystem { entity = ship };

    private static EntityWeaponSystem BurstGun(Ships ship) => new BurstShotWeaponSystem { entity = ship };

    private static EntityWeaponSystem Missiles(Ships ship) => new MissileWeaponSystem { entity = ship };

    private static EntityWeaponSystem Torpedoes(Ships ship) => new TorpedoWeaponSystem { entity = ship };

    /// <summary>One kind of weapon, at each of these distances ahead of the hull's centre.</summary>
    private sealed record Arms(Func<Ships, EntityWeaponSystem> Make, float[] Places)
    {
        /// <summary>
        /// A lone number is enough for one turret, since params gathers the places into the array.
        /// </summary>
        public static Arms Of(Func<Ships, EntityWeaponSystem> make, params float[] places) => new(make, places);
    }
}
