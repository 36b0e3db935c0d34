/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline, and how delays, loops,
 * Kill and Complete act on it as a whole. A, B and C build linear tweens over the fields _a, _b
 * and _c, which start at 0, so each field shows how far its tween has played. Time moves only
 * through Tweens.Update, called directly or by TweenClock.Frames. The tween state is static, so it
 * is reset before and after each test.
 */
using Services.Tweening;

namespace Services.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private float _a;
    private float _b;
    private float _c;

    public SequenceTests() => Tweens.Reset();

    public void Dispose() => Tweens.Reset();

    private Tweener<float> A(float end, float duration) => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);
    private Tweener<float> B(float end, float duration) => Tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);
    private Tweener<float> C(float end, float duration) => Tweens.To(() => _c, v => _c = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendPlaysAfterAndJoinPlaysWithTheLastAppended()
    {
        var sequence = Tweens.Sequence().Append(A(1f, 1f)).Append(B(1f, 1f)).Join(C(1f, 0.5f));
        // A fills 0 to 1, B 1 to 2, and C joins B's start and ends at 1.5. The length is the
        // latest end, 2, and after 1.5 s B is half done and C complete.
        Assert.Equal(2f, sequence.LoopDuration);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal((0.5f, 0f, 0f), (_a, _b, _c));
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(1f, _a, 4);
        Assert.Equal(0.5f, _b, 4);
        Assert.Equal(1f, _c, 4);
    }

    [Fact]
    public void InsertIntervalAndCallbacksRunAtTheirTimes()
    {
        var log = new List<string>();
        var elapsed = 0f;
        // On the timeline the start callback is at 0, the gap callback at 0.5 and A from 0.5 to 1.
        // Inserted items use absolute times, B from 0.2 to 0.4 and the callback at 0.3, and push
        // nothing back.
        Tweens.Sequence()
            .AppendCallback(() => log.Add($"start@{elapsed:0.0}"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"gap@{elapsed:0.0}"))
            .Append(A(1f, 0.5f))
            .Insert(0.2f, B(1f, 0.2f))
            .InsertCallback(0.3f, () => log.Add($"insert@{elapsed:0.0}"))
            .OnComplete(() => log.Add($"done@{elapsed:0.0}"));
        for (var i = 0; i < 12; i++)
        {
            // Raised before the update, so a callback logs the end of the frame that reaches it;
            // the one at time 0 therefore logs 0.1.
            elapsed += 0.1f;
            Tweens.Update(0.1f, 0.1f);
            if (i == 3)
                Assert.Equal(1f, _b, 4);
        }
        Assert.Equal(["start@0.1", "insert@0.3", "gap@0.5", "done@1.0"], log);
        Assert.Equal(1f, _a, 4);
    }

    [Fact]
    public void NestedTweenDelayIsPartOfTheTimeLine()
    {
        var sequence = Tweens.Sequence().Append(A(1f, 0.5f).SetDelay(0.5f)).Append(B(1f, 0.5f));
        // A child's delay counts towards its length: 0.5 + 0.5 for A, then 0.5 for B.
        Assert.Equal(1.5f, sequence.LoopDuration);
        TweenClock.Frames(5, 0.1f);
        Assert.Equal(0f, _a);
        TweenClock.Frames(10, 0.1f);
        Assert.Equal((1f, 1f), (_a, _b));
    }

    [Fact]
    public void RestartLoopsResetTheChildrenEachLoop()
    {
        var firstValues = new List<float>();
        Tweens.Sequence().Append(A(1f, 0.5f)).Append(B(1f, 0.5f)).SetLoops(3).OnStepComplete(() => firstValues.Add(_a));
        // 1.2 s is 0.2 s into the second loop: A is at 0.2 / 0.5 = 0.4 and B is back at 0.
        TweenClock.Frames(12, 0.1f);
        Assert.Equal(0.4f, _a, 4);
        Assert.Equal(0f, _b, 4);
        TweenClock.Frames(19, 0.1f);
        Assert.Equal((1f, 1f), (_a, _b));
        Assert.Equal(3, firstValues.Count);
    }

    [Fact]
    public void YoyoSequencePlaysBackToTheStart()
    {
        Tweens.Sequence().Append(A(1f, 0.5f)).Append(B(2f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        // After 1.3 s the sequence is 0.3 s into its way back, at position 0.7: A is still full,
        // and B is at 2 × 0.2 / 0.5 = 0.8.
        TweenClock.Frames(13, 0.1f);
        Assert.Equal(1f, _a, 4);
        Assert.Equal(0.8f, _b, 4);
        TweenClock.Frames(7, 0.1f);
        Assert.Equal((0f, 0f), (_a, _b));
    }

    [Fact]
    public void KillingTheSequenceStopsItsChildren()
    {
        var sequence = Tweens.Sequence().Append(A(1f, 1f));
        TweenClock.Frames(3, 0.1f);
        sequence.Kill();
        TweenClock.Frames(10, 0.1f);
        Assert.Equal(0.3f, _a, 4);
    }

    [Fact]
    public void CompleteRunsRemainingCallbacksAndEndsChildren()
    {
        var fired = 0;
        var sequence = Tweens.Sequence().Append(A(1f, 1f)).AppendCallback(() => fired++).Append(B(1f, 1f));
        // No frame has run, so Complete must set both end values and fire the callback between
        // them exactly once.
        sequence.Complete();
        Assert.Equal((1f, 1f, 1), (_a, _b, fired));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ATweenCannotJoinTwoSequences()
    {
        var tween = A(1f, 1f);
        // The first Append ties the tween to that sequence, so a second sequence must refuse it.
        Tweens.Sequence().Append(tween);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(tween));
    }

    [Fact]
    public void EndlessChildIsRefused()
    {
        // A child with endless loops has no finite length, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(A(1f, 1f).SetLoops(-1)));
    }

    [Fact]
    public void DelayedCallRunsOnceOnUnscaledTime()
    {
        var calls = 0;
        Tweens.DelayedCall(1f, () => calls++);
        // Scaled time stands still here and only the unscaled delta advances, which shows which
        // clock DelayedCall counts on.
        TweenClock.Frames(9, 0f, 0.1f);
        Assert.Equal(0, calls);
        TweenClock.Frames(20, 0f, 0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SequenceWithDelayWaitsBeforeItsFirstCallback()
    {
        var calls = 0;
        // The callback sits at time 0 of the sequence, but the delay moves that point to 0.5 s,
        // the fifth frame.
        Tweens.Sequence().AppendCallback(() => calls++).SetDelay(0.5f);
        TweenClock.Frames(4, 0.1f);
        Assert.Equal(0, calls);
        TweenClock.Frames(1, 0.1f);
        Assert.Equal(1, calls);
    }
}
