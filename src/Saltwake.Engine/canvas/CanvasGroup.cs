namespace Saltwake.Engine.Canvas;

/// <summary>Fades, switches off or lets presses through everything on and below its object.</summary>
public sealed class CanvasGroup : CanvasComponent
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// While set, the group takes no presses, but stays as open and as interactable as it was: a panel that waits
    /// after opening is still the open panel.
    /// </summary>
    public bool IsSettling { get; set; }

    /// <summary>
    /// Longer than a double tap. A panel that opens under the finger waits this long before it takes presses, so that
    /// the second tap does not answer it unread.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>The object's group, added if it has none.</summary>
    public static CanvasGroup On(SceneObject owner) => owner.Get<CanvasGroup>() ?? owner.Add(new CanvasGroup());

    /// <summary>A routine that takes no presses for <see cref="SettleSeconds"/> of real time.</summary>
    public IEnumerator<Wait> HoldOffPresses()
    {
        IsSettling = true;
        yield return Wait.RealSeconds(SettleSeconds);
        IsSettling = false;
    }

    internal static bool AllowsInput(SceneObject? owner) =>
        owner is null
        || (owner.GetEnabled<CanvasGroup>() is not ({ Interactable: false } or { IsSettling: true })
            && AllowsInput(owner.Parent));
}
