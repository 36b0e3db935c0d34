using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A bleeding hero's bot brain learns it bleeds, so it can seek cover.</summary>
internal static unsafe class BleedNotice
{
    public static void Tell(Frame f, EntityRef entity, FP amount, bool isBleeding)
    {
        if (amount <= FP.Zero || entity.Type != EntityTypes.Hero)
            return;
        var hero = f.GetHero((EntityRefHero)entity);
        if (hero != null)
            BotHooks.SetBleeding(f, hero, isBleeding);
    }
}
