using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// The hero effects of the battle go to the hero's own effect controller: the simulation's shown and hidden
/// effects (the event handlers call <see cref="Show"/>), and the pick-up effects of orbs, stars, boosts and the super star.
/// </summary>
public static class HeroEffectWiring
{
    public static void Wire(Start.BattleContext battle)
    {
        battle.Environment.Items.HeroEffect = (hero, type) => Show(hero, type, true);
        battle.Environment.Items.OnStarTaken = (hero, isTeam) => Show(hero, isTeam ? MyRobotFxType.FX_GET_NORMAL_STAR_TEAM : MyRobotFxType.FX_GET_NORMAL_STAR, true);
    }

    public static void Show(PlayerEntity hero, MyRobotFxType type, bool on)
    {
        if (!hero || SkillHero.Of(hero).fx is not { } fx)
            return;
        if (on)
            fx.ActiveFxByType(type);
        else
            fx.DeActiveFxByType(type);
    }
}
