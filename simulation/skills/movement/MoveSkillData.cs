using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A skill that moves something along a straight path: the caster (dashes, leaps), something it throws (a hook)
/// or the caster while it fires. By default the hero is held in a special move along its facing, stopped short of
/// what blocks it, and released when the path is covered.
/// </summary>
public abstract unsafe class MoveSkillData : NoTimeSkillData
{
    /// <summary>The caster cannot be hurt by effects while it moves.</summary>
    public bool IsImmunity;

    public MoveInfo moveInfo;

    /// <summary>The hit shape of what moves.</summary>
    public ColliderConfig colliderWeapon;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        hero->SetSpecicalMove(skill->Ref, true);
        SetUpMovePath(f, hero, skill, IsEffEnviroment);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero) => UpdateMove(f, skill, hero);

    /// <summary>A control effect on the caster ends the move, then the cast.</summary>
    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        OnFishishSplash(f, hero, skill);
        DeactiveOnce(f, skill, hero);
    }

    /// <summary>A cast that ends while it still holds its caster lets go of it (and of its immunity), so the hero is never left unable to act.</summary>
    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null && hero->HeroStats.IsSpecialMove && hero->HeroStats.skillOwnerSpecialMove == skill->Ref)
        {
            if (IsImmunity)
                hero->HeroAttr.IsImmunity = false;
            hero->SetSpecicalMove(skill->Ref, false);
        }
        base.DeactiveSkill(f, skill, hero);
    }

    /// <summary>The zone bots keep away from: the moving shape, travelling at the mean of its speeds.</summary>
    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill)
    {
        var size = colliderWeapon.ColliderType switch
        {
            ColliderType.CIRCLE => new FPVector2(colliderWeapon.CircleRadius, colliderWeapon.CircleRadius),
            ColliderType.BOX => colliderWeapon.BoxExtents,
            _ => FPVector2.Zero,
        };
        return new Dangerous_Zone
        {
            skillRef = skill->EntityRef,
            skillPos = skill->Transform2D.Position,
            ShapeSize = size,
            ShapeType = DangerousZoneType.SKILL_DYNAMIC,
            Speed = FP.FromRaw((moveInfo.MaxSpeed + moveInfo.MinSpeed).RawValue / 2),
        };
    }

    /// <summary>The path along the hero's facing for the authored range, clipped by what blocks it.</summary>
    public virtual void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = true;
        var mask = GetLayerMove(hero) | CombatLayers.Mask(TagManager.OBTACLES);
        var position = hero->Transform2D.Position;
        var end = MovePathClip.GetEndPos(f, position, MoveHits.Facing(hero), moveInfo.RangeMove, mask, hero, isSkipObstacle);
        skill->Fields.MovePath.Setup(position, end, moveInfo.MinSpeed);
    }

    /// <summary>One tick: speed up to the cap and advance from the path's origin; the last step lands on the end.</summary>
    public virtual void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.IsDoneSkill)
            return;
        if (hero->HeroStats.IsDie)
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        ref var path = ref fields.MovePath;
        var dt = f.DeltaTime;
        path.CurrentSpeed = FP.Min(path.CurrentSpeed + dt * moveInfo.Accelation, moveInfo.MaxSpeed);
        hero->Fields.CurVelocityMagnitue = path.CurrentSpeed;
        var moved = path.distanceMoved + path.CurrentSpeed * dt;
        if (moved < path.DistanceToMove)
        {
            path.distanceMoved = moved;
            UpdatePlayerAndSkillPosition(hero, skill, fields.posFire + path.dirToMove * moved);
            return;
        }
        UpdatePlayerAndSkillPosition(hero, skill, fields.posFire + path.dirToMove * path.DistanceToMove);
        OnFishishSplash(f, hero, skill);
    }

    public virtual void UpdatePlayerAndSkillPosition(Hero* hero, Skill* skill, FPVector2 position)
    {
        skill->Transform2D.Position = position;
        hero->Transform2D.Position = position;
    }

    /// <summary>The end of the move: the hero is released and the cast ends.</summary>
    public virtual void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = false;
        hero->SetSpecicalMove(skill->Ref, false);
        ref var fields = ref skill->Fields;
        fields.MovePath.CurrentTimeMove = FP.Zero;
        fields.MovePath.CurrentSpeed = FP.Zero;
        fields.IsDoneSkill = true;
        DeactiveSkill(f, skill, hero);
    }

    /// <summary>What stops the path: obstacles, walls and water, and for a super-star carrier the base zones.</summary>
    public virtual int GetLayerMove(Hero* hero)
        => CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.WATER) | CarrierBaseZoneBit(hero);

    public virtual FPVector2 GetPosOutOfObtacle(Frame f, FPVector2 playerPos, FPVector2 endPos, FP heroRadius)
        => MovePathClip.GetPosOutOfObtacle(f, playerPos, endPos, heroRadius);

    /// <summary>The base-zone bit while the hero carries the super star, else nothing.</summary>
    protected static int CarrierBaseZoneBit(Hero* hero) => hero->HeroScore.isHoldingSuper ? CombatLayers.Mask(TagManager.BASEZONE) : 0;

    /// <summary>The cast still runs: it exists and is not lingering or being destroyed.</summary>
    protected static bool IsLive(Frame f, Skill* skill) => f.GetSkill(skill->Ref) != null && !skill->Fields.waitForDestroy;

    /// <summary>The base deactivation, unless the cast already ended this tick.</summary>
    protected void DeactiveOnce(Frame f, Skill* skill, Hero* hero)
    {
        if (IsLive(f, skill))
            DeactiveSkill(f, skill, hero);
    }
}
