using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The hero signals: death (the mode's rules, the kill count, the death event), respawn and game over.
/// Input, movement, pick-up and the inactivity watch arrive with the hero controls.
/// </summary>
public sealed unsafe class HeroSystem : SystemBase<Frame>, ISignalOnHeroDeath, ISignalOnHeroRespawn, ISignalOnGameOver
{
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
        dead->DynamicBody.Velocity = FPVector2.Zero;
        dead->ResetAttr(f);
    }

    public void OnHeroRespawn(Frame f, EntityRefHero HeroRef)
    {
        var hero = f.GetHero(HeroRef);
        if (hero == null)
            return;
        hero->ResetStats(f);
        hero->DynamicBody.Enabled = true;
        hero->Fields.isBodyEnable = true;
        f.GameData()?.OnRespawnLogic(f, hero);
        if (hero->Fields.IsBot)
            BotHooks.OnPlayerSpawn(f, hero);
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
