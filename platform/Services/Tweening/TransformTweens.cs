/*
 * Builds tweens that read and write a transform through a getter and a setter. The public methods
 * go through Make for vectors or Float for single axes, which create the tween with Tweens.To and
 * set the transform as its target. Rotation, punch, shake and jump then assign a Path that
 * computes the value from start, end and progress p. The tween base class captures the start on
 * the first step after the delay, so a transform moved before then starts from its new place.
 */
using Engine;

namespace Services.Tweening;

/// <summary>Tweens of a transform: position, scale, rotation, punch, shake and jump. Each targets the transform, so <see cref="DOKill"/> finds it.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes on every step, so it overrides a single-axis move running on the same
    /// transform.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        Make(t, () => t.position, v => t.position = v, endValue, duration);

    /// <summary>
    /// The setter reads y and z afresh at each write instead of keeping them from the start, so
    /// tweens on different axes can run together without undoing each other.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Float(t, () => t.position.x, v => t.position = new Vector3(v, t.position.y, t.position.z), endValue, duration);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Float(t, () => t.position.y, v => t.position = new Vector3(t.position.x, v, t.position.z), endValue, duration);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Float(t, () => t.position.z, v => t.position = new Vector3(t.position.x, t.position.y, v), endValue, duration);

    /// <summary>
    /// Works in the parent's space, so the transform still follows a parent that moves during the
    /// tween.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Make(t, () => t.localPosition, v => t.localPosition = v, endValue, duration);

    /// <summary>
    /// As with the world-space axis moves, the other two local axes are read at each write and kept
    /// as they are then.
    /// </summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Float(t, () => t.localPosition.x, v => t.localPosition = new Vector3(v, t.localPosition.y, t.localPosition.z), endValue, duration);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Float(t, () => t.localPosition.y, v => t.localPosition = new Vector3(t.localPosition.x, v, t.localPosition.z), endValue, duration);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Make(t, () => t.localScale, v => t.localScale = v, endValue, duration);

    /// <summary>
    /// Uniform scale: the one number becomes the end value of x, y and z, whatever proportions the
    /// transform has now.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>
    /// Only x is driven; y and z are read back at each write, so separate axis scales can overlap.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Float(t, () => t.localScale.x, v => t.localScale = new Vector3(v, t.localScale.y, t.localScale.z), endValue, duration);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Float(t, () => t.localScale.y, v => t.localScale = new Vector3(t.localScale.x, v, t.localScale.z), endValue, duration);

    public static Tweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        Float(t, () => t.localScale.z, v => t.localScale = new Vector3(t.localScale.x, t.localScale.y, v), endValue, duration);

    /// <summary>Turns to the given Euler angles (degrees), each axis the short way round (350° to 10° turns 20°).</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 endValue, float duration) =>
        ShortestTurn(Make(t, () => t.eulerAngles, v => t.eulerAngles = v, endValue, duration));

    /// <summary>
    /// Same turning rule as DORotate, but on angles relative to the parent.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 endValue, float duration) =>
        ShortestTurn(Make(t, () => t.localEulerAngles, v => t.localEulerAngles = v, endValue, duration));

    /// <summary>
    /// Replaces the straight path with one that adds p times the shortest signed difference on each
    /// axis. From 350 to 10 the difference is 20, so p = 0.5 writes 360 and p = 1 writes 370, the
    /// same angle as 10. No axis turns more than 180 degrees: 0 to 270 goes 90 backwards, and 0 to
    /// 360 does not turn.
    /// </summary>
    private static Tweener<Vector3> ShortestTurn(Tweener<Vector3> tween)
    {
        tween.Path = static (start, end, p) => start + new Vector3(
            Mathf.DeltaAngle(start.x, end.x), Mathf.DeltaAngle(start.y, end.y), Mathf.DeltaAngle(start.z, end.z)) * p;
        return tween;
    }

    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // The end value only fills the parameter, since the path ignores it and adds an offset to
        // the captured start. Linear is set explicitly because an unset ease would take the
        // default one and distort the timing of the swing.
        var tween = Make(t, () => t.localScale, v => t.localScale = v, t.localScale, duration).SetEase(Ease.Linear);
        tween.Path = (start, _, p) => start + TweenPaths.Punch(punch, p, vibrato, elasticity);
        return tween;
    }

    /// <summary>
    /// Same scheme as DOPunchScale, applied to the local position: punch is an offset in the
    /// parent's space, added to the captured start.
    /// </summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Make(t, () => t.localPosition, v => t.localPosition = v, t.localPosition, duration).SetEase(Ease.Linear);
        tween.Path = (start, _, p) => start + TweenPaths.Punch(punch, p, vibrato, elasticity);
        return tween;
    }

    /// <summary>Shakes the local position around where it is and ends there.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Takes a strength for each axis, while the overload with a single number shakes x and y and
    /// passes 0 for z.
    /// </summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        // The shake function is built once, when the tween is created, and the path then asks it
        // for the offset at each p.
        var shake = TweenPaths.Shake(strength, duration, vibrato, randomness, fadeOut);
        // Snapping rounds the whole position, start plus offset, and not the offset alone.
        // MathF.Round sends midpoints to the even number, so 2.5 becomes 2.
        var tween = Make(t, () => t.localPosition, v => t.localPosition = snapping ? new Vector3(MathF.Round(v.x), MathF.Round(v.y), MathF.Round(v.z)) : v, t.localPosition, duration).SetEase(Ease.Linear);
        tween.Path = (start, _, p) => start + shake(p);
        return tween;
    }

    /// <summary>Moves to <paramref name="endValue"/> in <paramref name="numJumps"/> arcs <paramref name="jumpPower"/> high (world y).</summary>
    public static Tweener<Vector3> DOJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration)
    {
        var tween = Make(t, () => t.position, v => t.position = v, endValue, duration).SetEase(Ease.Linear);
        // The height is added on top of the straight line, so start and end may lie at different
        // levels. From (0, 0, 0) to (4, 2, 0) the line is at (2, 1, 0) when p = 0.5, and the jump
        // height raises y from there.
        tween.Path = (start, end, p) => start + (end - start) * p + new Vector3(0f, TweenPaths.JumpHeight(p, jumpPower, numJumps), 0f);
        return tween;
    }

    /// <summary>Kills the tweens of this transform (not those nested in sequences); with <paramref name="complete"/> they jump to their end first.</summary>
    public static int DOKill(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>
    /// Passes the component itself as the key. The tweens built here have the Transform as target,
    /// so call this on the transform to reach them.
    /// </summary>
    public static int DOComplete(this Component target) => Tweens.Complete(target);

    /// <summary>
    /// Takes the getter as a function, not a value, so the start can be read when the tween begins.
    /// SetTarget is what lets DOKill and DOComplete find the tween later.
    /// </summary>
    internal static Tweener<Vector3> Make(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Tweens.To(getter, setter, endValue, duration, Vector3Value.Instance).SetTarget(target);

    /// <summary>
    /// Float counterpart of Make; it passes no arithmetic object because it uses the Tweens.To
    /// overload without one.
    /// </summary>
    internal static Tweener<float> Float(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Tweens.To(getter, setter, endValue, duration).SetTarget(target);
}
