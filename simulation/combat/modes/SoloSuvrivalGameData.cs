/*
 * Runs survival with teams of one: a hero's death takes one team off the count, the game moves on
 * when at most one is left, and the hero's items drop.
 */
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Every hero for itself until one is left.</summary>
public sealed unsafe class SoloSuvrivalGameData : BasicSurvivalGameData
{
    public SoloSuvrivalGameData() => playerPerTeam = 1;

    public override void CheckTeamLeftWhenDead(Frame f, Hero* heroDead)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        if (controller.TeamLeftInMaps > 0)
            controller.TeamLeftInMaps--;
        if (controller.TeamLeftInMaps <= 1)
            GameControllerOps.ChangeNextState(f);
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        // Read before the base call can change it, so a hero already dead drops no second set of
        // items.
        var wasDead = hero->HeroStats.IsDie;
        base.OnHeroDeathGameModeLogic(f, hero, killer);
        if (!wasDead)
            OnHeroSpawnItem(f, hero);
    }

    public override void OnHeroSpawnItem(Frame f, Hero* heroDead) => SpawnItemsWhenHeroDead(f, heroDead);
}
