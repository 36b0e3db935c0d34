using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Every TIME_CHECK_VISIBLE seconds, the bush test for each hero that is neither dead nor invisible by an effect.</summary>
public sealed unsafe class InvisibleSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.timeToUpdateInvisible -= f.DeltaTime;
        if (c.timeToUpdateInvisible > FP.Zero)
            return;
        c.timeToUpdateInvisible = Constant.TIME_CHECK_VISIBLE;
        c.timeToUpdateBaseZone -= Constant.TIME_CHECK_VISIBLE;
        // PERF: the check changes no body, team, position or effect a reveal reads, so the revealers are read once for
        // every hero instead of once per hero.
        Span<MapHeroSight.Revealer> revealers = stackalloc MapHeroSight.Revealer[Hero.MAX_COUNT];
        var sight = new GatheredHeroSight(revealers[..MapHeroSight.GatherRevealers(f, revealers)]);
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || hero->HeroAttr.IsEfInvisible)
                continue;
            hero->UpdateTimeInvisible(f, sight);
        }
    }
}
