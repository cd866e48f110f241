/*
 * Describes the two bombers as templates from which planes are built on demand. All lists them,
 * and Bomber makes each entry out of a type, a name and a function that arms the plane. They
 * differ only in these and in the livery looked up by type.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Scenes;

/// <summary>The two bombers.</summary>
internal static class AircraftTemplates
{
    /// <summary>
    /// Goes only into the shadow effect; the plane's layer and sorting order are set apart from it.
    /// </summary>
    private const float Altitude = 12;

    private static readonly Vector2 Fuselage = new(8, 10);

    public static IReadOnlyList<AircraftTemplateData> All() =>
    [
        Bomber(AircraftTypes.PrecisionBomber, "Precision Bomber",
            plane => new PrecisionBomberWeaponSystem { entity = plane }),
        Bomber(AircraftTypes.MissileBomber, "Missile Bomber", plane => new MissileWeaponSystem { entity = plane }),
    ];

    /// <summary>
    /// The livery is looked up once per template and shared by its planes.
    /// </summary>
    private static AircraftTemplateData Bomber(AircraftTypes type, string name, Func<Aircraft, EntityWeaponSystem> arm)
    {
        var livery = EntityParts.LiveryOf(type);
        return new() { EntityType = type, entityName = name, sprite = livery.Friend, objectTemplate = Build };

        // Each call makes a new body, collider and renderer, so that no two planes share them.
        SceneObject Build()
        {
            var plane = new Aircraft
            {
                SpecificType = type,
                livery = livery,
                spriteRenderer = new() { Sprite = livery.Friend, SortingOrder = Depth.Aircraft },
                rb = new Body(),
                col = new BoxCollider { Size = Fuselage },
                entityDetailsTemplates = IndicatorTemplates.Standard,
            };
            var airframe = new SceneObject(type.ToString()) { Layer = GameLayers.Air }
                .With(plane.rb, plane.col, plane.spriteRenderer, Effects.Shadow(plane.spriteRenderer, Altitude), plane);
            // The weapon system is made here, for this one plane, after the plane has been
            // attached to its airframe.
            EntityParts.Mount(arm(plane));
            EntityParts.ApplyBuiltInStats(plane);
            return airframe;
        }
    }
}
