using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// One skill slot: a small state machine that decides when its skill may be cast and runs the skill's wait, use
/// and cooldown times, takes level-ups and, for the fury slot, shortens its cooldown as the hero deals damage.
/// </summary>
public static unsafe class SkillButtonOps
{
    /// <summary>The slot takes the set-up's asset of the skill type, locked; a type the set-up lacks leaves the slot empty.</summary>
    public static void Init(this ref SkillButton button, Frame f, SkillType skillType, int level, in FuryInfo furyInfo, int index)
    {
        button.skillButtonIndex = (byte)index;
        var asset = f.RuntimeConfig.GetSkillConfig(f.Assets, skillType);
        if (asset is null)
        {
            button.SkillState = SkillState.NONE;
            return;
        }
        button.SkillUpgrade.LoadData(asset.upgradeData, Math.Max(level - 1, 0));
        if (asset.IsFurrySkill)
        {
            button.DamgeToResetFurry = FP.Zero;
            button.DamgeNeedForFurry = furyInfo.furyNeed;
        }
        button.SkillState = SkillState.LOCK;
        button.LevelUpgrade = FP.Zero;
        button.TimeCurrent = FP.Zero;
        button._SkillDataRef = new AssetRefSkillData(asset.Id);
    }

    public static SkillData? Asset(this in SkillButton button, Frame f) => f.FindAsset<SkillData>(button._SkillDataRef.Id);

    /// <summary>The slot's level as the asset tables count it: 0 for level 1.</summary>
    public static FP Level(this in SkillButton button) => FP.FromInt(FP.FloorToInt(button.LevelUpgrade) - 1);

    public static bool CanUseSkill(this in SkillButton button) => button.SkillState == SkillState.READY;

    public static void UnLockSkill(this ref SkillButton button)
    {
        button.LevelUpgrade = FP._2;
        button.SkillState = SkillState.READY;
    }

    public static void RefreshSkill(this ref SkillButton button)
    {
        button.SkillState = SkillState.READY;
        button.TimeCurrent = FP.Zero;
    }

    /// <summary>The fury slot starts a full cooldown when play begins.</summary>
    public static void OnGameStartFurySkill(this ref SkillButton button, Frame f)
    {
        if (button.SkillState == SkillState.NONE)
            return;
        button.SkillState = SkillState.COOL_DOWN;
        button.DamgeToResetFurry = FP.Zero;
        button.TimeCurrent = button.Asset(f)?.GetCoundDown(button.Level(), FP.Zero) ?? FP.Zero;
    }

    public static void ResetToDefault(this ref SkillButton button, Frame f)
    {
        if (button.SkillState == SkillState.NONE)
            return;
        if (button.skillButtonIndex == 0)
        {
            button.LevelUpgrade = FP._2;
            button.OnGameStartFurySkill(f);
            return;
        }
        button.SkillState = SkillState.LOCK;
        button.LevelUpgrade = FP.Zero;
        button.TimeCurrent = FP.Zero;
    }

    /// <summary>One tick of the slot; in dual survival a dead hero's slots stand still.</summary>
    public static void Update(this ref SkillButton button, Frame f, Hero* hero)
    {
        // PERF: the slot's own fields are read before the hero, the mode or the asset: most slots stand ready, and a
        // cooling fury slot has mostly not charged.
        if (button.SkillState is SkillState.NONE or SkillState.LOCK or SkillState.READY)
            return;
        if (hero->HeroStats.IsDie && (InGameMode)f.Global->gameController.gameMode == InGameMode.DUAL_SURVIVAL)
            return;
        if (button.SkillState == SkillState.COOL_DOWN && button.DamgeToResetFurry >= button.DamgeNeedForFurry && button.Asset(f) is { IsFurrySkill: true })
        {
            button.TimeCurrent = FP.Zero;
            button.DamgeToResetFurry = FP.Zero;
            button.SkillState = SkillState.READY;
            return;
        }
        button.TimeCurrent -= f.DeltaTime;
        if (button.SkillState == SkillState.USING_SKILL && f.GetSkill(button.SkillUsing) == null)
            button.TimeCurrent = FP.Zero;
        if (button.TimeCurrent <= FP.Zero)
            button.NextState(f);
    }

    public static void NextState(this ref SkillButton button, Frame f)
    {
        var asset = button.Asset(f);
        switch (button.SkillState)
        {
            case SkillState.COOL_DOWN:
                button.RefreshSkill();
                return;
            case SkillState.WAIT_FOR_ACTIVE:
                button.SkillState = SkillState.USING_SKILL;
                if (f.GetSkill(button.SkillUsing) != null)
                {
                    button.TimeCurrent = asset?.UseTime ?? FP.Zero;
                    return;
                }
                button.StartCooldown(asset);
                return;
            case SkillState.USING_SKILL:
                button.StartCooldown(asset);
                return;
        }
    }

    private static void StartCooldown(this ref SkillButton button, SkillData? asset)
    {
        button.SkillState = SkillState.COOL_DOWN;
        button.TimeCurrent = asset?.GetCoundDown(button.Level(), button.SkillUpgrade.PercentCooldown) ?? FP.Zero;
    }

    /// <summary>The press of a ready slot: the wait before use, or straight into use when there is none.</summary>
    public static void ActiveSkill(this ref SkillButton button, Frame f)
    {
        var asset = button.Asset(f);
        button.SkillState = SkillState.WAIT_FOR_ACTIVE;
        button.TimeCurrent = asset?.GetTimeToActive(button.Level(), button.SkillUpgrade.PercentCooldown) ?? FP.Zero;
        if (button.TimeCurrent != FP.Zero)
            return;
        button.SkillState = SkillState.USING_SKILL;
        button.TimeCurrent = asset?.UseTime ?? FP.Zero;
    }

    /// <summary>True while no more than the asset's threshold has passed since the use began.</summary>
    public static bool CheckInSmallGapBetweenActionTime(this in SkillButton button, Frame f)
    {
        var asset = button.Asset(f);
        return asset is not null && asset.ThresholdBetweenActiveTimes >= asset.UseTime - button.TimeCurrent;
    }

    /// <summary>An upgrade point spent on the slot: a level (two outside survival), a cooldown cut, a locked skill learnt.</summary>
    public static void UpgradeSkill(this ref SkillButton button, Frame f, Hero* hero)
    {
        var mode = (InGameMode)f.Global->gameController.gameMode;
        button.LevelUpgrade += mode.IsSurvivalMode() ? FP.One : FP._2;
        f.Events.SkillButtonUpgrade(hero->Ref, button.skillButtonIndex);
        if (button.SkillState == SkillState.LOCK)
        {
            button.SkillState = SkillState.READY;
            return;
        }
        if (button.SkillState != SkillState.COOL_DOWN || button.Asset(f) is not { } asset)
            return;
        button.TimeCurrent -= asset.ReloadTime * (FP._2 * asset.upgradeData.coolDown);
        if (button.TimeCurrent <= FP.Zero)
            button.RefreshSkill();
    }

    /// <summary>Fury charge: dealing furyNeed worth of rated damage takes one full ReloadTime off the fury cooldown.</summary>
    public static void ReduceCoundownWhenDealDamage(this ref SkillButton button, Frame f, in DamageDetail damageDetail)
    {
        if (button.SkillState != SkillState.COOL_DOWN || button.TimeCurrent <= FP.Zero || button.Asset(f) is not { } asset)
            return;
        var perDamage = button.DamgeNeedForFurry == FP.Zero ? FP.Zero : asset.ReloadTime / button.DamgeNeedForFurry;
        button.TimeCurrent -= perDamage * (damageDetail.Damage * damageDetail.RateForFury);
    }
}
