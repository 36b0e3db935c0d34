/*
 * Decides whether a downed hero is revived or lost. CheckTeamLeftWhenDead opens the rescue by
 * setting CanRescue, the clock and the spot of the fall; each OnWaitToRespawnLogic call then asks
 * IsHasTeamRescueMe about the teammates and moves either the revive progress or the clock.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// A downed hero's rescue clock: a teammate near the spot where it fell builds up the revive; alone, the clock runs out.
public sealed unsafe partial class TeamSurvivalGameData
{
    public override void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
        ref var rescue = ref hero->SurvivalInfor;
        if (!rescue.CanRescue)
            return;
        ref var clock = ref hero->HeroStats.TimeRespawm;
        if (clock >= FP.Zero)
        {
            var r = IsHasTeamRescueMe(f, hero);
            rescue.HasTeamAround = r == 1;
            if (r == 1)
            {
                rescue.timeResetRescue = FP.Zero;
                rescue.totalTimeRescure += f.DeltaTime;
                if (rescue.totalTimeRescure >= timeNeedToRescue)
                {
                    try
                    {
                        f.Signals.OnHeroRespawn(hero->Ref);
                    }
                    catch (Exception)
                    {
                        // A failing revive handler must not end the tick.
                    }
                    return;
                }
            }
            else if (r == 0)
            {
                clock -= f.DeltaTime;
                rescue.timeResetRescue += f.DeltaTime;
                // Progress holds for the first 3 seconds alone (the default), then drains as fast
                // as it was built: 4 seconds of progress, left alone for 5, is down to about 2.
                if (rescue.timeResetRescue >= TimeToResetRescueTime && rescue.totalTimeRescure > FP.Zero)
                    rescue.totalTimeRescure = FPMath.Max(FP.Zero, rescue.totalTimeRescure - f.DeltaTime);
            }
            else
            {
                // A whole unit per call, not DeltaTime, so a full clock of 15 is below zero after
                // 16 calls.
                clock -= FP._1;
            }
        }
        if (clock < FP.Zero)
        {
            OnHeroSpawnItem(f, hero);
            // Closes the rescue, so later calls return at the top and the items drop once.
            rescue.CanRescue = false;
        }
    }

    /// <summary>1 when a teammate stands near the spot the hero fell, −1 when the teammate is down too, 0 otherwise.</summary>
    public int IsHasTeamRescueMe(Frame f, Hero* hero)
    {
        var reach = radiusToRescue * radiusToRescue;
        for (var i = 0; i < playerPerTeam; i++)
        {
            var mate = TeamSlotOf(f, hero, i);
            if (mate == null)
            {
                f.Log.Error("Bug team id");
                continue;
            }
            if (mate == hero)
                continue;
            // The first teammate found down or near settles the answer; a living one out of reach
            // lets the search go on.
            if (mate->HeroStats.IsDie)
                return -1;
            if ((mate->Transform2D.Position - hero->Fields.posSpawm).SqrMagnitude <= reach)
                return 1;
        }
        return 0;
    }

    private Hero* TeamSlotOf(Frame f, Hero* hero, int i)
    {
        // Team ids count from 1: with two per team, team 3 has slots 4 and 5, while id 0 gives
        // negative slots and so no hero.
        var slot = GetMyTeamIndex(hero) + i;
        if (slot < 0 || slot >= SurvivalGameController.playerInTeamSize)
            return null;
        return f.GetHero((EntityRefHero)f.Global->SurvivalGameController.playerInTeam(slot));
    }
}
