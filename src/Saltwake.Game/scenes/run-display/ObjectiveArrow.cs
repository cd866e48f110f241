/*
 * Assembles the arrow from a sprite renderer, a child that carries the distance label, and a
 * controller that holds references to both. Renderer and label are created first so that the very
 * instances drawn are the ones the controller is given.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The arrow that circles the player's fleet, with its distance label.</summary>
internal static class ObjectiveArrow
{
    public static SceneObject Build()
    {
        // Sprite and label share the indicators' sorting order, which lies above hulls, smoke and
        // daylight.
        var sprite = Resources.Sprite("Effects/ObjectiveArrow");
        var arrow = new SpriteRenderer { Sprite = sprite, SortingOrder = Depth.Indicators };
        var distance = new WorldLabel { FontSize = 5.5f, OutlineWidth = 0.1f, SortingOrder = Depth.Indicators };
        return new SceneObject("Objective Arrow")
            .WithChildren(new SceneObject("Distance").With(distance))
            .With(arrow, new ObjectiveArrowController
            {
                arrowRenderer = arrow,
                distanceLabel = distance,
                orbitRadius = 58,
                textOffset = 13,
            });
    }
}
