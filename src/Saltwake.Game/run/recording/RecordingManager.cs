/*
 * Sets up a filmed match through two routines that OnWake starts only in recording mode.
 * SetUpGameValues changes the level, speed, zoom and fleet, while SetUpDisplay clears the screen,
 * creates the bars and then keeps the player's fleet in battle. RecordMaxHP begins a take by
 * storing both fleets' maximum health, and UpdateSliders divides the current health by those
 * figures after each frame. Until the display is set up the bars are null, and until a take begins
 * they stay full.
 */
namespace Saltwake.Game.Run;

/// <summary>
/// Stages the match for filming, when a developer switches it on: slower, from further away, with little on screen
/// but two large health bars, and without an end.
/// </summary>
public sealed class RecordingManager : Component
{
    private const string LevelConfig = "recording";
    private const float BarDistance = 750;
    private const float JoystickScale = 0.5f;

    // Small enough to stay clear of the upper bar.
    private const float MinimapScale = 0.56f;

    private static readonly Color SeaColor = Color.FromBytes(54, 255, 227);
    private static readonly Vector2 MinimapPosition = new(82, -79);

    public required SceneObject recordingPanel;
    public required Template UISlider;
    public required Template text;
    public SceneObject? debugConsoleObject;
    /// <summary>
    /// OnWake reads this once, so switching it on later starts neither routine.
    /// </summary>
    public bool recordingMode;
    public int initialContainerAmount = 30;
    public int cameraZoom = 220;
    public float timeScale = 0.75f;
    public int initialContainersDropped;
    public int shipsToSpawn;
    /// <summary>
    /// 0 means that no take has begun, and UpdateSliders then leaves both bars alone.
    /// </summary>
    public float greenMaxHp;
    public float redMaxHp;
    public EntityManager? enemyFleetManager;

    private FleetBar? greenSlider;
    private FleetBar? redSlider;

    public static RecordingManager Instance { get; private set; } = null!;

    private static PlayerFleetManager Fleet => PlayerFleetManager.Instance;

    private static GameCameraController GameCamera => GameCameraController.Instance;

    /// <summary>Begins a take: both fleets' bars are set to full, and the camera comes to rest between them.</summary>
    public void RecordMaxHP()
    {
        greenMaxHp = Fleet.GetFleetMaxHealth();
        Fleet.HealAllShips(1);
        PlayerMatchEconomy.Instance.containers = 0;

        // Takes the first running group that is hostile to the player. If there is none, the green
        // maximum is already stored, but the camera is neither frozen nor moved.
        enemyFleetManager = Scene.Active.FindAll<EntityManager>()
            .FirstOrDefault(group => group is { IsRunning: true, isFriendlyToPlayer: false });
        if (enemyFleetManager is null) return;

        redMaxHp = enemyFleetManager.GetFleetMaxHealth();
        GameCamera.FreezeCameraMovement();
        // The midpoint of the two fleets: with x at 100 and 300, the camera goes to 200.
        GameCamera.Transform.Position = (enemyFleetManager.Transform.Position + Fleet.Transform.Position) / 2;
    }

    public void UpdateSliders()
    {
        if (greenMaxHp == 0) return;

        // The bar shows the share and the label the amount: 450 of 900 health gives a half-full
        // bar and the number 450.
        greenSlider?.Show(Fleet.GetFleetCurrentHealth(), greenMaxHp);
        if (redMaxHp > 0 && enemyFleetManager.IsAlive())
        {
            redSlider?.Show(enemyFleetManager.GetFleetCurrentHealth(), redMaxHp);
            return;
        }

        // The opposing fleet is gone, or had no health to record: its bar empties, and never divides by 0.
        redMaxHp = 1;
        redSlider?.Show(0, redMaxHp);
    }

    protected override void OnWake()
    {
        // Set before the mode is checked, so the instance can be reached in an ordinary match too.
        Instance = this;
        if (!recordingMode) return;

        DamageableEntity.OnEntityInitialized += HideEntityLevel;
        StartRoutine(SetUpGameValues());
        StartRoutine(SetUpDisplay());
    }

    protected override void OnAfterFrame() => UpdateSliders();

    /// <summary>
    /// Needs no check of the mode, since removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroyed() => DamageableEntity.OnEntityInitialized -= HideEntityLevel;

    private static void HideEntityLevel(DamageableEntity entity) => entity.Indicators.level.SetActive(false);

    private static void RecolourSea(SceneObject water)
    {
        // The water's own sprite is hidden and its first child tinted in its stead, so the water
        // object must have a child with a sprite renderer.
        water.Require<SpriteRenderer>().Enabled = false;
        water.Children[0].Require<SpriteRenderer>().Color = SeaColor;
    }

    private IEnumerator<Wait> SetUpGameValues()
    {
        yield return Wait.Frame;
        // Lets the level's own configuration finish loading before the recording one is requested,
        // so the first cannot arrive later and replace it.
        yield return Wait.Until(() => LevelConfigManager.Instance.localLevelLoaded);
        MainThread.Forget(LevelConfigManager.Instance.LoadLocalLevelConfig(LevelConfig));
        PlayerMatchEconomy.Instance.containersDropped = initialContainersDropped;
        PlayerMatchEconomy.Instance.ChangeContainerAmount(initialContainerAmount);
        // The sound's pitch follows the time scale, so at 0.75 what is heard slows down along with
        // what is seen.
        Time.Scale = AudioDelegator.Instance.oneShotSource.Pitch = timeScale;
        RecolourSea(GameCamera.waterTransform.Owner);
        // With equal limits there is no range left to zoom in.
        GameCamera.zoomOutMin = GameCamera.zoomOutMax = cameraZoom;

        yield return Wait.Until(() => MatchManager.Instance.gameStarted);

        // Closing a panel that froze the lobby sets the time scale back to 1.
        Time.Scale = timeScale;
        for (var i = 0; i < shipsToSpawn; i++) Fleet.AddRandomShip();
    }

    private IEnumerator<Wait> SetUpDisplay()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => MatchManager.Instance.gameStarted);
        yield return Wait.Frame;

        // The minimap moves into the recording panel here, so the panel is switched on afterwards
        // with the minimap in it.
        ClearTheScreen();
        recordingPanel.SetActive(true);
        // Measured from the screen's centre, the player's bar lies 750 below and the enemy's 750
        // above.
        greenSlider = new FleetBar(UISlider.Spawn(recordingPanel), text, GlobalContext.friendlyColor, -BarDistance);
        redSlider = new FleetBar(UISlider.Spawn(recordingPanel), text, GlobalContext.enemyColor, BarDistance);
        GameOverManager.Instance.disableGameOverScreen = true;
        GameCamera.yOffset = 0;

        // Runs on for the rest of the match: whenever no battle routine is active, the next
        // physics step puts the fleet back into battle.
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (Fleet.battleModeRoutine is null) Fleet.inBattle = true;
        }
    }

    private void ClearTheScreen()
    {
        var ui = UIDelegation.Instance;
        // Has to come before the game's panel is switched off below, or the minimap would vanish
        // with its parent.
        if (ui.gameUIPanel.SelfAndDescendants().FirstOrDefault(piece => piece.Name == "Minimap") is { } minimap)
        {
            minimap.SetParent(recordingPanel);
            minimap.RectTransform.AnchoredPosition = MinimapPosition;
            minimap.Transform.LocalScale = new Vector2(MinimapScale);
        }

        // Entries may be null, such as a debug console that was not assigned, and the loop skips
        // those. The safe area's children are copied into the array before any is switched off.
        SceneObject?[] clutter =
        [
            debugConsoleObject, ui.gameUIPanel, ui.settingsButton, Scene.Active.Find("Vignette"),
            PopUpMissionManager.Instance.Owner, .. ui.safeArea.Owner.Children,
        ];
        foreach (var piece in clutter) piece?.SetActive(false);
        JoystickMovement.Instance.joystickBG.Transform.LocalScale = new Vector2(JoystickScale);
    }
}
