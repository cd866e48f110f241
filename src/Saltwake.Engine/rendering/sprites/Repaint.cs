namespace Saltwake.Engine.Rendering;

/// <summary>
/// Another coat for a drawing. It exchanges whole attribute values: colours such as "#4FD1C5", or references to
/// shapes such as "#palm". Sprites are cached by its name.
/// </summary>
public sealed record Repaint(string Name, IReadOnlyDictionary<string, string> Swaps)
{
    internal string ApplyTo(string svg) =>
        string.Join('"', svg.Split('"').Select(piece => Swaps.GetValueOrDefault(piece, piece)));
}
