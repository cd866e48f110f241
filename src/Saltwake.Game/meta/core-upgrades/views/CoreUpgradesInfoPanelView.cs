namespace Saltwake.Game.Meta;

/// <summary>The panel that explains core upgrades.</summary>
public sealed class CoreUpgradesInfoPanelView : CoreMultipliersView;
