/*
 * Runs the tween extension methods on transforms, UI components and graphics, with an engine that
 * is stepped by hand. The test class is created anew for each test: it resets the host, spends the
 * first frame, and disposes the host afterwards. A test then creates objects, starts tweens and
 * calls Frames, whose default step is 0.1 s, so ten frames make one second. Tweens.Manager follows
 * the current host, so the host must be reset before a tween is started.
 */
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Services.Tests.Tweening;

public sealed class EngineTweenTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists when the constructor
    /// steps it.
    /// </summary>
    private readonly EngineHost _host = EngineHost.Reset();

    // The engine caps its first frame at 1/60 s; start every case after it.
    public EngineTweenTests() => _host.Step(0.1);

    public void Dispose() => _host.Dispose();

    private void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
            _host.Step(seconds);
    }

    [Fact]
    public void TweensRunOnTheEngineClock()
    {
        var go = new GameObject("Box");
        go.transform.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // Four frames are 0.4 of the one-second linear move, so x is 0.4 × 10 = 4.
        Frames(4);
        Assert.Equal(4f, go.transform.position.x, 3);
        Frames(6);
        Assert.Equal(10f, go.transform.position.x, 3);
    }

    [Fact]
    public void TimeScaleSlowsScaledTweensButNotIndependentOnes()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        a.DOScale(2f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time: with timeScale 0, a stays at 1 while b
        // reaches 1 + 0.5 × (2 − 1) = 1.5.
        b.DOScale(2f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        Frames(5);
        Assert.Equal(1f, a.localScale.x, 4);
        Assert.Equal(1.5f, b.localScale.x, 4);
    }

    [Fact]
    public void DOKillStopsTheTweensOfThatTransformOnly()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        a.DOLocalMove(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        b.DOLocalMove(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        Frames(2);
        // DOKill returns how many tweens it stopped. a keeps the 2 it reached after two frames,
        // while b goes on to 5 after five.
        Assert.Equal(1, a.DOKill());
        Frames(3);
        Assert.Equal(2f, a.localPosition.y, 3);
        Assert.Equal(5f, b.localPosition.y, 3);
    }

    [Fact]
    public void PopupScaleInWithBackEaseOvershootsThenSettles()
    {
        var frame = new GameObject("Frame").transform;
        frame.localScale = new Vector3(0.95f, 0.95f, 1f);
        var done = false;
        frame.DOScale(Vector3.one, 0.2f).SetEase(Ease.OutBack).OnComplete(() => done = true);
        var peak = 0f;
        // Twenty steps of 0.01 s just cover the 0.2 s tween. The overshoot is small: OutBack gives
        // about 1.0877 at half time, so the scale there is 0.95 + 0.05 × 1.0877, about 1.004.
        for (var i = 0; i < 20; i++)
        {
            _host.Step(0.01);
            peak = MathF.Max(peak, frame.localScale.x);
        }
        Assert.True(peak > 1f);
        Assert.Equal(1f, frame.localScale.x, 4);
        Assert.True(done);
    }

    [Fact]
    public void FadeOfACanvasGroupWithDelay()
    {
        var go = new GameObject("Panel");
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.DOFade(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        // The first five frames only use up the 0.5 s delay; the fade itself takes the next five.
        Frames(5);
        Assert.Equal(0f, group.alpha);
        Frames(5);
        Assert.Equal(1f, group.alpha, 4);
    }

    [Fact]
    public void AnchoredMoveAndSizeTweenTheRect()
    {
        var go = new GameObject("Toast");
        var rect = go.AddComponent<RectTransform>();
        rect.DOAnchorPos(new Vector2(0f, 100f), 1f).SetEase(Ease.Linear);
        rect.DOSizeDelta(new Vector2(300f, 50f), 1f).SetEase(Ease.Linear);
        Frames(10);
        Assert.Equal(new Vector2(0f, 100f), rect.anchoredPosition);
        Assert.Equal(new Vector2(300f, 50f), rect.sizeDelta);
    }

    [Fact]
    public void PunchAndShakeEndWhereTheyStarted()
    {
        var t = new GameObject("Box").transform;
        t.localPosition = new Vector3(1f, 2f, 0f);
        t.DOPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.5f, 8, 0.5f);
        t.DOShakePosition(0.5f, 2f, 20);
        // Lands inside both 0.5 s effects, so the punch must be visible; the six frames after it
        // run past their end.
        _host.Step(0.13);
        Assert.NotEqual(Vector3.one, t.localScale);
        Frames(6);
        Assert.Equal(Vector3.one, t.localScale);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.localPosition);
    }

    [Fact]
    public void JumpArcsUpAndLandsOnTheTarget()
    {
        var t = new GameObject("Item").transform;
        t.DOJump(new Vector3(4f, 0f, 0f), 0.7f, 1, 1f);
        // A single jump peaks at half its duration, so after 0.5 s x is half of 4 and y is the
        // full jump height of 0.7.
        Frames(5);
        Assert.Equal(2f, t.position.x, 3);
        Assert.Equal(0.7f, t.position.y, 3);
        Frames(5);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.position);
    }

    [Fact]
    public void ColourAndFillTweensOfGraphics()
    {
        var go = new GameObject("Bar");
        var image = go.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillAmount = 0f;
        image.DOFillAmount(1f, 1f).SetEase(Ease.Linear);
        image.DOColor(Color.red, 1f).SetEase(Ease.Linear);
        Frames(5);
        Assert.Equal(0.5f, image.fillAmount, 3);
        // The image starts white, so halfway to red its green and blue have dropped from 1 to 0.5.
        Assert.Equal(new Color(1f, 0.5f, 0.5f), image.color);
    }

    [Fact]
    public void EachEngineHasItsOwnTweens()
    {
        var t = new GameObject("Box").transform;
        t.DOMoveX(5f, 1f);
        Assert.Equal(1, Tweens.Manager.Count);
        // The new host becomes the current one and starts with an empty manager, although the
        // tween on the first host was never ended.
        using var other = EngineHost.Reset();
        Assert.Equal(0, Tweens.Manager.Count);
    }

    [Fact]
    public void DelayedCallFiresOnTheEngineClock()
    {
        var fired = 0;
        Tweens.DelayedCall(1f, () => fired++);
        Frames(9);
        Assert.Equal(0, fired);
        // Two frames bring the clock to 1.1 s, so rounding in the summed 0.1 s steps cannot decide
        // the result.
        Frames(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TweenOfADestroyedObjectEndsQuietly()
    {
        var go = new GameObject("Gone");
        var completed = false;
        go.transform.DOMoveX(5f, 1f).OnComplete(() => completed = true);
        Frames(2);
        Engine.Object.Destroy(go);
        // Runs well past the tween's one second: it must leave the manager by itself, without its
        // completion callback.
        Frames(20);
        Assert.False(completed);
        Assert.Equal(0, Tweens.Manager.Count);
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnTween()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        // Throws on the first frame. The exception must not leave Step or stop b; it is found in
        // the host's log instead.
        a.DOMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("broken callback"));
        b.DOMoveX(1f, 0.5f).SetEase(Ease.Linear);
        Frames(6);
        Assert.Equal(1f, b.position.x, 4);
        Assert.True(_host.Log.Contains("broken callback"));
    }

    [Fact]
    public void RotationTakesTheShortWayRound()
    {
        var t = new GameObject("Needle").transform;
        t.eulerAngles = new Vector3(0f, 0f, 350f);
        t.DORotate(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        Frames(5);
        // The short way from 350 to 10 is 20 degrees forward, so halfway is 360, the same angle as
        // 0. DeltaAngle accepts either reading; a plain interpolation from 350 down to 10 would
        // stand at 180.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.eulerAngles.z), 2);
        Frames(5);
        Assert.Equal(10f, t.eulerAngles.z, 2);
    }

    [Fact]
    public void AuthoredCurveShapesTheProgress()
    {
        var t = new GameObject("Box").transform;
        // A function can serve as the ease. This one jumps at half time, so x is still 0 after 0.4
        // s and already 10 after 0.6 s.
        t.DOMoveX(10f, 1f).SetEase(static p => p < 0.5f ? 0f : 1f);
        Frames(4);
        Assert.Equal(0f, t.position.x, 4);
        Frames(2);
        Assert.Equal(10f, t.position.x, 4);
    }
}
