/*
 * Supplies the base populator with the number of levels, the items' names and the look of each
 * level item. The mark's shape comes from the level's mission and its colour from the level entry,
 * by two separate static lookups. LevelProgressUIUpdater starts the populating and later copies a
 * finished mark into its small panel, so it depends on where the mark sits among the item's
 * children.
 */
namespace Saltwake.Game.Run;

/// <summary>Builds the level track: each of the chapter's levels as its number and its minimap mark.</summary>
public sealed class LevelProgressScrollViewPopulator : AlternatingScrollViewPopulator
{
    private static readonly Color UpgradeLevelGold = new(1, 0.84f, 0);

    protected override int ItemCount => LevelConfigManager.Instance.GetTotalLevelCount();

    public static Template GetMinimapIconTemplate(int levelIndex)
    {
        var minimap = MinimapManager.Instance;
        var level = LevelConfigManager.Instance.GetLevelEntry(levelIndex)?.levelData;
        // A level with no entry, no data or no readable mission type gets the ship mark, as do the
        // mission types not listed below.
        if (level is null || !level.TryGetMissionType(out var mission)) return minimap.shipIconTemplate;

        return mission switch
        {
            MissionType.ProtectCargo or MissionType.DestroyCargo => minimap.cargoIconTemplate,
            MissionType.Submarine => minimap.submarineIconTemplate,
            MissionType.Fort => minimap.fortIconTemplate,
            MissionType.AircraftCarrier or MissionType.Airfield => minimap.airbaseIconTemplate,
            MissionType.Battleship => minimap.battleshipIconTemplate,
            MissionType.ResupplyDock => minimap.resupplyDockIconTemplate,
            _ => minimap.shipIconTemplate,
        };
    }

    /// <summary>
    /// The order of the cases matters: an enemy wave is white whatever its mission says. The
    /// mission is compared as text, so it must match the enum member's name exactly, including
    /// case.
    /// </summary>
    public static Color GetIconColor(LevelEntry? entry) => entry switch
    {
        null or { IsEnemyWave: true } => Color.White,
        { levelData.missionType: nameof(MissionType.ProtectCargo) } => GlobalContext.friendlyColor,
        { levelData.missionType: nameof(MissionType.ResupplyDock) } => GlobalContext.resupplyDockColor,
        _ => GlobalContext.enemyColor,
    };

    /// <summary>The level's mark takes the place of the item's first child, a placeholder.</summary>
    protected override void ModifyMainItem(SceneObject mainItem, int itemIndex)
    {
        var entry = LevelConfigManager.Instance.GetLevelEntry(itemIndex);
        var number = mainItem.GetInChildren<Label>()!;
        number.SetNumber(itemIndex + 1);
        // The pattern also fails for a missing entry or missing level data, which leaves the
        // number its usual colour.
        if (entry is { levelData.upgradeRarity: not UpgradeRarity.None }) number.Color = UpgradeLevelGold;

        var placeholder = mainItem.Children[0].Inactive().RectTransform;
        var icon = GetMinimapIconTemplate(itemIndex).Spawn(mainItem);
        // The mark takes over the placeholder's whole layout, so moving or resizing the
        // placeholder in the item moves every level's mark.
        var rect = icon.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (placeholder.AnchorMin, placeholder.AnchorMax);
        rect.Pivot = placeholder.Pivot;
        (rect.AnchoredPosition, rect.SizeDelta) = (placeholder.AnchoredPosition, placeholder.SizeDelta);
        icon.Require<Image>().Color = GetIconColor(entry);
        // LevelProgressUIUpdater reads the image from the item's first child, so the mark has to
        // come first.
        icon.SiblingIndex = 0;
    }

    protected override string GetMainItemName(int itemIndex) => $"Level_{itemIndex + 1}";

    /// <summary>
    /// An arrow bears the number of the level before it: Arrow_1 follows Level_1.
    /// </summary>
    protected override string GetIntermediateItemName(int precedingItemIndex) => $"Arrow_{precedingItemIndex + 1}";
}
