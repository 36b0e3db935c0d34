using Client.Battle.Presentation.Heroes;
using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The controls' reading of the local hero's auto-aim: the point its focus holds (an enemy hero in sight, else a box,
/// bomb or dummy), when it lies within a range. The focus ring and the shot go to the same target.
/// </summary>
public sealed class AutoAim
{
    /// <summary>The local hero's auto-aim, once its view has one.</summary>
    public Func<PlayerTargetSystemManager?> Targets { get; set; } = () => null;

    /// <summary>The focused point within <paramref name="range"/> of <paramref name="from"/>, or none.</summary>
    public (Vector3 Point, ObjectFocusType Focus)? Nearest(Vector3 from, float range)
    {
        if (Targets() is not { HasTarget: true } aim)
            return null;
        var point = aim.GetTargetPosition();
        var d2 = (point - from).sqrMagnitude;
        return range == float.MaxValue || d2 <= range * range ? (point, aim.focusType) : null;
    }
}
