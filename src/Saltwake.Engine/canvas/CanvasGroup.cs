namespace Saltwake.Engine.Canvas;

/// <summary>Fades, switches off or lets presses through everything on and below its object.</summary>
public sealed class CanvasGroup : CanvasComponent
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllowsInput(SceneObject? owner) =>
        owner is null || (owner.GetEnabled<CanvasGroup>() is not { Interactable: false } && AllowsInput(owner.Parent));
}
