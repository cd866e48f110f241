namespace Saltwake.Game.Run;

/// <summary>The minimap's marks of one kind. Marks are made when first needed, and after that only hidden.</summary>
internal sealed class MapIconPool(MinimapManager map, Template template)
{
    private readonly List<Image> icons = [];

    /// <summary>Shows the first so many marks and hides the rest.</summary>
    public void AdjustIconPool(int targetCount)
    {
        while (icons.Count < targetCount) icons.Add(template.Spawn(map.mapContainer.Owner).Require<Image>());
        for (var i = 0; i < icons.Count; i++) icons[i].Owner.SetActive(i < targetCount);
    }

    /// <summary>Without a colour, the mark keeps its template's.</summary>
    public void Place(int index, Vector2 worldPos, Color? color = null)
    {
        icons[index].RectTransform.AnchoredPosition = map.WorldToMapPosition(worldPos);
        if (color is { } tint) icons[index].Color = tint;
    }

    /// <summary>Shows one mark on the group, or none if the group is gone.</summary>
    public void MarkGroup(Transform? group, Color? color = null)
    {
        AdjustIconPool(group.IsAlive() ? 1 : 0);
        if (group.IsAlive()) Place(0, group.Position, color);
    }

    /// <summary>Shows a mark on each of the group's entities.</summary>
    public void MarkEntities(EntityManager? group, Color color)
    {
        var count = group.IsAlive() ? group.GetEntities().Count : 0;
        AdjustIconPool(count);
        for (var i = 0; i < count; i++) Place(i, group!.GetEntities()[i].Transform.Position, color);
    }
}
