namespace Saltwake.Game.Combat;

/// <summary>The templates of an entity's indicators.</summary>
/// <param name="level">A badge that holds a label, and a particle effect as its first child.</param>
public sealed record EntityDetailsTemplates(Template healthBar, Template level, Template reloadIndicator);
