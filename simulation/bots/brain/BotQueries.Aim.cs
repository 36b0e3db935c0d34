using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Where to stand beside a team mate, where a shot leaves the hero, whether its line is clear, and what a skill hit is worth.
public static unsafe partial class BotQueries
{
    private static readonly FP DesByAngleDistance = FP._2;
    private static readonly FP FireNearSquared = FP._0_50;

    /// <summary>Behind the team mate toward the agent's base, unless the mate is already that close to home.</summary>
    public static FPVector2 GetPosBehindMyTeam(Frame f, Hero* agent, Hero* team, Hero* enemy, FP safeDistance, int angleBehind)
    {
        var home = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        var mate = team->Transform2D.Position;
        if (FPVector2.DistanceSquared(mate, home) <= Constant.RADIUS_DEFENDSIVE * Constant.RADIUS_DEFENDSIVE)
            return GetPosForwardMyTeam(f, agent, team, enemy, safeDistance, angleBehind);
        return mate + FPVector2.Rotate((home - mate).Normalized, RandomAngle(f, 10, angleBehind, false)) * safeDistance;
    }

    /// <summary>Ahead of the team mate toward the enemy, a little to one side.</summary>
    public static FPVector2 GetPosForwardMyTeam(Frame f, Hero* agent, Hero* team, Hero* enemy, FP safeDistance, int angleForward)
    {
        var mate = team->Transform2D.Position;
        return mate + FPVector2.Rotate((enemy->Transform2D.Position - mate).Normalized, RandomAngle(f, 20, angleForward, false)) * safeDistance;
    }

    /// <summary>Two steps toward the map centre, turned a quarter clockwise per slot.</summary>
    public static FPVector2 GetDesByAngle(int slot, Hero* agent)
    {
        var pos = agent->Transform2D.Position;
        return DesByAngle(slot, pos, (Constant.CENTER_POSITION - pos).Normalized);
    }

    /// <summary>The same from the position and its direction to the map centre, for a caller that tries every slot.</summary>
    public static FPVector2 DesByAngle(int slot, FPVector2 pos, FPVector2 toCentre)
    {
        var dir = slot switch
        {
            0 => toCentre,
            1 => Slot1Turn.Of(toCentre),
            2 => Slot2Turn.Of(toCentre),
            3 => Slot3Turn.Of(toCentre),
            _ => FPVector2.Rotate(toCentre, FP.FromInt(slot * -90) * FP.Deg2Rad),
        };
        return pos + dir * DesByAngleDistance;
    }

    // The quarter turns of slots 1 to 3, as the fixed-point sine and cosine give them.
    private static readonly FixedTurn Slot1Turn = new(FP.FromInt(-90) * FP.Deg2Rad);
    private static readonly FixedTurn Slot2Turn = new(FP.FromInt(-180) * FP.Deg2Rad);
    private static readonly FixedTurn Slot3Turn = new(FP.FromInt(-270) * FP.Deg2Rad);

    // Unlike the hero sight's fire point, the offset is not turned toward a target: this one answers for any point.
    /// <summary>The hero's fire point for that skill type from its offset table; its own position for a zero offset.</summary>
    public static FPVector2 GetPosFire(Frame f, Hero* agent, SkillType skillType)
    {
        var pos = agent->Transform2D.Position;
        var record = FireOffset(f, agent, skillType);
        return record.positionCast == FPVector2.Zero ? pos : GetPosFireTiltedHero(record.positionCast, pos, record.positionHeight);
    }

    /// <summary>The hero's offset and height for that skill type; a zero offset when it has no offset table.</summary>
    public static PosSkill FireOffset(Frame f, Hero* agent, SkillType skillType)
        => f.FindAsset<HeroPosSkillData>(agent->Fields._posKillConfig.Id)?.GetPosCastSkill(skillType) ?? default;

    /// <summary>The offset keeps its length and leans toward +Y by its height, as the tilted camera draws it.</summary>
    public static FPVector2 GetPosFireTiltedHero(FPVector2 offset, FPVector2 orgin, FP posHigh)
        => orgin + new FPVector2(offset.X, offset.Y + posHigh * Constant.Sin10DegreeValue).Normalized * offset.Magnitude;

    /// <summary>Whether the sensor last found the line to the enemy blocked; a hero standing on the agent is never blocked.</summary>
    public static bool CheckRaycastToTarget(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FP range, SkillType skillType)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        return info != null && info->commonInfo.squareDistance > FP._0_20 && info->WasBlockByObstacle;
    }

    // The hero sight's fire line answers which obstacle blocks and its normal; this one only whether the line is clear.
    /// <summary>
    /// True when the shot from the fire point reaches the position: no ray asked for, the point on the fire point,
    /// a weapon shot leaving beyond it, or no obstacle on the ray.
    /// </summary>
    public static bool CheckRaycastToTarget(Frame f, Hero* agent, FPVector2 pos, bool isNeedToUseRaycast, FP range, SkillType skillType)
        => CheckRaycastToTarget(f, agent, pos, isNeedToUseRaycast, range, skillType, default);

    /// <summary>
    /// The same, aimed at a target that stands on the obstacle layer itself (a box): its own collider does not
    /// block the line to it.
    /// </summary>
    public static bool CheckRaycastToTarget(Frame f, Hero* agent, FPVector2 pos, bool isNeedToUseRaycast, FP range, SkillType skillType, EntityRef target)
    {
        if (!isNeedToUseRaycast)
            return true;
        var fire = GetPosFire(f, agent, skillType);
        var toPos = pos - fire;
        if (toPos.SqrMagnitude <= FireNearSquared)
            return true;
        var hero = agent->Transform2D.Position;
        if (skillType == SkillType.WEAPON_SKILL && FPVector2.DistanceSquared(fire, hero) >= FPVector2.DistanceSquared(pos, hero))
            return true;
        var length = range - FPVector2.Distance(hero, fire);
        if (f.PhysicsWorld is not { } world || length <= FP.Zero)
            return true;
        var hits = world.Raycast(f.Slots, fire, toPos.Normalized, length, f.Global->gameController.layerObstacle, QueryOptions.SkipNormal, f.RayHits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (!IsColliderOf(f, hits[i], target))
                return false;
        }
        return true;
    }

    private static bool IsColliderOf(Frame f, in Hit2D hit, EntityRef target)
        => target != default && hit.IsStatic && (uint)hit.StaticId < StaticArrayManager.staticStatusSize
            && f.Global->EnvirArrayManager.staticStatus(hit.StaticId) == target;

    /// <summary>The skill's damage entry with its upgrade and level, times its bonus at its own reach; 0 without one.</summary>
    public static FP GetSkillDamageCanDeal(Frame f, Skill* skill, Hero* agent)
    {
        if (skill == null || agent == null || skill->Fields.GetSkillData(f.Assets) is not { } data)
            return FP.Zero;
        ref var fields = ref skill->Fields;
        return UpgradedSkillDamage(data, fields.SkillUpgrade.PercentDamage, fields.LevelSkill - FP.One)
            * data.PercentBonusDamage(f, agent, FP.Zero, data.BotGetRealRangeCanAttack(), false);
    }

    /// <summary>
    /// The skill's enemy damage entry raised by its upgrade and by <paramref name="levelsAboveFirst"/> levels,
    /// multiplied in that order; 0 without a damage entry.
    /// </summary>
    public static FP UpgradedSkillDamage(SkillData data, FP percentDamage, FP levelsAboveFirst)
        => FirstDamageAmount(data.effectDataForEnemy, out var amount)
            ? amount * (FP.One + percentDamage) * (FP.One + data.upgradeData.dmg * levelsAboveFirst)
            : FP.Zero;

    /// <summary>The amount of the first damage entry, read in place: the figures ask for it many times a refresh.</summary>
    private static bool FirstDamageAmount(AttrSkillEffectData[]? entries, out FP amount)
    {
        amount = FP.Zero;
        if (entries is null)
            return false;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var entry = ref entries[i];
            if (entry.type != AttrEffectType.EF_DAMAGED)
                continue;
            amount = entry.amount;
            return true;
        }
        return false;
    }

    public static FP GetTotalDamageCanDeal(Frame f, in CommonInformation commonInfo) => commonInfo.TotalDamageCanDeal;
}
