using Services.Tweening;

namespace Services.Tests.Tweening;

/// <summary>Drives the tween library by hand, frame by frame, with no engine.</summary>
internal static class TweenClock
{
    public static void Frames(int count, float deltaSeconds, float? unscaledDeltaSeconds = null)
    {
        for (var i = 0; i < count; i++)
            Tweens.Update(deltaSeconds, unscaledDeltaSeconds ?? deltaSeconds);
    }
}
