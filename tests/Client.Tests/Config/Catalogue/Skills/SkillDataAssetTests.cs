/*
 * Exercises the skill wrappers, which join an authored simulation asset to a stat row and an
 * upgrade row. `ApplyDataDriven` writes the rows into the asset, while `UpdateDataShower` builds
 * the lines a player sees at a level. Tests that need authored values to survive set `statEntity`
 * and `skillUpgrade` directly instead of converting. The remaining tests cover name keys, the
 * `Reset` hook and the picture cache, which is static state and has to be reset around its test.
 */
using Client.Config.Catalogue;
using Client.Config.Catalogue.Skills;
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Config.Catalogue.Skills;

public class SkillDataAssetTests
{
    /// <summary>
    /// A level-one row with round numbers, so that expected values can be worked out by hand; tests
    /// override only what they are about.
    /// </summary>
    private static SkillStatEntity Stat(SkillType type, float coolDown = 10f, int dmg = 100, float crit = 0.05f, float effectTime = 2f) =>
        new() { skillType = type, coolDown = coolDown, dmg = dmg, criticalChance = crit, criticalDmg = 1.5f, effectTime = effectTime, effectValue = 0.1f };

    /// <summary>
    /// Rates per level above the first: the cooldown loses 5% of its level-one value and the damage
    /// gains 10%.
    /// </summary>
    private static SkillUpgradeEntity Upgrade(SkillType type) =>
        new() { skillType = type, coolDown = 0.05f, dmg = 0.1f, effectTime = 0.1f, criticalChance = 0.01f };

    private static AttrSkillEffectData Effect(AttrEffectType type, string amount = "0", string time = "0") =>
        new() { type = type, amount = FP.FromString(amount), expireTime = FP.FromString(time) };

    /// <summary>
    /// Sets the type, runs the two-argument conversion and returns the same wrapper for chaining.
    /// Without a `stat` the default row for the type is used.
    /// </summary>
    private static T Converted<T>(T skill, SkillType type, SkillStatEntity? stat = null) where T : SkillDataAsset
    {
        skill.skillType = type;
        skill.ApplyDataDriven(stat ?? Stat(type), Upgrade(type));
        return skill;
    }

    [Fact]
    public void TheLevelValuesShrinkTheCooldownAndGrowTheDamageByAShareOfLevelOne()
    {
        var skill = Converted(new GhostFadeSkillDataAsset { Settings = new() }, SkillType.GHOST_FADE);

        Assert.Equal(10f, skill.GetCooldown(1));
        // Level 5 is four steps: 10 - 4 × 0.5 = 8 for the cooldown and 100 + 4 × 10 = 140 for the
        // damage. The steps do not compound.
        Assert.Equal(8f, skill.GetCooldown(5), 4);
        Assert.Equal(140f, skill.GetDamage(5).values, 4);
        // The level is not clamped here, so level 0 takes one step the other way and gives 10.5.
        Assert.Equal(10f + 10f * 0.05f, skill.GetCooldown(0), 4);
        Assert.True(skill.GetCriticalChance(1).isPercent);
    }

    [Fact]
    public void AConversionWritesTheRowsIntoTheFirstEffectEntriesInFixedPoint()
    {
        // The stun is listed twice to show that a conversion writes the row's effect time into the
        // first entry and leaves the second as authored.
        var asset = new CrazyChargeSkillData
        {
            effectDataForEnemy = [Effect(AttrEffectType.EF_DAMAGED), Effect(AttrEffectType.EF_STUN, time: "1"), Effect(AttrEffectType.EF_STUN, time: "3")],
        };
        var stat = Stat(SkillType.CRAZY_CHARGE, coolDown: 0.1f, dmg: 150, effectTime: 0.1f);

        Converted(new CrazyChargeSkillDataAsset { Settings = asset }, SkillType.CRAZY_CHARGE, stat);

        // Fixed point has 16 fractional bits and the conversion truncates: 0.1 × 65536 = 6553.6
        // becomes 6553, and 150 × 65536 = 9830400 is exact.
        Assert.Equal(6553, asset.ReloadTime.RawValue);
        Assert.Equal(9830400, asset.effectDataForEnemy[0].amount.RawValue);
        Assert.Equal(6553, asset.effectDataForEnemy[1].expireTime.RawValue);
        Assert.Equal(FP.FromInt(3), asset.effectDataForEnemy[2].expireTime);
        Assert.Equal(SkillType.CRAZY_CHARGE, asset.skillType);
        Assert.Equal(FPConvert.FromFloat(0.1f), asset.upgradeData.dmg);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 1f)]
    public void AStunListedTwiceShowsTheEntryItsSkillReads(bool firstEntry, float shown)
    {
        // Both wrappers get the same pair of stuns, 1 and 3, so a different line can only come
        // from which entry the wrapper reads.
        SkillDataAsset skill = firstEntry
            ? new MeteorSlamSkillDataAsset { Settings = new() { effectDataForEnemy = [Effect(AttrEffectType.EF_STUN, time: "1"), Effect(AttrEffectType.EF_STUN, time: "3")] } }
            : new CrazyChargeSkillDataAsset { Settings = new() { effectDataForEnemy = [Effect(AttrEffectType.EF_STUN, time: "1"), Effect(AttrEffectType.EF_STUN, time: "3")] } };
        skill.skillType = SkillType.METEOR_SLAM;
        // The rows are set without a conversion, which would overwrite a stun time with the row's
        // effect time.
        skill.statEntity = Stat(skill.skillType);
        skill.skillUpgrade = Upgrade(skill.skillType);

        skill.UpdateDataShower(new SkillDataConfig(), 1);

        Assert.Equal(shown, skill.listInfoShowers!.Single(l => l.type == SkillInfoType.STUN_DURATION).values);
    }

    [Fact]
    public void ALevelBelowOneBuildsTheLevelOneLinesAndAZeroLineIsDropped()
    {
        var skill = new GhostFadeSkillDataAsset { Settings = new() { Range = FP.FromInt(6) }, skillType = SkillType.GHOST_FADE };
        // Chance and its rate are both zero, so the critical chance line comes to zero at whatever
        // level is built.
        skill.statEntity = Stat(SkillType.GHOST_FADE, crit: 0f);
        skill.skillUpgrade = Upgrade(SkillType.GHOST_FADE);
        skill.skillUpgrade.criticalChance = 0f;

        skill.UpdateDataShower(new SkillDataConfig(), -3);

        Assert.Equal(1, skill.skillLevel);
        // Six lines are built but only four are handed out: zero lines stay in `listInfoShowers`
        // and are filtered by `GetListSkillInfoShower`. `HasProperty` likewise denies the zero
        // critical chance.
        Assert.Equal(6, skill.listInfoShowers!.Length);
        Assert.Equal([SkillInfoType.COOL_DOWN, SkillInfoType.DAMAGE, SkillInfoType.CRITICAL_DMG, SkillInfoType.RANGE],
            skill.GetListSkillInfoShower().Select(l => l.type));
        Assert.False(skill.HasProperty(SkillInfoType.CRITICAL_CHANCE));
        Assert.True(skill.HasProperty(SkillInfoType.RANGE));
    }

    [Fact]
    public void ACopyAtTheNextLevelLeavesTheSharedLinesAtTheirLevel()
    {
        var skill = new GrapShotSkillDataAsset { Settings = new() { effectDataForEnemy = [Effect(AttrEffectType.EF_DAMAGED)] } };
        Converted(skill, SkillType.GRAPE_SHOT).UpdateDataShower(new SkillDataConfig(), 1);

        // The copy has its own level and lines but shares the asset, so a next-level preview
        // leaves the original's lines alone.
        var next = skill.Copy();
        next.UpdateDataShower(new SkillDataConfig(), skill.skillLevel + 1);

        Assert.IsType<GrapShotSkillDataAsset>(next);
        Assert.Same(skill.AssetObject, next.AssetObject);
        // Index 1 is the damage line: 100 at level 1, and 100 + 10 = 110 at level 2 for the copy.
        // The looser precision allows for the truncated rate.
        Assert.Equal(100f, skill.listInfoShowers![1].values);
        Assert.Equal(110f, next.listInfoShowers![1].values, 1);
        Assert.Equal(1, skill.skillLevel);
    }

    [Fact]
    public void AShotOtherThanTheRocketShowsOnlyItsCooldown()
    {
        // A range is authored and the row carries damage, so their absence from the lines is the
        // wrapper's choice and not a dropped zero.
        var skill = Converted(new GunOneShotSkillDataAsset { Settings = new() { Range = FP.FromInt(9) } }, SkillType.ANGRY_SHOT);

        skill.UpdateDataShower(new SkillDataConfig(), 2);

        Assert.Equal([SkillInfoType.COOL_DOWN], skill.GetListSkillInfoShower().Select(l => l.type));
    }

    [Fact]
    public void AFuryWrapperThatConvertsOnlyThroughThePlainFormKeepsItsAssetAsAuthored()
    {
        var asset = new GunGroupSkillData { ReloadTime = FP.FromInt(4), effectDataForEnemy = [Effect(AttrEffectType.EF_DAMAGED, "900")] };
        var skill = new GunGroupSkillDataAsset { Settings = asset, isFury = true };

        // For this wrapper the three-argument form stores the type and rows but writes nothing to
        // the asset: reload stays 4 and damage 900, not the row's 10 and 50.
        skill.ApplyDataDriven(Stat(SkillType.SPREAD_SHOT, dmg: 50), Upgrade(SkillType.SPREAD_SHOT), []);

        Assert.Equal(SkillType.SPREAD_SHOT, skill.skillType);
        Assert.NotNull(skill.statEntity);
        Assert.Equal(FP.FromInt(4), asset.ReloadTime);
        Assert.Equal(FP.FromInt(900), asset.effectDataForEnemy[0].amount);
    }

    [Fact]
    public void AWeaponDashKeepsItsAuthoredValuesAndStoresNoRows()
    {
        var asset = new MoveWeaponChargeSkillData { ReloadTime = FP.FromInt(4) };
        var skill = new MoveWeaponChargeSkillDataAsset { Settings = asset };

        // This wrapper ignores the conversion altogether, so even `statEntity` stays null.
        skill.ApplyDataDriven(Stat(SkillType.WEAPON_SKILL), Upgrade(SkillType.WEAPON_SKILL));

        Assert.Null(skill.statEntity);
        Assert.Equal(FP.FromInt(4), asset.ReloadTime);
    }

    [Fact]
    public void ALevelValueWithoutRowsFailsToTheCaller()
    {
        // No rows were applied, and the level getter reports that as an exception instead of
        // returning a zero.
        var skill = new TimerBoomAsset { Settings = new() };

        Assert.Throws<InvalidOperationException>(() => skill.GetCooldown(1));
    }

    [Fact]
    public void TheResetHookMakesTheAssetAndALowerCaseGuid()
    {
        var skill = new TimerBoomAsset();

        // A bare wrapper has no asset to start from; `Reset` creates one of the matching class and
        // gives the wrapper a guid that parses as valid.
        skill.Reset();

        Assert.IsType<TimerBoom>(skill.AssetObject);
        Assert.True(AssetGuid.IsValid(skill.settingsGuid));
    }

    [Theory]
    [InlineData(true, "FURY_SKILL_NAME_SPREAD_SHOT")]
    [InlineData(false, "SKILL_NAME_SPREAD_SHOT")]
    public void TheNameKeyFollowsTheFuryFlagNotTheStoredName(bool fury, string key)
    {
        // The stored name differs on purpose: the key is built from the skill type, with the
        // `FURY_` prefix only when the flag is set.
        var skill = new GunGroupSkillDataAsset { skillType = SkillType.SPREAD_SHOT, isFury = fury, strSkillName = "Other" };

        Assert.Equal(key, skill.NameKey());
    }

    [Fact]
    public void AMissingPictureIsFetchedOnceUntilTheTabIsDestroyed()
    {
        using var host = Engine.EngineHost.Reset();
        // Clears pictures remembered by earlier tests, which would otherwise upset the count.
        SkillTabManager.ResetStatics();
        var fetches = 0;
        // The loader counts its calls and finds nothing, so a count of 1 after two reads proves
        // that a miss is remembered as well.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { SkillImage = _ => { fetches++; return null; } });
        var skill = new TimerBoomAsset { skillType = SkillType.TIMER_BOMB, skillImageName = "none" };

        Assert.Null(skill.skillImage);
        Assert.Null(skill.skillImage);
        Assert.Equal(1, fetches);
        // Destroying the tab forgets the miss, so the next read asks the loader again.
        SkillTabManager.OnDestroy();
        _ = skill.skillImage;
        Assert.Equal(2, fetches);
        SkillTabManager.ResetStatics();
    }
}
