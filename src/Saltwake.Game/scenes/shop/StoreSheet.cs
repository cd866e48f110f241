namespace Saltwake.Game.Scenes;

/// <summary>The sheet on which the sandbox store asks for the player's yes or no.</summary>
internal static class StoreSheet
{
    public static SceneObject Build(SandboxStore store)
    {
        var sheet = Panel("Store Sheet",
                Heading("SANDBOX STORE"),
                Well(Row(
                        Icon("Shop", 112),
                        Label(out var title, TextSize.Large).Aligned(TextAlignment.Left).Grow(),
                        Label(out var price, TextSize.Large, Theme.Gold).OneLine())
                    .Spaced(Space.M)),
                Label("This is a test purchase. No money is charged.").Height(88),
                Row(DangerButton("CANCEL", store.Cancel).Grow(), ConfirmButton("CONFIRM", store.Accept).Grow())
                    .Spaced(Space.M))
            .At(Anchor.Bottom, 0, Space.XL)
            // Its buttons lie over the shop's price buttons: a double tap on a price would confirm the purchase unread.
            .With(new SettlesBeforePresses());

        store.SheetOpened += product =>
        {
            title.Localize(product.Title);
            price.Text = product.LocalizedPrice;
            UIDelegation.Instance.RevealElement(sheet);
        };
        store.SheetClosed += () => UIDelegation.Instance.HideElement(sheet);
        return sheet;
    }
}
