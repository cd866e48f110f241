/*
 * Plays tweens on one target, whose scale starts at 1, and samples values part way and at the end;
 * linear easing makes the expected numbers plain fractions.
 */
namespace Saltwake.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Transform target = Scene.Active.Add(new SceneObject("Target")).Transform;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ASequencePlaysItsPartsInTurnWhileTheGameIsFrozenAndCanPlayAgain()
    {
        Time.Scale = 0;
        var (peak, completions) = (0f, 0);
        var pulse = Tween.Sequence(target)
            .Append(target.TweenScale(3, 0.5f).Eased(Ease.Linear))
            .AppendCallback(() => peak = target.LocalScale.X)
            .Append(target.TweenScale(2, 0.5f).Eased(Ease.Linear))
            .Unscaled()
            .OnComplete(() => completions++);

        // The first half second takes the scale from 1 to 3, so a quarter of a second into the
        // next part it is halfway from 3 to 2.
        engine.Seconds(0.75f);
        Assert.Equal(2.5f, target.LocalScale.X, 0.01f);
        engine.Seconds(1);
        Assert.Equal((3f, 2f, 1), (peak, target.LocalScale.X, completions));

        // The replay starts from the current scale of 2, so halfway to 3 is 2.5; from the old
        // start of 1 it would be 2.
        pulse.Restart();
        engine.Seconds(0.25f);
        Assert.Equal(2.5f, target.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AJoinedTweenPlaysBesideTheOneAppendedLast()
    {
        var alpha = 0f;
        var reveal = Tween.Sequence(target)
            .AppendInterval(0.5f)
            .Append(target.TweenScale(3, 0.5f).Eased(Ease.Linear))
            .Join(Tween.To(null, () => alpha, value => alpha = value, 1, 0.5f).Eased(Ease.Linear));

        engine.Seconds(0.75f);

        // The joined tween runs from 0.5 s to 1 s beside the scale; laid end to end, the parts
        // would last 1.5 s.
        Assert.Equal(1, reveal.Duration, 0.001f);
        Assert.Equal(2, target.LocalScale.X, 0.01f);
        Assert.Equal(0.5f, alpha, 0.01f);
    }

    [Fact]
    public void ATweenThatIsKilledOrLosesItsOwnerNeverCompletes()
    {
        var completions = 0;
        Tween.After(null, 0.1f, () => completions++).Kill();
        target.TweenScale(2, 0.1f).OnComplete(() => completions++);
        target.Owner.Destroy();
        engine.Seconds(1);

        Assert.Equal(0, completions);
    }
}
