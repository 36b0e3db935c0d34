using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// How a cast warns the enemy bots of the area it is about to hit, and withdraws the warning. Zones are told only
/// once a self-deciding bot plays or a hero is under bot control.
/// </summary>
public static unsafe class DangerZones
{
    /// <summary>Squared reach of a warning: bots within 7 units of the cast hear it (raw 3211264).</summary>
    public static readonly FP HearingRangeSquared = FP.FromRaw(3211264);

    /// <summary>Tells each living enemy bot near <paramref name="skillPosition"/> of the cast's zone, in its first free slot.</summary>
    public static void CheckDangerousZone(Frame f, SkillData data, Hero* caster, FPVector2 skillPosition, Skill* skill)
    {
        var zone = data.GetDangerousZoneInfo(f, skill);
        if (zone.ShapeSize == FPVector2.Zero || !f.Global->gameController.IsHasBotLevelInter)
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var bot = heroes.Current;
            if (!IsEnemyBot(bot, caster) || bot->HeroStats.IsDie)
                continue;
            if (FPVector2.DistanceSquared(bot->Transform2D.Position, skillPosition) > HearingRangeSquared)
                continue;
            var brain = f.GetQHeroBrain(bot->Fields.BrainInControl);
            if (brain != null)
                BotHooks.AddDangerousZone(f, brain, zone);
        }
    }

    /// <summary>Clears the cast's zone from every enemy bot with a brain, alive or not, at any distance.</summary>
    public static void Withdraw(Frame f, Hero* caster, Skill* skill)
    {
        if (!f.Global->gameController.IsHasBotLevelInter || skill == null)
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var bot = heroes.Current;
            if (!IsEnemyBot(bot, caster))
                continue;
            var brain = f.GetQHeroBrain(bot->Fields.BrainInControl);
            if (brain != null)
                BotHooks.RemoveDangerousZone(f, brain, skill->EntityRef);
        }
    }

    private static bool IsEnemyBot(Hero* bot, Hero* caster)
        => bot->Fields.IsBot && (caster == null || bot->EntityHealthComponent.TeamId != caster->EntityHealthComponent.TeamId);
}
