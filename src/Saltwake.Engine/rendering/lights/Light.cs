namespace Saltwake.Engine.Rendering;

/// <summary>Lights whatever has a lower sorting order.</summary>
public abstract class Light : Renderer
{
    public float Intensity { get; set; } = 1;
}
