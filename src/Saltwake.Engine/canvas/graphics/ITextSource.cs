namespace Saltwake.Engine.Canvas;

/// <summary>A graphic that shows words.</summary>
public interface ITextSource
{
    string Text { get; }
}
