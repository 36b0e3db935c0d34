using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Bots;

/// <summary>
/// The figures a bot judges a hero by, itself included: its reach, its whole damage, its damage at the present
/// distance and while a target stays stunned, and which of its move, hook and crowd-control skills are ready.
/// </summary>
public static unsafe class HeroCombatFigures
{
    private static readonly FP BaseCrowdControlWindow = FP._0_10;

    /// <summary>Refreshes every figure of the record for the hero; <paramref name="playerToCheckDamage"/> is the hero whose distance counts.</summary>
    public static void UpdateCommonInfo(Frame f, Hero* hero, Hero* playerToCheckDamage, ref CommonInformation commonInfo)
    {
        commonInfo.RangeCanAttk = QBotSensorData.GetRangeToAttack(f, hero, commonInfo);
        UpdateSkillStates(f, hero, ref commonInfo);
        commonInfo.TotalDamageCanDeal = GetTotalDamageCanDealWithOtherPlayer(f, hero, ref commonInfo);
        commonInfo.TotalDamagedCanDealInDistance = GetTotalDamageCanDealInDistanceWithOtherPlayer(f, hero, playerToCheckDamage, commonInfo);
        commonInfo.TotalDamageCanDealInCC = GetTotalDamageCanDealInCCDuration(f, hero, playerToCheckDamage, commonInfo.WPRange, ref commonInfo);
    }

    /// <summary>A usable slot names itself (a later one wins); a slot that is not locked names itself as waiting unless a slot is already named.</summary>
    public static void UpdateSkillStates(Frame f, Hero* hero, ref CommonInformation ci)
    {
        int move = 0, hook = 0, cc = 0;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.Asset(f) is not { } skill)
                continue;
            var info = skill.BotSkillInfo;
            var usable = button.CanUseSkill();
            if (!usable && button.SkillState == SkillState.LOCK)
                continue;
            var value = usable ? i + 1 : i + 11;
            if (info.IsMoveSkill() && (usable || move == 0))
                move = value;
            if (info.IsHookSkill() && (usable || hook == 0))
                hook = value;
            if (info.IsCCSkill() && (usable || cc == 0))
                cc = value;
        }
        ci.SkillMoveState = BotExtension.SetBotSkillState(move - 1);
        ci.SkillHookState = BotExtension.SetBotSkillState(hook - 1);
        ci.SkillCrowdControlState = BotExtension.SetBotSkillState(cc - 1);
    }

    /// <summary>Every loaded shot plus every ready damage skill; the weapon's share is kept even when the hero cannot fire.</summary>
    public static FP GetTotalDamageCanDealWithOtherPlayer(Frame f, Hero* playerToCheck, ref CommonInformation commonInfo)
    {
        var weapon = WeaponOps.GetWeaponDamageCanDeal(f, playerToCheck, commonInfo.WPRange) * BotCombat.GetCurrentTrigger(playerToCheck->Weapon);
        commonInfo.TotalWeaponDamageCanDeal = weapon;
        var total = MayFire(playerToCheck) ? weapon : FP.Zero;
        if (!MayCast(playerToCheck))
            return total;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref playerToCheck->SkillButtonController.Skills(i);
            if (IsActive(button) && button.Asset(f) is { } skill && skill.BotSkillInfo.IsDamageSkill())
                total += SkillTotalDamage(f, button, skill, playerToCheck);
        }
        return total;
    }

    /// <summary>The damage at the present distance; a ready hook or move skill that closes the gap gives the whole damage.</summary>
    public static FP GetTotalDamageCanDealInDistanceWithOtherPlayer(Frame f, Hero* playerToCheckDamage, Hero* playerWillTakeDamage, in CommonInformation commonInfo)
    {
        if (playerWillTakeDamage == null)
            return FP.Zero;
        var hero = playerToCheckDamage;
        var slot = BotExtension.GetBotSkillIndexAvaiable(commonInfo.SkillHookState);
        if (slot < 0)
            slot = BotExtension.GetBotSkillIndexAvaiable(commonInfo.SkillMoveState);
        var d = FPVector2.Distance(hero->Transform2D.Position, playerWillTakeDamage->Transform2D.Position);
        if (slot >= 0 && SkillButtonControllerOps.SkillAt(f, hero, slot) is { } closer)
        {
            d -= closer.Range;
            if (d <= FP._1)
                return commonInfo.TotalDamageCanDeal;
        }
        var total = FP.Zero;
        if (MayFire(hero) && commonInfo.WPRange >= d)
            total = WeaponOps.GetWeaponDamageCanDealInDistance(f, hero, d, commonInfo.WPRange) * BotCombat.GetCurrentTrigger(hero->Weapon);
        if (!MayCast(hero))
            return total;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (IsActive(button) && button.Asset(f) is { } skill && skill.BotSkillInfo.IsDamageSkill())
                total += SkillDamage(button, skill) * skill.PercentBonusDamage(f, hero, d, skill.BotGetRealRangeCanAttack(), true);
        }
        return total;
    }

    /// <summary>
    /// The damage the hero lands while a target stays under its crowd control (a tenth of a second without any):
    /// shots within the window plus reloaded ones, and skills whose damage fits in it.
    /// </summary>
    public static FP GetTotalDamageCanDealInCCDuration(Frame f, Hero* agent, Hero* focusEnemy, FP RangeToCheck, ref CommonInformation commonInfo)
    {
        var cc = CrowdControlWindow(f, agent);
        var n = BotCombat.GetCurrentTrigger(agent->Weapon);
        var dmg = WeaponOps.GetWeaponDamageCanDeal(f, agent, RangeToCheck);
        var t = BotCombat.WeaponSkill(f, agent)?.BotSkillInfo.totalSecondToDamgeEffect ?? FP.Zero;
        var reload = agent->Weapon.WpTimeReload;
        FP time, damage;
        if (n >= 1)
        {
            time = t * n;
            damage = FP.Min(cc / t, FP.FromInt(n)) * (dmg * n / time);
            if (cc - time > FP.Zero && reload != FP.Zero)
                damage += (cc - time) / reload * dmg;
        }
        else
        {
            time = FP.Zero;
            damage = reload != FP.Zero ? dmg * cc / reload : FP.Zero;
        }
        if (MayCast(agent))
            AddSkillsInWindow(f, agent, cc, ref time, ref damage);
        commonInfo.TotalSecondToDealDamage = time;
        return damage;
    }

    private static void AddSkillsInWindow(Frame f, Hero* agent, FP cc, ref FP time, ref FP damage)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref agent->SkillButtonController.Skills(i);
            if (!button.CanUseSkill() || button.Asset(f) is not { } skill || !skill.BotSkillInfo.IsDamageSkill())
                continue;
            var s = skill.BotSkillInfo.totalSecondToDamgeEffect;
            if (s == FP.Zero)
                continue;
            time += skill.GetTotalTimeToCastSkill();
            var m = SkillDamage(button, skill);
            if (skill is EffectUpdateSkillData periodic)
                damage += m * FP.Min(cc, s) / periodic.intervalAffect;
            else if (cc >= s)
                damage += m;
        }
    }

    /// <summary>A tenth of a second, plus the stun time of every usable crowd-control skill when the hero may cast.</summary>
    public static FP CrowdControlWindow(Frame f, Hero* hero)
    {
        var cc = BaseCrowdControlWindow;
        if (!MayCast(hero))
            return cc;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.CanUseSkill() && button.Asset(f) is { } skill && skill.BotSkillInfo.IsCCSkill())
                cc += skill.BotSkillInfo.crowdControlTime;
        }
        return cc;
    }

    /// <summary>A bot in a special move may always fire and cast; anyone else only when its state allows.</summary>
    private static bool InSpecialMove(Hero* hero) => hero->Fields.IsBot && hero->HeroStats.IsSpecialMove;

    public static bool MayFire(Hero* hero) => hero->HeroStats.IsCanFire || InSpecialMove(hero);

    public static bool MayCast(Hero* hero) => hero->HeroStats.IsCanUseSkill || InSpecialMove(hero);

    private static bool IsActive(in SkillButton button) => button.SkillState is SkillState.READY or SkillState.USING_SKILL;

    /// <summary>The slot's damage entry scaled by its upgrade and level; 0 without a damage entry.</summary>
    public static FP SkillDamage(in SkillButton button, SkillData skill)
    {
        if (!SkillHooks.GetEffectByType(skill.effectDataForEnemy, AttrEffectType.EF_DAMAGED, out var entry))
            return FP.Zero;
        return entry.amount * (FP.One + button.SkillUpgrade.PercentDamage + (button.LevelUpgrade - FP.One) * skill.upgradeData.dmg);
    }

    private static FP SkillTotalDamage(Frame f, in SkillButton button, SkillData skill, Hero* hero)
        => SkillDamage(button, skill) * skill.PercentBonusDamage(f, hero, FP.Zero, skill.BotGetRealRangeCanAttack(), false);
}
