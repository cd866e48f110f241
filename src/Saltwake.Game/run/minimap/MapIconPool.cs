namespace Saltwake.Game.Run;

/// <summary>The minimap's marks of one kind. Marks are made when first needed, and after that only hidden.</summary>
internal sealed class MapIconPool(MinimapManager map, Template template)
{
    private readonly List<Image> icons = [];

    /// <summary>Shows the first so many marks and hides the rest.</summary>
    public void AdjustIconPool(int targetCount)
    {
        while (icons.Count < targetCount) icons.Add(map.CreateIcon(template));
        for (var i = 0; i < icons.Count; i++) icons[i].Owner.SetActive(i < targetCount);
    }

    /// <summary>Without a colour, the mark keeps its template's.</summary>
    public void Place(int index, Vector2 worldPos, Color? color = null)
    {
        icons[index].RectTransform.AnchoredPosition = map.WorldToMapPosition(worldPos);
        if (color is { } tint) icons[index].Color = tint;
    }

    /// <summary>Shows a mark on each of the group's entities.</summary>
    public void MarkEntities(EntityManager group, Color color)
    {
        var entities = group.GetEntities();
        AdjustIconPool(entities.Count);
        for (var i = 0; i < entities.Count; i++) Place(i, entities[i].Transform.Position, color);
    }
}
