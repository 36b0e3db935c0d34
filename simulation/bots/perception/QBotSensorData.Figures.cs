using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Bots;

// The combat figures a bot keeps of every hero: reach, damage in total, at the current distance and in a crowd-control window, ready skills.
public abstract unsafe partial class QBotSensorData
{
    public static readonly FP MaxRangeToAttack = FP._7;
    public static readonly FP BaseCrowdControlWindow = FP._0_10;

    public static void UpdateCommonInfo(Frame f, Hero* hero, Hero* playerToCheckDamage, ref CommonInformation commonInfo)
    {
        // PERF: the five figures read the same three slot assets, the same loaded shots and the same slot damages;
        // each worked out once here, not once per figure and slot.
        var figures = new SlotFigures(f, hero);
        commonInfo.RangeCanAttk = RangeToAttack(figures.Skills, commonInfo);
        SkillStates(hero, figures.Skills, ref commonInfo);
        // The weapon's hit at the hero's own reach serves the total and the crowd-control window alike.
        var weapon = BotCombat.WeaponSkill(f, hero);
        var hit = WeaponHit(f, hero, weapon, commonInfo.WPRange);
        commonInfo.TotalDamageCanDeal = TotalDamage(f, hero, ref figures, hit, ref commonInfo);
        commonInfo.TotalDamagedCanDealInDistance = DamageInDistance(f, hero, playerToCheckDamage, weapon, ref figures, commonInfo);
        commonInfo.TotalDamageCanDealInCC = DamageInCrowdControl(f, hero, weapon, hit, ref figures, ref commonInfo);
    }

    /// <summary>What one refresh of a hero's figures shares: its slots' assets, its loaded shots, and each slot's damage once asked for.</summary>
    private struct SlotFigures
    {
        public SlotSkills Skills;
        public readonly int Trigger;
        private SlotDamages _damages;
        private int _known;

        public SlotFigures(Frame f, Hero* hero)
        {
            Skills = new SlotSkills(f, hero);
            Trigger = BotCombat.GetCurrentTrigger(hero->Weapon);
        }

        /// <summary>The damage of slot i, as <see cref="SkillDamage"/> gives it for that slot's skill and button.</summary>
        public FP Damage(int i, SkillData data, in SkillButton button)
        {
            var bit = 1 << i;
            if ((_known & bit) == 0)
            {
                _damages[i] = SkillDamage(data, button);
                _known |= bit;
            }
            return _damages[i];
        }
    }

    [System.Runtime.CompilerServices.InlineArray(SkillButtonController.SkillsSize)]
    private struct SlotDamages
    {
        private FP _first;
    }

    /// <summary>The skill assets of a hero's slots, in slot order (null for an empty slot).</summary>
    [System.Runtime.CompilerServices.InlineArray(SkillButtonController.SkillsSize)]
    private struct SlotSkills
    {
        private SkillData? _first;

        public SlotSkills(Frame f, Hero* hero)
        {
            var buttons = Buttons(hero);
            for (var i = 0; i < SkillButtonController.SkillsSize; i++)
                this[i] = AssetLookup.SlotSkill(f, buttons[i]);
        }

        /// <summary>The asset of the slot a skill state names as usable, or null.</summary>
        public readonly SkillData? Ready(BotSkillState state)
            => BotExtension.GetBotSkillIndexAvaiable(state) is var slot and >= 0 && slot < SkillButtonController.SkillsSize ? this[slot] : null;
    }

    /// <summary>The hero's skill slots from one pointer; the loops over them take the checked accessor once, not once a slot.</summary>
    private static SkillButton* Buttons(Hero* hero)
        => (SkillButton*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref hero->SkillButtonController.Skills(0));

    /// <summary>A usable slot wins over a waiting one, and a later usable slot over an earlier one; a locked slot counts for nothing.</summary>
    public static void UpdateSkillStates(Frame f, Hero* hero, ref CommonInformation ci) => SkillStates(hero, new SlotSkills(f, hero), ref ci);

    private static void SkillStates(Hero* hero, in SlotSkills skills, ref CommonInformation ci)
    {
        int move = 0, hook = 0, cc = 0;
        var buttons = Buttons(hero);
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref buttons[i];
            if (skills[i] is not { } skill)
                continue;
            var info = skill.BotSkillInfo;
            if (button.CanUseSkill())
            {
                SetSlot(ref move, info.IsMoveSkill(), i + 1);
                SetSlot(ref hook, info.IsHookSkill(), i + 1);
                SetSlot(ref cc, info.IsCCSkill(), i + 1);
            }
            else if (button.SkillState != SkillState.LOCK)
            {
                SetSlot(ref move, info.IsMoveSkill() && move == 0, i + 11);
                SetSlot(ref hook, info.IsHookSkill() && hook == 0, i + 11);
                SetSlot(ref cc, info.IsCCSkill() && cc == 0, i + 11);
            }
        }
        ci.SkillMoveState = BotExtension.SetBotSkillState(move - 1);
        ci.SkillHookState = BotExtension.SetBotSkillState(hook - 1);
        ci.SkillCrowdControlState = BotExtension.SetBotSkillState(cc - 1);
    }

    private static void SetSlot(ref int slot, bool matches, int value)
    {
        if (matches)
            slot = value;
    }

    /// <summary>Weapon reach plus 1, stretched by a ready movement or hook skill, capped at 7.</summary>
    public static FP GetRangeToAttack(Frame f, Hero* hero, in CommonInformation ci) => RangeToAttack(new SlotSkills(f, hero), ci);

    private static FP RangeToAttack(in SlotSkills skills, in CommonInformation ci)
    {
        var r = ci.WPRange + FP._1;
        if (skills.Ready(ci.SkillMoveState) is { } move)
            r = FP.Max(r, move.BotSkillInfo.RangeMove);
        if (skills.Ready(ci.SkillHookState) is { } hook)
            r = FP.Max(r, hook.BotGetRealRangeCanAttack());
        return FP.Min(r, MaxRangeToAttack);
    }

    /// <summary>A bot in a special move may always fire and cast; anyone else as its stats allow.</summary>
    private static bool MayFire(Hero* hero) => hero->HeroStats.IsCanFire || (hero->Fields.IsBot && hero->HeroStats.IsSpecialMove);

    private static bool MayCast(Hero* hero) => hero->HeroStats.IsCanUseSkill || (hero->Fields.IsBot && hero->HeroStats.IsSpecialMove);

    private static bool IsActive(in SkillButton button) => button.SkillState is SkillState.READY or SkillState.USING_SKILL;

    /// <summary>What <see cref="BotCombat.GetWeaponDamageCanDeal"/> gives, from the weapon skill already looked up.</summary>
    private static FP WeaponHit(Frame f, Hero* hero, SkillData? weapon, FP range)
        => weapon is not null ? hero->HeroStats.BotGetDamageCanDeal() * weapon.PercentBonusDamage(f, hero, FP.Zero, range, false) : FP.Zero;

    public static FP GetTotalDamageCanDealWithOtherPlayer(Frame f, Hero* playerToCheck, ref CommonInformation commonInfo)
    {
        var figures = new SlotFigures(f, playerToCheck);
        return TotalDamage(f, playerToCheck, ref figures, BotCombat.GetWeaponDamageCanDeal(f, playerToCheck, commonInfo.WPRange), ref commonInfo);
    }

    private static FP TotalDamage(Frame f, Hero* playerToCheck, ref SlotFigures figures, FP hit, ref CommonInformation commonInfo)
    {
        var w = hit * figures.Trigger;
        commonInfo.TotalWeaponDamageCanDeal = w;
        var total = MayFire(playerToCheck) ? w : FP.Zero;
        if (!MayCast(playerToCheck))
            return total;
        var buttons = Buttons(playerToCheck);
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref buttons[i];
            if (IsActive(button) && figures.Skills[i] is { } skill && skill.BotSkillInfo.IsDamageSkill())
                total += figures.Damage(i, skill, button) * skill.PercentBonusDamage(f, playerToCheck, FP.Zero, skill.BotGetRealRangeCanAttack(), false);
        }
        return total;
    }

    /// <summary>A ready hook or movement skill closes the gap by its range; within 1 after that the whole damage counts; 0 without a target.</summary>
    public static FP GetTotalDamageCanDealInDistanceWithOtherPlayer(Frame f, Hero* playerToCheckDamage, Hero* playerWillTakeDamage, in CommonInformation commonInfo)
    {
        var figures = new SlotFigures(f, playerToCheckDamage);
        return DamageInDistance(f, playerToCheckDamage, playerWillTakeDamage, BotCombat.WeaponSkill(f, playerToCheckDamage), ref figures, commonInfo);
    }

    private static FP DamageInDistance(Frame f, Hero* playerToCheckDamage, Hero* playerWillTakeDamage, SkillData? weapon, ref SlotFigures figures, in CommonInformation commonInfo)
    {
        if (playerWillTakeDamage == null)
            return FP.Zero;
        var d = FPVector2.Distance(playerToCheckDamage->Transform2D.Position, playerWillTakeDamage->Transform2D.Position);
        var closer = figures.Skills.Ready(commonInfo.SkillHookState) ?? figures.Skills.Ready(commonInfo.SkillMoveState);
        if (closer != null)
        {
            d -= closer.Range;
            if (d <= FP._1)
                return commonInfo.TotalDamageCanDeal;
        }
        var total = FP.Zero;
        // The weapon's hit at that distance, as BotCombat.GetWeaponDamageCanDealInDistance gives it, from the skill already looked up.
        if (MayFire(playerToCheckDamage) && commonInfo.WPRange >= d && weapon is not null)
            total = playerToCheckDamage->HeroStats.BotGetDamageCanDeal() * weapon.PercentBonusDamage(f, playerToCheckDamage, d, commonInfo.WPRange, true) * figures.Trigger;
        if (!MayCast(playerToCheckDamage))
            return total;
        var buttons = Buttons(playerToCheckDamage);
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref buttons[i];
            if (IsActive(button) && figures.Skills[i] is { } skill && skill.BotSkillInfo.IsDamageSkill())
                total += figures.Damage(i, skill, button) * skill.PercentBonusDamage(f, playerToCheckDamage, d, skill.BotGetRealRangeCanAttack(), true);
        }
        return total;
    }

    /// <summary>The damage the hero lands while a target stays held by its ready crowd-control skills (a tenth of a second without).</summary>
    public static FP GetTotalDamageCanDealInCCDuration(Frame f, Hero* agent, Hero* focusEnemy, FP RangeToCheck, ref CommonInformation commonInfo)
    {
        var weapon = BotCombat.WeaponSkill(f, agent);
        var figures = new SlotFigures(f, agent);
        return DamageInCrowdControl(f, agent, weapon, WeaponHit(f, agent, weapon, RangeToCheck), ref figures, ref commonInfo);
    }

    private static FP DamageInCrowdControl(Frame f, Hero* agent, SkillData? weapon, FP hit, ref SlotFigures figures, ref CommonInformation commonInfo)
    {
        var cc = CrowdControlWindow(agent, figures.Skills);
        var mayCast = MayCast(agent);
        var weaponTime = WeaponDamageInWindow(agent, weapon, hit, cc, figures.Trigger, out var w);
        var s = FP.Zero;
        var buttons = Buttons(agent);
        for (var i = 0; mayCast && i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref buttons[i];
            if (!button.CanUseSkill() || figures.Skills[i] is not { } skill || !skill.BotSkillInfo.IsDamageSkill())
                continue;
            var seconds = skill.BotSkillInfo.totalSecondToDamgeEffect;
            if (seconds == FP.Zero)
                continue;
            weaponTime += skill.GetTotalTimeToCastSkill();
            var m = figures.Damage(i, skill, button);
            if (skill is EffectUpdateSkillData repeating)
                s += Div(m * FP.Min(cc, seconds), repeating.intervalAffect);
            else if (cc >= seconds)
                s += m;
        }
        commonInfo.TotalSecondToDealDamage = weaponTime;
        return s + w;
    }

    /// <summary>A tenth of a second, plus the hold time of every usable crowd-control skill when the hero may cast.</summary>
    public static FP CrowdControlWindow(Frame f, Hero* hero) => CrowdControlWindow(hero, new SlotSkills(f, hero));

    private static FP CrowdControlWindow(Hero* hero, in SlotSkills skills)
    {
        var cc = BaseCrowdControlWindow;
        var buttons = Buttons(hero);
        for (var i = 0; MayCast(hero) && i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref buttons[i];
            if (button.CanUseSkill() && skills[i] is { } skill && skill.BotSkillInfo.IsCCSkill())
                cc += skill.BotSkillInfo.crowdControlTime;
        }
        return cc;
    }

    /// <summary>The weapon's share of the window: its loaded shots, then reloads while the window lasts; answers the time the shots take.</summary>
    private static FP WeaponDamageInWindow(Hero* agent, SkillData? weapon, FP dmg, FP cc, int n, out FP w)
    {
        var reload = agent->Weapon.WpTimeReload;
        if (n < 1)
        {
            w = reload != FP.Zero ? Div(dmg * cc, reload) : FP.Zero;
            return FP.Zero;
        }
        var t = weapon?.BotSkillInfo.totalSecondToDamgeEffect ?? FP.Zero;
        var total = t * n;
        w = FP.Min(Div(cc, t), FP.FromInt(n)) * Div(dmg * n, total);
        if (cc - total > FP.Zero && reload != FP.Zero)
            w += Div(cc - total, reload) * dmg;
        return total;
    }

    private static FP Div(FP a, FP b) => b == FP.Zero ? FP.Zero : a / b;

    /// <summary>The slot's damage entry with its upgrade and level; 0 without a damage entry.</summary>
    public static FP GetSkillDamageCanDeal(Frame f, in SkillButton button)
        => AssetLookup.SlotSkill(f, button) is { } data ? SkillDamage(data, button) : FP.Zero;

    private static FP SkillDamage(SkillData data, in SkillButton button)
        => BotQueries.UpgradedSkillDamage(data, button.SkillUpgrade.PercentDamage, button.Level());

    public static FP GetSkillTotalDamageCanDeal(Frame f, in SkillButton button, Hero* hero)
        => AssetLookup.SlotSkill(f, button) is { } data ? SkillTotalDamage(f, data, button, hero) : FP.Zero;

    private static FP SkillTotalDamage(Frame f, SkillData data, in SkillButton button, Hero* hero)
        => SkillDamage(data, button) * data.PercentBonusDamage(f, hero, FP.Zero, data.BotGetRealRangeCanAttack(), false);

    public static FP GetSkillDamageCanDealInDistance(Frame f, in SkillButton button, Hero* hero, FP distance)
    {
        if (hero == null || AssetLookup.SlotSkill(f, button) is not { } data || !data.BotSkillInfo.IsDamageSkill())
            return FP.Zero;
        return SkillDamageInDistance(f, data, button, hero, distance);
    }

    private static FP SkillDamageInDistance(Frame f, SkillData data, in SkillButton button, Hero* hero, FP distance)
        => SkillDamage(data, button) * data.PercentBonusDamage(f, hero, distance, data.BotGetRealRangeCanAttack(), true);
}
