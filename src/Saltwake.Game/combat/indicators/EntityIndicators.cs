namespace Saltwake.Game.Combat;

/// <summary>The block that floats above an entity: its health bar, its level badge and its reload bar.</summary>
public sealed class EntityIndicators
{
    private const float VeteranLevel = 20;

    private static readonly Color friendlyBackgroundColor = Color.FromBytes(0, 176, 0, 120);
    private static readonly Color enemyBackgroundColor = Color.FromBytes(255, 0, 0, 120);
    private static readonly Color VeteranColor = Color.FromBytes(160, 32, 240);

    public readonly Transform indicatorSection;
    public readonly SceneObject healthBar;
    public readonly WorldSpaceSlider healthBarSlider;
    public readonly SceneObject level;
    public readonly WorldLabel levelText;
    public readonly SceneObject levelParticles;
    public readonly WorldSpaceSlider? reloadIndicatorSlider;

    private readonly DamageableEntity entity;
    private readonly Vector2 originalLevelScale;

    internal EntityIndicators(DamageableEntity entity)
    {
        this.entity = entity;
        var templates = entity.entityDetailsTemplates;
        var section = entity.Owner.AddChild(new SceneObject("Indicator Section"));
        indicatorSection = section.Transform;

        healthBar = templates.healthBar.Spawn(section);
        healthBarSlider = healthBar.Require<WorldSpaceSlider>();
        level = templates.level.Spawn(section);
        levelText = level.GetAllInChildren<WorldLabel>().First();
        levelParticles = level.Children[0];
        originalLevelScale = level.Transform.LocalScale;
        if (entity.entityWeaponSystems.Count > 0)
            reloadIndicatorSlider = templates.reloadIndicator.Spawn(section).Require<WorldSpaceSlider>();
    }

    /// <summary>Players count levels from 1, the rules from 0.</summary>
    internal void ShowLevel(int entityLevel, bool playAnimation)
    {
        levelText.SetNumber(entityLevel + 1);
        levelText.Color = Color.Lerp(Color.White, VeteranColor, Maths.Clamp01(entityLevel / VeteranLevel));
        level.Transform.LocalScale = originalLevelScale;
        levelParticles.SetActive(playAnimation);
    }

    /// <summary>Dresses the block for a new life.</summary>
    internal void Reset()
    {
        var isFriend = entity.IsOnPlayersSide;
        healthBarSlider.UpdateBarFillColour(isFriend ? GlobalContext.friendlyColor : GlobalContext.enemyColor);
        healthBarSlider.UpdateBarBackgroundColour(isFriend ? friendlyBackgroundColor : enemyBackgroundColor);
        if (RecordingManager.Instance.recordingMode) healthBar.SetActive(!entity.IsInvincible);
        reloadIndicatorSlider?.Owner.SetActive(false);
    }

    /// <summary>Keeps the block upright above the entity, and the reload bar up to date.</summary>
    internal void Follow()
    {
        indicatorSection.Position = entity.Transform.Position + GlobalContext.healthBarOffset;
        indicatorSection.Rotation = 0;

        var (waited, reloadTime) = (0f, 0f);
        foreach (var weapon in entity.entityWeaponSystems)
            (waited, reloadTime) = (waited + weapon.waitTimer, reloadTime + weapon.currentWaitTime);
        reloadIndicatorSlider?.UpdateValue(waited, reloadTime, pulse: false, forceHide: false);
    }
}
