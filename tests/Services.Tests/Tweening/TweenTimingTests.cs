/*
 * Checks the life of a single tween: easing, delay, loops, callbacks, and the controls that pause,
 * rewind, reverse, complete or kill it. ValueTo builds a tween over the field _value, and
 * TweenClock.Frames moves the static tween clock by exact steps, so expected values follow from
 * simple arithmetic. The tween state is static and is therefore reset before and after each test.
 */
using Services.Tweening;

namespace Services.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private float _value;

    public TweenTimingTests() => Tweens.Reset();

    public void Dispose() => Tweens.Reset();

    /// <summary>
    /// Sets no ease, so the default applies; tests that expect proportional values set Ease.Linear
    /// themselves.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration) => Tweens.To(() => _value, v => _value = v, end, duration);

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    public void TweenFollowsItsEaseOnTheClock(Ease ease, float expectedAtHalf)
    {
        ValueTo(10f, 1f).SetEase(ease);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(expectedAtHalf, _value, 4);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(10f, _value, 4);
    }

    [Fact]
    public void UnsetEaseUsesOutQuad()
    {
        ValueTo(1f, 1f);
        TweenClock.Frames(1, 0.5f);
        // OutQuad at half time is 1 − 0.5² = 0.75; a linear default would give 0.5.
        Assert.Equal(0.75f, _value, 5);
    }

    [Fact]
    public void DelayHoldsTheValueAndStartCapturesTheValueWhenTheDelayEnds()
    {
        var started = 0;
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);
        TweenClock.Frames(4, 0.1f);
        Assert.Equal(0f, _value);
        // Changed while the delay still runs. The start is read when the delay ends, so halfway
        // the value is 2 + 8 × 0.5 = 6; a start read at creation would give 5.
        _value = 2f;
        TweenClock.Frames(1, 0.1f);
        Assert.Equal(1, started);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(2f + 8f * 0.5f, _value, 4);
    }

    [Fact]
    public void LongFrameCompletesOnceWithTheEndValue()
    {
        var completed = 0;
        ValueTo(3f, 0.2f).OnComplete(() => completed++);
        // One frame far longer than the tween must clamp to the end value. The frames after it
        // show that completion does not repeat, and the finished tween has left the manager.
        TweenClock.Frames(1, 5f);
        TweenClock.Frames(3, 5f);
        Assert.Equal(3f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.Manager.Count);
    }

    [Fact]
    public void ZeroDurationTweenSetsTheEndOnItsFirstStep()
    {
        var done = false;
        ValueTo(4f, 0f).OnComplete(() => done = true);
        // With no duration there is no progress to compute, yet the end value and the completion
        // still arrive with the first update.
        TweenClock.Frames(1, 0.016f);
        Assert.Equal(4f, _value);
        Assert.True(done);
    }

    /// <summary>
    /// Two loops of one second from 0 to 10. At 1.25 s Yoyo is a quarter of the way back, at 7.5;
    /// at 1.5 s Incremental has added half a loop to the first 10, giving 15. At the very end
    /// Restart stays on 10 and does not jump back to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2f, 20f)]
    public void LoopsRepeatByTheirType(LoopType loopType, float seconds, float expected)
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType);
        // Rounded because the float division may land just under a whole number, and a bare cast
        // would then drop a frame.
        TweenClock.Frames((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void StepCompleteRunsEveryLoopAndCompleteOnlyAtTheEnd()
    {
        var steps = 0;
        var completes = 0;
        ValueTo(1f, 0.5f).SetLoops(3).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Ten frames are 1 s, the end of the second 0.5 s loop; the next ten pass the end of the
        // third at 1.5 s.
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(2, steps);
        Assert.Equal(0, completes);
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndIgnoreComplete()
    {
        var completes = 0;
        var tween = ValueTo(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        TweenClock.Frames(200, 0.1f);
        // Endless loops have no final value to jump to, so Complete leaves the tween active and
        // fires no callback.
        tween.Complete();
        Assert.True(tween.IsActive);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void IndependentUpdateRunsWhileScaledTimeIsStopped()
    {
        var paused = ValueTo(1f, 1f).SetEase(Ease.Linear);
        var other = 0f;
        Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // The scaled delta is 0 and the unscaled one 0.1, so only the tween with SetUpdate(true)
        // moves.
        TweenClock.Frames(5, 0f, 0.1f);
        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, other, 4);
        Assert.True(paused.IsActive);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompleting()
    {
        var completed = false;
        var killed = false;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        TweenClock.Frames(3, 0.1f);
        // Kill leaves the value at 3, where three frames brought it, and runs OnKill but not
        // OnComplete.
        tween.Kill();
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(3f, _value, 4);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEnd()
    {
        var completed = 0;
        var tween = ValueTo(10f, 1f).SetDelay(2f).OnComplete(() => completed++);
        // No frame has run and the 2 s delay is still pending; completing must skip both and still
        // set the end value.
        tween.Kill(complete: true);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RewindShowsTheStartAndRestartPlaysAgain()
    {
        _value = 1f;
        // Without auto-kill the finished tween stays usable, which Rewind and Restart depend on.
        var tween = ValueTo(5f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        TweenClock.Frames(20, 0.1f);
        Assert.True(tween.IsComplete);
        tween.Rewind();
        Assert.Equal(1f, _value);
        // Rewind also leaves the tween paused, so these frames change nothing until Restart.
        TweenClock.Frames(3, 0.1f);
        Assert.Equal(1f, _value);
        tween.Restart();
        TweenClock.Frames(5, 0.1f);
        // Half of the way from 1 to 5 is 3.
        Assert.Equal(3f, _value, 4);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        TweenClock.Frames(2, 0.1f);
        tween.Pause();
        // Time spent paused is not caught up: the value stays at 2, and two more frames after Play
        // bring it to 4.
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(2f, _value, 4);
        tween.Play();
        TweenClock.Frames(2, 0.1f);
        Assert.Equal(4f, _value, 4);
    }

    [Fact]
    public void FromValueIsShownAtOnce()
    {
        _value = 7f;
        // From replaces the current 7 as the start and writes 0.5 before any frame runs; halfway
        // to 1 is then 0.75.
        ValueTo(1f, 1f).From(0.5f).SetEase(Ease.Linear);
        Assert.Equal(0.5f, _value);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(0.75f, _value, 4);
    }

    [Fact]
    public void PlayBackwardsReturnsToTheStartAndPauses()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        TweenClock.Frames(6, 0.1f);
        tween.PlayBackwards();
        // Playing back starts from the current position: 0.6 s less 0.3 s gives 3. The next ten
        // frames run past the start, where the tween pauses at 0 but stays active.
        TweenClock.Frames(3, 0.1f);
        Assert.Equal(3f, _value, 4);
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(0f, _value, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var a = new object();
        var b = new object();
        var other = 0f;
        ValueTo(1f, 1f).SetTarget(a);
        Tweens.To(() => other, v => other = v, 1f, 1f).SetTarget(b);
        // Kill returns the number of tweens it stopped for that target.
        Assert.Equal(1, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
    }

    [Fact]
    public void TweenCreatedInACallbackFirstMovesOnTheNextFrame()
    {
        var second = 0f;
        // The new tween is added while an update is running and must not take a share of that
        // frame, so it stays at 0 and reaches 0.1 one frame later.
        ValueTo(1f, 0.1f).OnComplete(() => Tweens.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear));
        TweenClock.Frames(1, 0.1f);
        Assert.Equal(0f, second);
        TweenClock.Frames(1, 0.1f);
        Assert.Equal(0.1f, second, 4);
    }
}
