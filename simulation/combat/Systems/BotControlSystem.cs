using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Runs every live bot once per tick, in brain-pool order, from the step to waiting-to-play on.</summary>
public sealed unsafe class BotControlSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        if (f.Global->gameController.State < GameState.WAIT_TO_PLAYING)
            return;
        var rules = f.GameData()?.BotRules;
        if (rules == null)
            return;
        var brains = f.GetAllQHeroBrains();
        while (brains.Next())
        {
            var brain = brains.Current;
            var hero = f.GetHero(brain->Fields.playerInControl);
            if (hero == null || hero->HeroStats.IsDie)
                continue;
            rules.UpdateBot(f, brain, hero);
        }
    }
}
