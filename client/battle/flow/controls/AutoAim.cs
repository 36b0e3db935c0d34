using Client.Battle.Presentation.Heroes;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The local hero's auto-aim as the controls ask it: the nearest living enemy hero, or training dummy, within a range,
/// read from the current frame.
/// </summary>
public sealed class AutoAim
{
    /// <summary>The current frame (the battle's runner, or a test's).</summary>
    public Func<Frame?> CurrentFrame { get; set; } = () => null;

    /// <summary>The local hero's entity reference.</summary>
    public Func<EntityRef> Self { get; set; } = () => default;

    /// <summary>The nearest target within <paramref name="range"/> of <paramref name="from"/>, or none.</summary>
    public unsafe (Vector3 Point, ObjectFocusType Focus)? Nearest(Vector3 from, float range)
    {
        if (CurrentFrame() is not { } f)
            return null;
        var self = f.GetHero((EntityRefHero)Self());
        var team = self != null ? self->EntityHealthComponent.TeamId : TeamId.NONE;
        var best = float.MaxValue;
        (Vector3, ObjectFocusType)? found = null;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var h = heroes.Current;
            if (h == self || h->HeroStats.IsDie || (team != TeamId.NONE && h->EntityHealthComponent.TeamId == team))
                continue;
            Consider(h->Transform2D.Position, ObjectFocusType.PLAYER);
        }
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
        {
            var d = dummies.Current;
            if (d->EntityHealthComponent.CurrentHealth > FP.Zero && (team == TeamId.NONE || d->EntityHealthComponent.TeamId != team))
                Consider(d->Transform2D.Position, ObjectFocusType.NON_PLAYER);
        }
        return found;

        void Consider(FPVector2 p, ObjectFocusType focus)
        {
            var point = new Vector3(p.X.AsFloat, 0f, p.Y.AsFloat);
            var d2 = (point - from).sqrMagnitude;
            if (d2 <= range * range && d2 < best)
            {
                best = d2;
                found = (point, focus);
            }
        }
    }
}
