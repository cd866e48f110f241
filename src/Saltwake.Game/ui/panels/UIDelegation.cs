namespace Saltwake.Game.UI;

/// <summary>
/// Opens and closes the panels, dims what lies behind them and raises error toasts, all on real time.
/// </summary>
public sealed class UIDelegation : Component
{
    public const float FADE_DURATION = 0.2f;

    private const float ClosedScale = 0.5f;
    private static readonly Vector2 ToastPosition = new(0, 400);
    private static readonly UIPanelSettings DefaultSettings = new();

    public required Transform safeArea;
    public required SceneObject settingsButton;
    public required CanvasGroup backgroundDarkness;
    public required SceneObject gameUIPanel;
    public required Template errorMessage;

    // A panel has one fade and one scaling at a time. Otherwise one that is reopened while it closes would vanish,
    // and one that is closed while it opens would freeze the game behind nothing.
    private readonly Dictionary<object, Tween> animations = [];
    private Tween? backgroundDarknessTween;

    public static UIDelegation Instance { get; private set; } = null!;

    public bool IsFreezingPanelOpen => OpenPanels.Any(panel => panel.Get<UIPanelSettings>() is { freezeGame: true });

    private bool IsDimmingPanelOpen =>
        OpenPanels.Any(panel => panel.Get<UIPanelSettings>() is { toggleBackgroundDarkness: true });

    /// <summary>The panels that are open or opening; not those that are already fading out.</summary>
    private IEnumerable<SceneObject> OpenPanels =>
        safeArea.Owner.Children.Where(panel => panel.ActiveSelf && panel.Require<CanvasGroup>().Interactable);

    private static bool HasMatchStarted => MatchManager.Instance.gameStarted;

    protected override void OnWake() => Instance = this;

    protected override void OnStart() =>
        DevConsole.Register("hideDebugConsole", "Hide the in game debug console", HideDebugConsole);

    // The interface's materials animate by it, so that a card's shine goes on while a panel has frozen the game.
    protected override void OnFrame() => Material.SetGlobalFloat("_UnscaledTime", Time.UnscaledNow);

    public void RevealElement(SceneObject element)
    {
        var settings = element.Get<UIPanelSettings>() ?? DefaultSettings;
        ToggleBackgroundDarkness(settings.toggleBackgroundDarkness || IsDimmingPanelOpen);
        if (settings.affectScale) FadeAndScaleIn(element.Require<CanvasGroup>(), element.RectTransform, settings);
        else FadeIn(element.Require<CanvasGroup>(), 1);
        AnalyticsDelegator.Instance.OpenUIPanel(element.Name);
    }

    public void HideElement(SceneObject element)
    {
        ToggleBackgroundDarkness(false);
        DisableElement(element);
    }

    /// <summary>Closes a panel and leaves the dimming and the time scale as they are.</summary>
    public void DisableElement(SceneObject element)
    {
        var group = element.Require<CanvasGroup>();
        if (element.Get<UIPanelSettings>() is { affectScale: true }) FadeAndScaleOut(group, element.RectTransform);
        else FadeOut(group);
    }

    /// <summary>Closes every panel and lets a frozen game go on.</summary>
    public void CloseActiveElement()
    {
        if (Time.Scale == 0) Time.Scale = 1;
        foreach (var panel in OpenPanels) DisableElement(panel);
        ToggleBackgroundDarkness(false);
        RevealAll();
    }

    public void RevealAll()
    {
        StartRoutine(settingsButton.Require<UIButton>().ResetScale());
        settingsButton.SetActive(true);
        if (HasMatchStarted) gameUIPanel.SetActive(true);
    }

    /// <summary>Clears the screen for a panel that fills it.</summary>
    public void HideAll()
    {
        settingsButton.SetActive(false);
        if (HasMatchStarted) gameUIPanel.SetActive(false);
    }

    public void ToggleBackgroundDarkness(bool newState)
    {
        backgroundDarknessTween?.Kill();
        if (newState) backgroundDarkness.Owner.SetActive(true);
        backgroundDarknessTween = backgroundDarkness.TweenAlpha(newState ? 1 : 0, FADE_DURATION)
            .Eased(Ease.Linear).Unscaled()
            .OnComplete(() => backgroundDarkness.Owner.SetActive(newState));
    }

    public Tween FadeIn(CanvasGroup cg, float fadeDurationMultiplier)
    {
        (cg.Alpha, cg.Interactable) = (0, true);
        cg.Owner.SetActive(true);
        return Animate(cg, cg.TweenAlpha(1, FADE_DURATION * fadeDurationMultiplier));
    }

    public Tween FadeOut(CanvasGroup cg)
    {
        // A second press on its close button would otherwise close whatever has opened in its place.
        (cg.Alpha, cg.Interactable) = (1, false);
        return Animate(cg, cg.TweenAlpha(0, FADE_DURATION)).OnComplete(() => cg.Owner.SetActive(false));
    }

    public Tween ScaleIn(RectTransform rt, Vector2 targetScale)
    {
        rt.Owner.SetActive(true);
        rt.LocalScale = targetScale * ClosedScale;
        return Animate(rt, rt.TweenScale(targetScale, FADE_DURATION));
    }

    public Tween ScaleOut(RectTransform rt) =>
        Animate(rt, rt.TweenScale(rt.LocalScale * ClosedScale, FADE_DURATION))
            .OnComplete(() => rt.Owner.SetActive(false));

    public void FadeAndScaleIn(CanvasGroup canvasGroup, RectTransform rt, UIPanelSettings? uIPanelSettings)
    {
        HideOutlineDuring(FadeIn(canvasGroup, 1), canvasGroup);
        var scaling = ScaleIn(rt, GetFullOpenScale(uIPanelSettings));
        if (uIPanelSettings is { freezeGame: true }) scaling.OnComplete(() => Time.Scale = 0);
    }

    public void FadeAndScaleOut(CanvasGroup canvasGroup, RectTransform rt)
    {
        HideOutlineDuring(FadeOut(canvasGroup), canvasGroup);
        ScaleOut(rt);
    }

    public Vector2 GetFullOpenScale(UIPanelSettings? uIPanelSettings) =>
        uIPanelSettings?.recommendedScale ?? Vector2.One;

    /// <summary>
    /// Raises a toast. The error is an English text, which is shown translated and reported as it is.
    /// </summary>
    public void ShowError(string error, params object[] args)
    {
        var toast = errorMessage.Spawn(Owner);
        toast.Require<ErrorMessageHandler>().messageText.Localize(error, args);
        toast.Transform.LocalPosition = ToastPosition;
        AnalyticsDelegator.Instance.ShowError(error);
    }

    private static void HideOutlineDuring(Tween fade, CanvasGroup panel)
    {
        if (panel.Owner.Get<Outline>() is not { } outline) return;
        outline.Enabled = false;
        fade.OnComplete(() => outline.Enabled = true);
    }

    private void HideDebugConsole() => Scene.Persistent.Find(ConsoleOverlay.RootName)?.SetActive(false);

    private Tween Animate(object target, Tween tween)
    {
        animations.GetValueOrDefault(target)?.Kill();
        return animations[target] = tween.Eased(Ease.InOutSine).Unscaled();
    }
}
