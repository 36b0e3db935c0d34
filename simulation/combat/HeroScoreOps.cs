using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

public static unsafe class HeroScoreOps
{
    /// <summary>As many damage dealers as there can be heroes.</summary>
    public const int MaxDamageDealers = 12;

    public static void OnAddKillScore(ref HeroScore killer, ref HeroScore dead)
    {
        dead.Death++;
        killer.Kill++;
    }

    public static void OnAddKillAssistScore(this ref HeroScore assistHero) => assistHero.Assist++;

    /// <summary>
    /// Credits an assist to every hero of the dead hero's list whose window is still open, except the killer.
    /// </summary>
    public static void CreditAssists(Frame f, ref Hero heroDead, EntityRef killer)
    {
        ref var score = ref heroDead.HeroScore;
        for (var i = 0; i < score.damageIndex; i++)
        {
            ref var entry = ref score.listHeroDmgDealler(i);
            if (entry.TimeRemain <= FP.Zero || (EntityRef)entry.HeroA == killer)
                continue;
            var helper = f.GetHero(entry.HeroA);
            if (helper != null)
                helper->HeroScore.OnAddKillAssistScore();
        }
    }
}
