using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>What the movement actions keep asking: records that really name a hero, the own base, clear lines and slots by kind.</summary>
public static unsafe class MoveQueries
{
    /// <summary>The bot's record of an enemy, only when the record is that hero's.</summary>
    public static EnemyInformation* EnemyRecord(QHeroBrain* brain, Hero* hero)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(brain, hero);
        return info != null && info->player == hero->Ref ? info : null;
    }

    public static AllyInformation* AllyRecord(QHeroBrain* brain, Hero* hero)
    {
        var info = BotSensorOps.GetPlayerInfoAlly(brain, hero);
        return info != null && info->player == hero->Ref ? info : null;
    }

    public static FPVector2 MyBase(Frame f, Hero* agent)
        => GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);

    public static InGameMode Mode(Frame f) => f.GameData()?.gameMode ?? InGameMode.NONE;

    public static Hero* Alive(Hero* hero) => hero == null || hero->HeroStats.IsDie ? null : hero;

    /// <summary>Each coordinate halved toward zero, as the running midpoints of the bots do.</summary>
    public static FPVector2 Halfway(FPVector2 a, FPVector2 b)
        => new(FP.FromRaw((a.X.RawValue + b.X.RawValue) / 2), FP.FromRaw((a.Y.RawValue + b.Y.RawValue) / 2));

    /// <summary>
    /// The walkable ground nearest a point: inside the map's mesh, on a walkable cell. A point the bots work out can lie
    /// far off the map, and a target there leaves the hero standing at the rim. Without a mesh the point stands.
    /// </summary>
    public static FPVector2 OnWalkableMap(Frame f, FPVector2 point)
    {
        var updater = f.NavMeshUpdater;
        if (updater == null)
            return point;
        var mesh = updater.Mesh;
        var half = mesh.CellSize / 2;
        var inside = new FPVector2(
            FP.Clamp(point.X, mesh.Origin.X + half, mesh.Origin.X + mesh.CellSize * mesh.Columns - half),
            FP.Clamp(point.Y, mesh.Origin.Y + half, mesh.Origin.Y + mesh.CellSize * mesh.Rows - half));
        return updater.Pathfinder.TryNearestWalkable(inside, f.NavMeshRegions, out var walkable) ? walkable : inside;
    }

    /// <summary>
    /// No live map obstacle on the ray. Obstacles are static colliders here, so the ray skips moving bodies; a
    /// destroyed object's collider no longer counts.
    /// </summary>
    public static bool IsLineClear(Frame f, FPVector2 from, FPVector2 toward, FP length)
    {
        var world = f.PhysicsWorld;
        var dir = toward - from;
        if (world == null || dir == FPVector2.Zero || length <= FP.Zero)
            return true;
        var hits = world.Raycast(f.Slots, from, dir.Normalized, length, f.Global->gameController.layerObstacle,
            Lockstep.Physics.QueryOptions.SkipNormal | Lockstep.Physics.QueryOptions.SkipDynamic, f.RayHits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (!hits[i].IsStatic || hits[i].StaticData is not { } data)
                return false;
            var entity = f.GetEntityFromStaticData(data.ColliderId);
            if (entity != null && (entity->Type != EntityTypes.EnvirObject || !((EnvirObject*)entity)->Fields.isDestroy))
                return false;
        }
        return true;
    }

    /// <summary>The first ready slot holding a skill of that type, else −1.</summary>
    public static int GetAvaiableSkillByType(Frame f, Hero* hero, SkillType type)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.CanUseSkill() && AssetLookup.SlotSkill(f, button) is { } s && s.skillType == type)
                return i;
        }
        return -1;
    }

    /// <summary>The ready movement-skill slot of longest range not above <paramref name="maxRange"/> + 1 (first of equals), else −1.</summary>
    public static int GetLongestRangeSkillMove(Frame f, Hero* hero, FP maxRange)
    {
        var best = -1;
        var bestRange = FP.Zero;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (!button.CanUseSkill() || AssetLookup.SlotSkill(f, button) is not { } s || !s.BotSkillInfo.IsMoveSkill() || s.Range > maxRange + FP._1)
                continue;
            if (best < 0 || s.Range > bestRange)
            {
                best = i;
                bestRange = s.Range;
            }
        }
        return best;
    }

    /// <summary>The hero that cast a skill, or null.</summary>
    public static Hero* CasterOf(Frame f, Skill* skill)
        => skill->Fields.HeroRef.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)skill->Fields.HeroRef) : null;
}
