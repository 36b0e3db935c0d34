using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>How the burning skills tell the bots they hold to dodge, and withdraw the order.</summary>
public static unsafe class DodgeOrders
{
    /// <summary>The brain of a bot hero of at least that level, or null.</summary>
    public static QHeroBrain* BrainOf(Frame f, Entity* entity, BotLevel atLeast)
    {
        var hero = entity == null ? null : Entity.CastToHero(entity);
        if (hero == null || !hero->Fields.IsBot || hero->Fields.botLevel < atLeast)
            return null;
        return f.GetQHeroBrain(hero->Fields.BrainInControl);
    }

    /// <summary>Orders a self-deciding bot to dodge the cast around a point.</summary>
    public static void Order(Frame f, Entity* entity, Skill* skill, FPVector2 posToDodge)
    {
        var brain = BrainOf(f, entity, Constant.BOT_SELF_DECIDE_GOAL);
        if (brain == null)
            return;
        ref var dodge = ref brain->SkillDodgeInfo;
        dodge.posToDodge = posToDodge;
        dodge.skillToDodge = skill->Ref;
        dodge.isMustToDodge = true;
    }
}
