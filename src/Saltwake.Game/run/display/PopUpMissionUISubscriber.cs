/*
 * Listens to the PopUpMissionManager on the same object and turns its events into what the player
 * sees. A status change shows or hides the mission panel, a new mission fills in its texts, and
 * progress moves the slider. The end of a mission brings up a separate result panel that a timer
 * takes down again. The panel's entrance is left to MissionPanelReveal.
 */
namespace Saltwake.Game.Run;

/// <summary>Shows the active side mission, its rewards and its progress, and afterwards how it went.</summary>
public sealed class PopUpMissionUISubscriber : Component
{
    private const float ResultDuration = 3;

    public required SceneObject popUpMissionPanel;
    public required Image backgroundColourImage;
    public required Label missionName;
    public required Slider progressSlider;
    public required Label cashText;
    public required Label gemText;
    public required SceneObject missionResultPanel;
    public required Label resultText;

    private PopUpMissionManager popUpMissionManager = null!;
    private MissionPanelReveal reveal = null!;
    private Tween? resultTimer;

    protected override void OnWake()
    {
        // The reveal records the panel's scale and positions when it is constructed, and returns
        // to them after each announcement. It must therefore be made before anything moves the
        // panel, and before the status event can call on it.
        reveal = new MissionPanelReveal(popUpMissionPanel.RectTransform, missionName.RectTransform);
        popUpMissionManager = Owner.Require<PopUpMissionManager>();
        popUpMissionManager.OnSideMissionStatusChanged += UpdateVisibility;
        popUpMissionManager.OnSideMissionChanged += UpdateMissionPanel;
        popUpMissionManager.OnMissionProgressUpdated += UpdateMissionProgressSlider;
        popUpMissionManager.OnMissionEnded += ShowMissionResult;
    }

    /// <summary>
    /// The title is passed to Localize, so changing a text here also changes what is looked up.
    /// Types not listed give an empty title.
    /// </summary>
    public static string TitleOf(MissionType type) => type switch
    {
        MissionType.ProtectCargo => "PROTECT CARGO SHIPS",
        MissionType.DestroyCargo => "DESTROY CARGO SHIPS",
        MissionType.Submarine => "DESTROY THE SUBMARINES",
        MissionType.Fort => "DESTROY THE FORT",
        MissionType.AircraftCarrier => "DESTROY THE CARRIER",
        MissionType.Airfield => "DESTROY THE AIRFIELD",
        MissionType.Battleship => "DESTROY THE BATTLESHIP",
        MissionType.ResupplyDock => "HEAL AND UPGRADE",
        _ => "",
    };

    private void UpdateVisibility(bool newStatus)
    {
        // A repeated status is ignored; otherwise a second true would start the announcement again
        // from the middle of the display.
        if (newStatus == popUpMissionPanel.ActiveSelf) return;
        if (newStatus)
        {
            reveal.Play();
            return;
        }

        // A sequence left running would go on moving the panel and fading in its details after it
        // was disabled.
        reveal.Stop();
        UIDelegation.Instance.DisableElement(popUpMissionPanel);
    }

    private void UpdateMissionPanel(Mission mission)
    {
        missionName.Localize(TitleOf(mission.Type));
        backgroundColourImage.Color = mission.MissionBackgroundColor;
        cashText.Text = GlobalContext.FormatPrice(mission.CashReward, 2);
        gemText.Text = GlobalContext.FormatPrice(mission.GemReward, 2);
    }

    private void UpdateMissionProgressSlider(float progress) => progressSlider.Value = progress;

    private void ShowMissionResult(bool success)
    {
        resultText.Text = success ? "✓" : "X";
        UIDelegation.Instance.RevealElement(missionResultPanel);

        // An earlier result's timer would take this one down with it.
        resultTimer?.Kill();
        // Runs on unscaled time, so slowing or pausing the game does not keep the result up
        // longer.
        resultTimer = Tween.After(this, ResultDuration, HideMissionResult).Unscaled();
    }

    // The dimming is left alone: by now it may belong to the end screen or to the settings.
    private void HideMissionResult()
    {
        UIDelegation.Instance.DisableElement(missionResultPanel);
        // A mission may be active by the time the result goes, so its status is asserted again. If
        // that returns here as a status event, UpdateVisibility ignores it while the panel is
        // already showing.
        if (popUpMissionManager.missionCurrentlyActive) popUpMissionManager.ChangeMissionStatus(true);
    }
}
