/*
 * Builds the joystick and the two bars when constructed, and hangs them in the interface's
 * steering and run display panels. Battle then reads Heal and Nitro to wire the fleet's managers
 * to the same sliders.
 */
namespace Saltwake.Game.Scenes;

/// <summary>What the player commands the fleet with: the joystick, and the nitro and heal bars.</summary>
internal sealed class FleetControls
{
    private const float BarsWidth = 640;

    public readonly Slider Heal;
    public readonly Slider Nitro;

    public FleetControls(MainInterface ui)
    {
        var ring = Picture("Ui/JoystickBase").Size(320).CentredOn(Anchor.Center).Inactive();
        var knob = Picture("Ui/JoystickKnob").Size(140).CentredOn(Anchor.Center).Inactive();
        var steering = Sheet("Joystick", ring, knob).With(new JoystickMovement { joystick = knob, joystickBG = ring });
        ui.Steering.AddChild(steering);

        // Bar fills in Heal and Nitro through its out parameters, so the lines below that use them
        // must come after this.
        var bars = Column(
            Row(Icon(SpriteKey.PostBattleHeal, 56), Bar(out Heal, height: 30)).Named("Heal Timer"),
            Row(Icon(SpriteKey.NitroStrength, 56), Bar(out Nitro, height: 44)).Named("Nitro"));
        bars.Named("Fleet Bars").Spaced(0).Width(BarsWidth).FitHeight().At(Anchor.Bottom, 0, Space.XL);
        ui.RunDisplay.AddChild(bars);
        Heal.Fill.Owner.Mellowed();
        Nitro.Fill.Owner.Mellowed();
    }
}
