using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Keeps a bot's records fresh on its short, medium and long clocks.</summary>
public abstract unsafe partial class QBotSensorData : AssetObject
{
    public static readonly FP DetectRadiusSquared = FP._100;
    public static readonly FP SeenByPlayerRadiusSquared = FP.FromInt(64);
    public static readonly FP BushNearRadiusSquared = FP.FromInt(64);
    public FP threshHoldHpPercentToCheckTeamAround = FP._0_20;

    public virtual void UpdateAllyInfomation(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* curTeam, Hero* curEnemyFocus, AllyInformation* teamInfo)
        => UpdateAllyRecord(f, agent, heroBrain, curTeam, curEnemyFocus, teamInfo);

    public virtual void UpdateLongEnemyInfomation(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* curEnemy, EnemyInformation* enemyInfo)
    {
        enemyInfo->IsCastingSkill = false;
        enemyInfo->IsUnderCrowndControl = false;
        // The reach is the one of the previous refresh: the figures are renewed just below.
        var reach = enemyInfo->commonInfo.RangeCanAttk + FP._1;
        enemyInfo->AgentInRangeWPAttk = reach * reach >= enemyInfo->commonInfo.squareDistance;
        UpdateCommonInfo(f, curEnemy, agent, ref enemyInfo->commonInfo);
        UpdateStateEnemyLocation(f, agent, curEnemy, enemyInfo);
        UpdateAgentLocation(f, heroBrain, agent);
        enemyInfo->IsCanUseSkill = curEnemy->HeroAttr.IsCanUseSkill;
    }

    public virtual void UpdateAgentLocation(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
    }

    public virtual void UpdateStateEnemyLocation(Frame f, Hero* agent, Hero* curEnemy, EnemyInformation* enemyInfo)
    {
    }

    public virtual void UpdateLongAgentInformation(Frame f, Hero* agent, QHeroBrain* heroBrain) => UpdateOwnSkillPicture(f, agent, heroBrain);

    public void UpdateShortSensorDetect(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        UpdateShortAgentInformation(f, agent, heroBrain);
        UpdateShortEnemyInformation(f, agent, heroBrain);
    }

    /// <summary>Who can kill whom from where they stand: the bot its focus, with or without a movement skill, or the enemies together the bot.</summary>
    public void UpdateShortAgentInformation(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var flags = BotSoloKillStateType.None;
        ref var own = ref brain->BotWorldState.commonInfo;
        var focus = f.GetHero(QHeroBrainOps.GetEnemyFocus(brain, agent));
        if (focus != null)
        {
            if (BotQueries.GetHPLeftWhenAddDamage(own.TotalDamagedCanDealInDistance, focus) <= FP.Zero)
                flags |= BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE;
            if (BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState) >= 0 && BotQueries.GetHPLeftWhenAddDamage(own.TotalDamageCanDeal, focus) <= FP.Zero)
                flags |= BotSoloKillStateType.AGENT_SOlO_KILL_WITH_SKILL_MOVE;
        }
        var sum = FP.Zero;
        var total = BotQueries.EnemyRecordCount(f);
        var records = BotSensorOps.EnemyRecordAt(brain, 0);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref records[i];
            if (info.player != default)
                sum += info.commonInfo.TotalDamagedCanDealInDistance;
        }
        if (BotQueries.GetHPLeftWhenAddDamage(sum, agent) <= FP.Zero)
            flags |= BotSoloKillStateType.ENEMY_SOLO_KILL_AGENT_IN_CUR_DISTANCE;
        brain->BotWorldState.SoloStateType = flags;
    }

    /// <summary>Distances to every enemy; within 10 it also notes casting and crowd control, which only the medium detection clears.</summary>
    public void UpdateShortEnemyInformation(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var total = BotQueries.EnemyRecordCount(f);
        var records = BotSensorOps.EnemyRecordAt(brain, 0);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref records[i];
            var h = f.GetHero(info.player);
            if (h == null)
                continue;
            info.commonInfo.squareDistance = FPVector2.DistanceSquared(agent->Transform2D.Position, h->Transform2D.Position);
            if (info.commonInfo.squareDistance > DetectRadiusSquared)
                continue;
            ref var attr = ref h->HeroAttr;
            if (attr.CastingController.IsActive)
                info.IsCastingSkill = true;
            if (!info.IsUnderCrowndControl)
                info.IsUnderCrowndControl = (!attr.IsCanMove && !attr.IsEfSpecialMove) || attr.PercentSpeed < FP.Zero
                    || !attr.IsCanUseSkill || !attr.IsCanFireBullet || attr.IsEfHold;
        }
    }

    public void UpdateMediumDectect(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        CheckEnemiesInformation(f, agent, heroBrain);
        var focus = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (focus != null)
            CheckAlliesInformation(f, agent, focus, heroBrain);
        AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic)?.UpdateFuzzyLogic(f, agent, heroBrain);
    }

    /// <summary>
    /// Refreshes every living enemy within 10, and whether a real player near the bot sees it: a first sighting
    /// counts even while invisible, after that only while the bot stays visible.
    /// </summary>
    public void CheckEnemiesInformation(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var world = ref heroBrain->BotWorldState;
        var seen = false;
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            var info = BotSensorOps.EnemyRecordAt(heroBrain, i);
            var h = f.GetHero(info->player);
            if (h == null || h->HeroStats.IsDie)
                continue;
            var d2 = info->commonInfo.squareDistance;
            if (!h->Fields.IsBot && d2 < SeenByPlayerRadiusSquared)
                seen = !world.HasSeenByRealPlayer || !agent->HeroStats.IsInvisible;
            if (d2 <= DetectRadiusSquared)
                UpdateLongEnemyInfomation(f, agent, heroBrain, h, info);
        }
        world.HasSeenByRealPlayer = seen;
        PostCheckEnemiesInformation(f, agent, heroBrain);
    }

    /// <summary>
    /// Counts, for every enemy, the living heroes of its side (itself included) near it that are not too weak to
    /// help, so it compares with the bot's own count of its team around it.
    /// </summary>
    public void PostCheckEnemiesInformation(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var mode = (InGameMode)f.Global->gameController.gameMode;
        if (mode != InGameMode.TEAM_COLLECT_STAR && mode != InGameMode.DUAL_SURVIVAL)
            return;
        var radius = FriendZoneRadius(f, heroBrain);
        var total = BotQueries.EnemyRecordCount(f);
        // Each record's hero is looked up, and its health, team and place read, once, not once per pair. The team
        // and place buffers are plain pointers: a span over the game's own types is generic code the ahead-of-time
        // build cannot hold, and its first star or dual battle compiled it mid-frame.
        Span<nint> heroes = stackalloc nint[BotSensorOps.MaxHeroes];
        Span<bool> helps = stackalloc bool[BotSensorOps.MaxHeroes];
        TeamId* teams = stackalloc TeamId[BotSensorOps.MaxHeroes];
        FPVector2* places = stackalloc FPVector2[BotSensorOps.MaxHeroes];
        for (var i = 0; i < total; i++)
        {
            var h = f.GetHero(heroBrain->BotSensor.listInfoEnemies(i).player);
            heroes[i] = (nint)h;
            helps[i] = h != null && IsHelp(h);
            teams[i] = h != null ? h->EntityHealthComponent.TeamId : default;
            places[i] = h != null ? h->Transform2D.Position : default;
        }
        var r2 = radius * radius;
        for (var i = 0; i < total; i++)
        {
            if (heroes[i] != 0)
                heroBrain->BotSensor.listInfoEnemies(i).commonInfo.TeamAround = (byte)CountSideAround(heroes[..total], helps, teams, places, i, r2);
        }
    }

    /// <summary>The helping heroes not of an enemy side to hero i (itself included) within the radius of it.</summary>
    private static int CountSideAround(ReadOnlySpan<nint> heroes, ReadOnlySpan<bool> helps, TeamId* teams, FPVector2* places, int i, FP radius2)
    {
        var count = 0;
        for (var j = 0; j < heroes.Length; j++)
        {
            if (helps[j] && !EntityHealthOps.AreEnemies(teams[i], teams[j], heroes[i] == heroes[j]) && FPVector2.DistanceSquared(places[j], places[i]) <= radius2)
                count++;
        }
        return count;
    }

    /// <summary>A living hero not too weak to help, within the radius of the point.</summary>
    private bool IsHelpNear(Hero* hero, FPVector2 point, FP radius2)
        => IsHelp(hero) && FPVector2.DistanceSquared(hero->Transform2D.Position, point) <= radius2;

    /// <summary>A living hero not too weak to help.</summary>
    private bool IsHelp(Hero* hero)
        => !hero->HeroStats.IsDie && hero->EntityHealthComponent.GetPercentHp() > threshHoldHpPercentToCheckTeamAround;

    private static FP FriendZoneRadius(Frame f, QHeroBrain* brain)
        => AssetLookup.Brain(f, brain->Fields.botBrainLogic)?.FriendZoneRadius ?? FP._4;

    public void UpdateLongSensorDectect(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        FindNearestBush(f, heroBrain, agent);
        var radius = FriendZoneRadius(f, heroBrain);
        var count = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var t = BotQueries.TeamHero(f, heroBrain, i);
            if (t != null && IsHelpNear(t, agent->Transform2D.Position, radius * radius))
                count++;
        }
        heroBrain->BotWorldState.commonInfo.TeamAround = (byte)count;
    }

    /// <summary>Slot 0 the nearest bush scanned; slots 1 to 4 the first bushes within 8, the scan ending once they are full.</summary>
    public static void FindNearestBush(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        ref var world = ref heroBrain->BotWorldState;
        for (var i = 0; i < BotSensorOps.NearBushSlots; i++)
            world.nearBushes(i) = Constant.OutsideMapPosition;
        ref var bots = ref f.Global->botGlobalState;
        var hasBest = false;
        FPVector2 best = default;
        var bestD = FP.Zero;
        var next = 1;
        var at = agent->Transform2D.Position;
        var count = Math.Min((int)bots.curBushInMapsLength, GameSystem.BushSlots);
        // The slots from one pointer: the checked accessor is a call a slot, and the scan runs over every bush.
        var bushes = (BushInMap*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref bots.bushInMaps(0));
        for (var i = 0; i < count; i++)
        {
            ref var bush = ref bushes[i];
            if (bush.CantLoop || bush.pos == Constant.OutsideMapPosition)
                continue;
            var d2 = FPVector2.DistanceSquared(bush.pos, at);
            if (!hasBest || d2 < bestD)
            {
                hasBest = true;
                best = bush.pos;
                bestD = d2;
            }
            if (bestD > FP.Zero && d2 <= BushNearRadiusSquared)
            {
                world.nearBushes(next++) = bush.pos;
                if (next == 5)
                    break;
            }
        }
        if (hasBest)
            world.nearBushes(0) = best;
    }
}
