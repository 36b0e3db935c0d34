using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

// Death, respawn and contact with static obstacles.
public sealed unsafe partial class HeroSystem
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
        EndSkillsAtDeath(f, dead);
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
        ForceMoveOps.Reset(f, dead->EntityRef, true);
    }

    /// <summary>Slots in use go on to their cooldown (or are refreshed near the end of use); skills that end at death end.</summary>
    private static void EndSkillsAtDeath(Frame f, Hero* dead)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref dead->SkillButtonController.Skills(i);
            if (button.SkillUsing == EntityRefSkill.None)
                continue;
            var skill = f.GetSkill(button.SkillUsing);
            if (skill == null)
            {
                button.SkillUsing = EntityRefSkill.None;
                continue;
            }
            var asset = button.Asset(f);
            if (asset is { skillDuration: Constant.SkillDuration.HAS_DURATION })
            {
                if (button.TimeCurrent >= asset.ActivationTime - FP._0_50)
                    button.RefreshSkill();
                else if (button.SkillState is SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL)
                    button.NextState(f);
            }
            if (asset is { IsDeactiveWhenDead: true })
                Skill.DeActiveSkill(f, skill, dead);
        }
        var weaponSkill = f.GetSkill(dead->Weapon.curreningSkill);
        if (weaponSkill != null && weaponSkill->Fields.GetSkillData(f.Assets) is { IsDeactiveWhenDead: true })
            Skill.DeActiveSkill(f, weaponSkill, dead);
    }

    public void OnHeroRespawn(Frame f, EntityRefHero HeroRef)
    {
        var hero = f.GetHero(HeroRef);
        if (hero == null)
            return;
        hero->ResetStats(f);
        hero->DynamicBody.Enabled = true;
        hero->Fields.isBodyEnable = true;
        var gameData = f.GameData();
        gameData?.OnRespawnLogic(f, hero);
        f.Events.OnHeroRespawn(HeroRef);
        if (hero->Fields.IsBot && f.GetQHeroBrain(hero->Fields.BrainInControl) != null)
            BotHooks.OnPlayerSpawn(f, hero, hero->Fields.BrainInControl);
        if (gameData is not null)
            GiveRespawnEffect(f, hero, gameData.attrEffectDataForHeroRespawn);
    }

    /// <summary>The mode's respawn effect (a shield), while the hero's effect list has room.</summary>
    private static void GiveRespawnEffect(Frame f, Hero* hero, in AttrSkillEffectData description)
    {
        if (description.type == AttrEffectType.NONE)
            return;
        var list = &hero->ArrayAttrEffects;
        if (list->currentIndexAttr >= ArrayAttrEffectsOps.AttrEffectsSize)
            return;
        var effect = description.ParseToEffect(f);
        if (effect is null)
            return;
        var instance = f.CreateAttrEffectEntity();
        if (instance == null)
            return;
        instance->Fields.ExpireTime = description.expireTime;
        instance->Fields.Amount = description.amount;
        instance->Fields.isUnique = false;
        if (AttrEffectEntityOps.Active(f, instance, null, hero->EntityRef, effect, description.fxType, true))
            ArrayAttrEffectsOps.Append(list, instance->Ref);
        else
            f.DestroyAttrEffectEntity(instance);
    }

    /// <summary>
    /// An intact obstacle blocks a hero unless the hero breaks obstacles; a destroyed one lets anyone through. A box
    /// blocks while it stands; broken, or removed since, its collider no longer stops anyone.
    /// </summary>
    public void OnCollisionStaticHero(Frame f, Hero* hero, StaticCollisionInfo info)
    {
        if (info.StaticData is not { } collider || !ExCheckEnvLayer.IsObstacleLayer(collider.Layer))
            return;
        var index = collider.ColliderId;
        if (index < 0 || index >= StaticColliderTable.Size)
            return;
        var owner = f.Global->EnvirArrayManager.staticStatus(index);
        var entity = f.GetEntity(owner);
        if (entity == null)
        {
            // A collider that never had an owner stays solid; one whose box is gone is open ground.
            if (owner.Type == EntityTypes.BoxItem)
                info.IgnoreCollision = true;
            return;
        }
        if (owner.Type == EntityTypes.BoxItem)
        {
            if (((BoxItem*)entity)->Fields.isDestroy)
                info.IgnoreCollision = true;
            return;
        }
        if (owner.Type != EntityTypes.EnvirObject)
        {
            // A box or another non-obstacle owner blocks as its own rules say; the contact is only worth a trace.
            f.Log.Trace(EntityTypeNames.Of(owner.Type));
            return;
        }
        var envir = (EnvirObject*)entity;
        if (!envir->Fields.isDestroy && !hero->HeroStats.IsInDestroyObstacles)
            return;
        if (!envir->Fields.isDestroy)
            f.FindAsset<BasicEnvirSpec>(envir->Fields._EnvirSpec.Id)?.OnDestroyEnvir(f, envir);
        info.IgnoreCollision = true;
    }
}
