/*
 * Checks how buttons behave in a headless lobby whose player owns 100 cash and 5 gems. A test
 * hangs one button named "Probe" in the overlays through AddButton, lets game time pass or sends
 * presses, then reads whether it can be tapped or how far it has shrunk. xUnit makes a new
 * instance for each test case, so no case sees another's purse or button, and Dispose ends its
 * game.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InLobby(save => (save.userCash, save.userGems) = ("100", "5"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each price stands at the balance or one above it: 100 cash can be paid and 101 cannot. Chips
    /// are refused even at a price of 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Cash, 100, true)]
    [InlineData(CurrencyType.Cash, 101, false)]
    [InlineData(CurrencyType.Gem, 5, true)]
    [InlineData(CurrencyType.Gem, 6, false)]
    [InlineData(CurrencyType.Chip, 0, false)]
    public void APricedButtonWorksOnlyWhileItCanBePaid(CurrencyType currency, int price, bool affordable)
    {
        AddButton(new ButtonAffordability { currencyType = currency, price = price });
        Assert.Equal(affordable, game.Seconds(0.3f).CanTap("Probe"));
    }

    [Fact]
    public void APricedButtonWakesOnceThePlayerEarnsEnough()
    {
        // One more than the 100 cash in the save, so that AddCash(1) reaches the price exactly.
        AddButton(new ButtonAffordability { currencyType = CurrencyType.Cash, price = 101 });
        Assert.False(game.Seconds(0.3f).CanTap("Probe"));

        PlayerState.Instance.AddCash(1);
        Assert.True(game.Seconds(0.3f).CanTap("Probe"));
    }

    [Fact]
    public void ASwitchedOffPriceCheckLeavesItsButtonAlone()
    {
        var check = new ButtonAffordability { price = 1 };
        var button = AddButton(check).Require<Button>();

        (check.Enabled, button.Interactable) = (false, false);

        // A check that still ran would have a whole second to switch the button on again.
        Assert.False(game.Seconds(1).CanTap("Probe"));
    }

    [Fact]
    public void AHeldButtonShrinksAndRepeatsUntilItIsReleased()
    {
        var calls = 0;
        var button = AddButton(new UIButton(), new HoldButton { OnHold = () => ++calls > 0 }).RectTransform;

        // The hold has not fired by 0.75 s, has fired three times by 1.08 s, and adds nothing in
        // the second after the release.
        game.Send(InputEvent.Down(button.Position)).Seconds(0.75f);
        Assert.Equal((0, new Vector2(0.9f)), (calls, button.LocalScale));

        game.Seconds(0.33f).Send(InputEvent.Up(button.Position)).Seconds(1);
        Assert.Equal((3, Vector2.One), (calls, button.LocalScale));
    }

    [Fact]
    public void AButtonThatIsSwitchedOffStillGivesWayUnderTheFinger()
    {
        var button = AddButton(new UIButton());
        button.Require<Button>().Interactable = false;

        game.Send(InputEvent.Down(button.Transform.Position)).Seconds(1);
        Assert.Equal(new Vector2(0.9f), button.Transform.LocalScale);

        game.Send(InputEvent.Up(button.Transform.Position)).Seconds(1);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void TheTransparentCornerOfARoundButtonCatchesNoPress()
    {
        var button = AddButton(new ButtonRaycastFilter());
        button.Require<Image>().Sprite = Resources.Sprite("Ui/Circle");
        var area = button.RectTransform.ScreenRect;

        // Both points lie inside the button's rectangle, so the rectangle alone could not tell
        // them apart.
        Assert.Same(button, CanvasInput.HitTest(area.Center));
        Assert.NotSame(button, CanvasInput.HitTest(area.Min + new Vector2(3)));
    }

    private SceneObject AddButton(params ReadOnlySpan<Component> components) =>
        game.Find("Overlays").AddChild(RectTransform.Create("Probe").With(new Image(), new Button()).With(components));
}
