using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The hero signals: death (the mode's rules, the kill count, the death event, the casts that end with the hero),
/// respawn and game over; each tick, a hero's wind-up and its forced move (which replaces its own movement).
/// </summary>
public sealed unsafe class HeroSystem : SystemBase<Frame>, ISignalOnHeroDeath, ISignalOnHeroRespawn, ISignalOnGameOver
{
    public override void Update(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            CastingEffectOps.Update(f, hero);
            if (!hero->ForceMove.IsSpecialMove)
                continue;
            ForceMoveOps.OnForceMove(f, (Entity*)hero);
            hero->Fields.CurVelocityMagnitue = hero->ForceMove.linearMovePath.CurrentSpeed;
        }
    }

    /// <remarks>
    /// A killer that is gone by now (a bomb destroyed in its own blast, a source already removed) counts like a killer
    /// that is not a hero: the hero dies by its own hand, rather than staying alive at zero health where no hit reaches it.
    /// </remarks>
    public void OnHeroDeath(Frame f, EntityRefHero DeadHeroRef, EntityRef KillerRef)
    {
        var dead = f.GetHero(DeadHeroRef);
        if (dead == null)
            return;
        var killer = KillerRef.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)KillerRef) : null;
        if (killer == null)
            killer = dead;
        if (!dead->HeroAttr.IsImmotal)
        {
            f.GameData()?.OnHeroDeathGameModeLogic(f, dead, killer);
            if (killer != dead)
                HeroScoreOps.OnAddKillScore(ref killer->HeroScore, ref dead->HeroScore);
            f.Events.OnHeroDeath(DeadHeroRef, killer->EntityRef, dead->Transform2D.Position);
            dead->DynamicBody.Enabled = false;
            dead->Fields.isBodyEnable = false;
        }
        EndCastsThatDieWith(f, dead);
        dead->DynamicBody.Velocity = FPVector2.Zero;
        dead->ResetAttr(f);
        ForceMoveOps.Reset(f, dead->EntityRef, true);
    }

    /// <summary>The casts of the hero's slots and of its weapon whose skill ends with its caster.</summary>
    private static void EndCastsThatDieWith(Frame f, Hero* hero)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            EndIfDiesWithCaster(f, f.GetSkill(hero->SkillButtonController.Skills(i).SkillUsing), hero);
        EndIfDiesWithCaster(f, f.GetSkill(hero->Weapon.curreningSkill), hero);
    }

    private static void EndIfDiesWithCaster(Frame f, Skill* skill, Hero* hero)
    {
        if (skill != null && skill->Fields.GetSkillData(f.Assets) is { IsDeactiveWhenDead: true })
            Skill.DeActiveSkill(f, skill, hero);
    }

    public void OnHeroRespawn(Frame f, EntityRefHero HeroRef)
    {
        var hero = f.GetHero(HeroRef);
        if (hero == null)
            return;
        hero->ResetStats(f);
        WeaponOps.Reset(f, &hero->Weapon);
        hero->DynamicBody.Enabled = true;
        hero->Fields.isBodyEnable = true;
        f.GameData()?.OnRespawnLogic(f, hero);
        f.Events.OnHeroRespawn(HeroRef);
    }

    public void OnGameOver(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            hero->DynamicBody.Velocity = FPVector2.Zero;
            if (!hero->HeroStats.IsUnderGroundState)
                continue;
            hero->HeroStats.IsUnderGroundState = false;
            f.Events.OnHeroChangeUndergroundState(hero->Ref, false);
        }
    }
}
