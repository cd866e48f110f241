namespace Saltwake.Game.UI;

/// <summary>
/// Fills a horizontal list with main items and the connectors between them. Unseen spacers at both ends let the first
/// and the last item reach the centre.
/// </summary>
public abstract class AlternatingScrollViewPopulator : Component
{
    public required RectTransform contentContainer;
    public required ScrollViewScaleController scaleController;
    public required Template mainItemTemplate;
    public required Template intermediateTemplate;
    public bool invisibleIntermediate;

    protected abstract int ItemCount { get; }

    /// <summary>A main item's place among the content's children, which is how the list's controllers count.</summary>
    public static int ChildIndexOf(int itemIndex) => 2 * itemIndex + 2;

    /// <summary>The main item at that place among the content's children.</summary>
    public static int ItemIndexOf(int childIndex) => childIndex / 2 - 1;

    public void Populate()
    {
        contentContainer.Owner.DestroyChildren();
        var count = ItemCount;
        if (count > 0) AddItems(count);

        scaleController.SetMainItemRange(ChildIndexOf(0), ChildIndexOf(count - 1));
        scaleController.ResetItemsImmediate();
        CanvasLayout.Rebuild(contentContainer);
        scaleController.RefreshTrackedSelection(false);
    }

    public RectTransform? GetMainItem(int itemIndex) => contentContainer.ChildAt(ChildIndexOf(itemIndex));

    protected abstract void ModifyMainItem(SceneObject mainItem, int itemIndex);

    protected virtual string GetMainItemName(int itemIndex) => $"Item_{itemIndex}";

    protected virtual string GetIntermediateItemName(int precedingItemIndex) => $"Intermediate_{precedingItemIndex}";

    private static void MakeSpacer(SceneObject item)
    {
        var group = CanvasGroup.On(item);
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    private void AddItems(int count)
    {
        MakeSpacer(Add(mainItemTemplate, "Leading_Main_Spacer"));
        MakeSpacer(Add(intermediateTemplate, "Leading_Intermediate_Spacer"));
        for (var i = 0; i < count; i++)
        {
            ModifyMainItem(Add(mainItemTemplate, GetMainItemName(i)), i);
            if (i == count - 1) break;

            var intermediate = Add(intermediateTemplate, GetIntermediateItemName(i));
            if (invisibleIntermediate) MakeSpacer(intermediate);
        }

        MakeSpacer(Add(intermediateTemplate, "Trailing_Intermediate_Spacer"));
        MakeSpacer(Add(mainItemTemplate, "Trailing_Main_Spacer"));
    }

    private SceneObject Add(Template template, string name)
    {
        var item = template.Spawn(contentContainer.Owner);
        item.Name = name;
        return item;
    }
}
