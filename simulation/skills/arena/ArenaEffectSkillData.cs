using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A three-step cast that, during its active step, sweeps a circle around the cast every interval.</summary>
public abstract unsafe class ArenaEffectSkillData : ExtraTimeSkillData
{
    /// <summary>Seconds between two sweeps.</summary>
    public FP interval_updateTime;

    /// <summary>The cast stays where it was cast; when clear it follows the caster.</summary>
    public bool isStickPos;

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        if (!isStickPos)
            skill->Transform2D.Position = hero->Transform2D.Position;
        base.UpdateSkillByTime(f, skill, hero);
    }

    // The sweep countdown starts at 0, so the first sweep lands on the first active tick.
    public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Fields.TimeRemain -= f.DeltaTime;
        if (skill->Fields.TimeRemain > FP.Zero)
            return;
        skill->Fields.TimeRemain = interval_updateTime;
        ApplyEffectUpdate(f, hero, skill);
    }

    /// <summary>The default sweep: enemy effects on foes, own effects on the caster and its team mates, within the radius.</summary>
    public virtual void ApplyEffectUpdate(Frame f, Hero* hero, Skill* skill)
    {
        var radius2 = Radius * Radius;
        var centre = skill->Transform2D.Position;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var other = heroes.Current;
            if (other->HeroStats.IsUnderGroundState || FPVector2.DistanceSquared(other->Transform2D.Position, centre) > radius2)
                continue;
            AffectByTeam(f, hero, skill, &other->Entity);
        }
        if (f.Global->gameController.gameMode != (byte)InGameMode.TRY_HERO_SKILL_MODE)
            return;
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
        {
            if (FPVector2.DistanceSquared(dummies.Current->Transform2D.Position, centre) <= radius2)
                AffectByTeam(f, hero, skill, &dummies.Current->Entity);
        }
    }

    /// <summary>Enemy effects when the enemy test holds, own effects otherwise.</summary>
    protected void AffectByTeam(Frame f, Hero* hero, Skill* skill, Entity* entity)
    {
        if (TimedRules.IsEnemy(f, hero, entity))
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        else
            ApplyEffectForPlayer(f, entity->EntityRef, skill);
    }
}
