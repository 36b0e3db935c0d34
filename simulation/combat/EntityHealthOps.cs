using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The one way health changes: damage through <see cref="TakeDamageDetail"/>, healing through <see cref="AddHealth"/>
/// and <see cref="AddHPByPercent"/>. A heal reaches the client as negative damage.
/// </summary>
public static unsafe partial class EntityHealthOps
{
    public static FP GetPercentHp(this in EntityHealthComponent health) => health.CurrentHealth / health.MaxHealth;

    /// <summary>The damage sink. Heroes take armour-reduced damage unless <paramref name="isPure"/>; the dead take nothing.</summary>
    public static void TakeDamageDetail(Frame f, DamageDetail damageDetail, EntityRef entity, byte skillType, bool isPure)
    {
        switch (entity.Type)
        {
            case EntityTypes.Hero:
                TakeHeroDamage(f, damageDetail, (EntityRefHero)entity, skillType, isPure);
                return;
            case EntityTypes.BoomEntity:
            case EntityTypes.BoxItem:
            case EntityTypes.PracticeDummy:
                TakeTargetDamage(f, damageDetail, entity, skillType);
                return;
            case EntityTypes.SkillPiece:
                TakeSkillPieceHit(f, damageDetail, (EntityRefSkillPiece)entity, skillType);
                return;
        }
    }

    /// <summary>Zone damage: a fraction of the target's own maximum, no armour, no fury charge.</summary>
    public static void DealDamageByMaxHealthPercent(Frame f, FP amount, EntityRef taker, EntityRef attacker, byte type)
    {
        if (!CombatFrame.TryGetHealth(f, taker, out var maxHealth, out _))
            return;
        var detail = default(DamageDetail);
        detail.SetData(attacker, amount * maxHealth, FP.Zero);
        TakeDamageDetail(f, detail, taker, type == SkillTypeCodes.NONE ? SkillTypeCodes.NoSkillHealthChange : type, true);
    }

    /// <summary>
    /// Changes health directly. A heal never passes the maximum, and one that reaches it ends quietly: the client
    /// hears only heals that leave the entity short of full health, and damage.
    /// </summary>
    public static void AddHealth(Frame f, EntityRef entityToAddHP, FP addHP, byte type, EntityRef source)
    {
        ref var health = ref CombatFrame.Health(f, entityToAddHP, out var found);
        if (!found)
            return;
        health.CurrentHealth += addHP;
        if (health.CurrentHealth >= health.MaxHealth)
        {
            health.CurrentHealth = health.MaxHealth;
            return;
        }
        else if (addHP < FP.Zero && health.CurrentHealth <= FP.Zero)
        {
            health.CurrentHealth = FP.Zero;
            HealthTargetHooks.DestroyedByHealthLoss(f, entityToAddHP, entityToAddHP);
        }
        RaiseHealthChange(f, entityToAddHP, addHP, type, source);
    }

    /// <summary>Heals a fraction of the maximum; nothing when full or when the heal is below one raw unit.</summary>
    public static void AddHPByPercent(Frame f, FP percent, EntityRef entityToAdd, byte type, EntityRef source)
    {
        if (!CombatFrame.TryGetHealth(f, entityToAdd, out var maxHealth, out var currentHealth))
            return;
        if (currentHealth >= maxHealth || percent.RawValue * maxHealth.RawValue < FP.RawOne)
            return;
        AddHealth(f, entityToAdd, percent * maxHealth, type, source);
    }

    /// <summary>Enemies when both have a team and they differ; when either has none, every other entity is an enemy.</summary>
    public static bool IsEnemyTeam(Frame f, EntityRef entity, EntityRef entityToCheck)
    {
        ref var a = ref CombatFrame.Health(f, entity, out var foundA);
        if (!foundA)
            return false;
        var teamA = a.TeamId;
        ref var b = ref CombatFrame.Health(f, entityToCheck, out var foundB);
        return foundB && AreEnemies(teamA, b.TeamId, entity == entityToCheck);
    }

    public static bool AreEnemies(TeamId a, TeamId b, bool sameEntity)
    {
        if (a != TeamId.NONE && b != TeamId.NONE)
            return a != b;
        return !sameEntity;
    }

    private static void TakeHeroDamage(Frame f, DamageDetail damageDetail, EntityRefHero heroRef, byte skillType, bool isPure)
    {
        ref var hero = ref CombatFrame.Hero(f, heroRef, out var found);
        if (!found)
            return;
        if (!isPure)
            damageDetail.Damage = hero.HeroStats.GetDamageDetailWithHeroArmor(damageDetail);
        ref var health = ref hero.EntityHealthComponent;
        if (health.CurrentHealth.RawValue < 1)
            return;
        hero.ResetStatus(f);
        f.Events.OnHeroTakeDamage(heroRef, damageDetail.Damage, skillType, damageDetail.Source);
        BookAttacker(f, damageDetail, ref hero);
        health.CurrentHealth -= damageDetail.Damage;
        if (health.CurrentHealth > FP.Zero)
            return;
        health.CurrentHealth = FP.Zero;
        f.Signals.OnHeroDeath(heroRef, damageDetail.Source);
    }

    /// <summary>Fury charge, combat reset and the assist claim of a hero who dealt the hit; a missing or non-hero source skips all of it.</summary>
    private static void BookAttacker(Frame f, in DamageDetail damageDetail, ref Hero heroHit)
    {
        if (damageDetail.Source.Type != EntityTypes.Hero)
            return;
        var attackerRef = (EntityRefHero)damageDetail.Source;
        ref var attacker = ref CombatFrame.Hero(f, attackerRef, out var found);
        if (!found)
            return;
        SkillButtonHooks.ReduceCoundownWhenDealDamage(f, ref attacker, damageDetail);
        attacker.ResetStatus(f);
        HeroOps.DamageForAssist(f, attackerRef, ref heroHit);
        if (heroHit.Fields.IsBot)
            HealthTargetHooks.NotifyBrainOfHit(f, heroHit.Fields.BrainInControl, attackerRef);
    }

    private static void TakeTargetDamage(Frame f, DamageDetail damageDetail, EntityRef entity, byte skillType)
    {
        ref var health = ref CombatFrame.Health(f, entity, out var found);
        if (!found || health.CurrentHealth.RawValue < 1)
            return;
        HealthTargetHooks.ReactToHit(f, entity, damageDetail, skillType);
        health.CurrentHealth -= damageDetail.Damage;
        if (health.CurrentHealth > FP.Zero)
            return;
        health.CurrentHealth = FP.Zero;
        HealthTargetHooks.DestroyedByDamage(f, entity, damageDetail.Source);
    }

    /// <summary>A skill piece's own health never drops here: its skill decides what a hit means, as long as its owner is still there.</summary>
    private static void TakeSkillPieceHit(Frame f, in DamageDetail damageDetail, EntityRefSkillPiece pieceRef, byte skillType)
    {
        var piece = f.GetSkillPiece(pieceRef);
        if (piece == null || piece->EntityHealthComponent.CurrentHealth.RawValue < 1 || f.GetEntity(piece->Fields.OwnerRef) == null)
            return;
        HealthTargetHooks.SkillPieceHit(f, piece->EntityRef, skillType, damageDetail);
    }

    private static void RaiseHealthChange(Frame f, EntityRef entity, FP change, byte type, EntityRef source)
    {
        if (entity.Type == EntityTypes.Hero)
        {
            var reported = type == SkillTypeCodes.NONE ? SkillTypeCodes.NoSkillHealthChange : type;
            f.Events.OnHeroTakeDamage((EntityRefHero)entity, -change, reported, source);
            return;
        }
        if (entity.Type == EntityTypes.PracticeDummy)
            HealthTargetHooks.DummyHealthChanged(f, entity, change, type);
    }
}
