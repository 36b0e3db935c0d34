using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Keeps a bot's records fresh on its short, medium and long clocks.</summary>
public abstract unsafe class QBotSensorData : AssetObject
{
    public static readonly FP DetectRadiusSquared = FP._100;
    public FP threshHoldHpPercentToCheckTeamAround = FP._0_20;

    public void UpdateShortSensorDetect(Frame f, Hero* agent, QHeroBrain* heroBrain) => UpdateShortEnemyInformation(f, agent, heroBrain);

    public void UpdateShortEnemyInformation(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var total = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref brain->BotSensor.listInfoEnemies(i);
            var h = f.GetHero(info.player);
            if (h == null)
                continue;
            info.commonInfo.squareDistance = FPVector2.DistanceSquared(agent->Transform2D.Position, h->Transform2D.Position);
            if (info.commonInfo.squareDistance > DetectRadiusSquared)
                continue;
            if (h->HeroAttr.CastingController.IsActive)
                info.IsCastingSkill = true;
            ref var attr = ref h->HeroAttr;
            if (!info.IsUnderCrowndControl)
                info.IsUnderCrowndControl = (!attr.IsCanMove && !attr.IsEfSpecialMove) || attr.PercentSpeed < FP.Zero
                    || !attr.IsCanUseSkill || !attr.IsCanFireBullet || attr.IsEfHold;
        }
    }

    public void UpdateMediumDectect(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var total = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref brain->BotSensor.listInfoEnemies(i);
            var h = f.GetHero(info.player);
            if (h == null || h->HeroStats.IsDie || info.commonInfo.squareDistance > DetectRadiusSquared)
                continue;
            info.IsCastingSkill = false;
            info.IsUnderCrowndControl = false;
            var reach = info.commonInfo.RangeCanAttk + FP._1;
            info.AgentInRangeWPAttk = reach * reach >= info.commonInfo.squareDistance;
            info.commonInfo.RangeCanAttk = GetRangeToAttack(f, h, info.commonInfo);
            info.IsCanUseSkill = h->HeroAttr.IsCanUseSkill;
        }
        PostCheckEnemiesInformation(f, agent, brain);
        AssetLookup.Brain(f, brain->Fields._botBrainLogic)?.UpdateFuzzyLogic(f, agent, brain);
    }

    /// <summary>
    /// Counts, for every enemy, the living heroes of its own team around it (itself left out) that are not too
    /// weak to help: what the brains read as the enemy's group.
    /// </summary>
    public void PostCheckEnemiesInformation(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var mode = f.GameData()?.gameMode ?? InGameMode.NONE;
        if (mode != InGameMode.TEAM_COLLECT_STAR && mode != InGameMode.DUAL_SURVIVAL)
            return;
        var radius = AssetLookup.Brain(f, brain->Fields._botBrainLogic)?.FriendZoneRadius ?? FP._4;
        var total = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref brain->BotSensor.listInfoEnemies(i);
            var h = f.GetHero(info.player);
            if (h != null)
                info.commonInfo.TeamAround = (byte)CountTeamAround(f, h, radius);
        }
    }

    private int CountTeamAround(Frame f, Hero* hero, FP radius)
    {
        var count = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var g = heroes.Current;
            if (g == hero || g->HeroStats.IsDie || g->EntityHealthComponent.TeamId != hero->EntityHealthComponent.TeamId)
                continue;
            if (g->EntityHealthComponent.GetPercentHp() > threshHoldHpPercentToCheckTeamAround
                && FPVector2.DistanceSquared(g->Transform2D.Position, hero->Transform2D.Position) <= radius * radius)
                count++;
        }
        return count;
    }

    public void UpdateLongSensorDectect(Frame f, Hero* agent, QHeroBrain* brain)
    {
        FindNearestBush(f, brain, agent);
        var radius = AssetLookup.Brain(f, brain->Fields._botBrainLogic)?.FriendZoneRadius ?? FP._4;
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var slot = brain->BotSensor.teamInMaps(i);
            var t = slot.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)slot) : null;
            if (t != null && !t->HeroStats.IsDie && t->EntityHealthComponent.GetPercentHp() > threshHoldHpPercentToCheckTeamAround
                && FPVector2.DistanceSquared(t->Transform2D.Position, agent->Transform2D.Position) <= radius * radius)
                count++;
        }
        brain->BotWorldState.commonInfo.TeamAround = (byte)count;
    }

    /// <summary>Slot 0 the nearest bush scanned; slots 1 to 4 the first bushes within 8, the scan ending once they are full.</summary>
    public static void FindNearestBush(Frame f, QHeroBrain* brain, Hero* agent)
    {
        ref var world = ref brain->BotWorldState;
        for (var i = 0; i < 5; i++)
            world.nearBushes(i) = Constant.OutsideMapPosition;
        ref var bots = ref f.Global->botGlobalState;
        var hasBest = false;
        FPVector2 best = default;
        var bestD = FP.Zero;
        var next = 1;
        for (var i = 0; i < bots.curBushInMapsLength && i < 80; i++)
        {
            ref var bush = ref bots.bushInMaps(i);
            if (bush.CantLoop || bush.pos == Constant.OutsideMapPosition)
                continue;
            var d2 = FPVector2.DistanceSquared(bush.pos, agent->Transform2D.Position);
            if (!hasBest || d2 < bestD)
            {
                hasBest = true;
                best = bush.pos;
                bestD = d2;
            }
            if (bestD > FP.Zero && d2 <= FP.FromInt(64))
            {
                world.nearBushes(next++) = bush.pos;
                if (next == 5)
                    break;
            }
        }
        if (hasBest)
            world.nearBushes(0) = best;
    }

    /// <summary>Weapon reach plus 1, stretched by a ready movement or hook skill, capped at 7.</summary>
    public static FP GetRangeToAttack(Frame f, Hero* hero, in CommonInformation ci)
    {
        var r = ci.WPRange + FP._1;
        var move = BotExtension.GetBotSkillIndexAvaiable(ci.SkillMoveState);
        if (move >= 0 && SkillButtonControllerOps.SkillAt(f, hero, move) is { } m)
            r = FP.Max(r, m.BotSkillInfo.RangeMove);
        var hook = BotExtension.GetBotSkillIndexAvaiable(ci.SkillHookState);
        if (hook >= 0 && SkillButtonControllerOps.SkillAt(f, hero, hook) is { } h)
            r = FP.Max(r, h.BotGetRealRangeCanAttack());
        return FP.Min(r, FP._7);
    }
}
