namespace Saltwake.Game.Combat;

/// <summary>What the game knows of an entity type before any of it exists.</summary>
public abstract class EntityTemplateData
{
    public required string entityName;
    public required Template objectTemplate;
    public required Sprite sprite;

    public abstract Enum BoxedType { get; }
}

/// <summary>The template data of one of the three kinds of entity.</summary>
public abstract class EntityTemplateData<T> : EntityTemplateData where T : struct, Enum
{
    public required T EntityType { get; init; }

    public override Enum BoxedType => EntityType;
}

/// <summary>The template data of a ship.</summary>
public sealed class ShipTemplateData : EntityTemplateData<EntityTypes.ShipTypes>;

/// <summary>The template data of an aircraft.</summary>
public sealed class AircraftTemplateData : EntityTemplateData<EntityTypes.AircraftTypes>;

/// <summary>The template data of an installation.</summary>
public sealed class MissileTurretTemplateData : EntityTemplateData<EntityTypes.IslandEntitiesTypes>;
