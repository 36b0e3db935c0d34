/*
 * Pins down, wrapper by wrapper, what a conversion writes into an asset and which lines are shown
 * at a level. `Wrapper` creates the class by name and fills its asset with authored values that
 * differ from those in `Stat`, so each number tells where it came from. The first theory converts
 * and reads the asset back, while the second skips conversion and checks the shown lines. Expected
 * results are small strings parsed by the tests, so a new wrapper needs only new rows.
 */
using System.Globalization;
using Client.Config.Catalogue;
using Client.Config.Catalogue.Skills;
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Config.Catalogue.Skills;

/// <summary>
/// Each wrapper's conversion and lines on one authored asset: the asset holds an entry of every effect the
/// wrappers read (a hit listed twice: 80 first, 50 last), so a row shows which entries each wrapper writes and shows.
/// </summary>
public class SkillWrapperTableTests
{
    /// <summary>
    /// Creates a wrapper by its simple class name, which needs a parameterless constructor; a
    /// misspelt name throws at once instead of giving null.
    /// </summary>
    private static SkillDataAsset Wrapper(string name, SkillType type, bool fury = false)
    {
        var kind = typeof(SkillDataAsset).Assembly.GetType("Client.Config.Catalogue.Skills." + name, throwOnError: true)!;
        var skill = (SkillDataAsset)Activator.CreateInstance(kind)!;
        skill.skillType = type;
        skill.isFury = fury;
        // `Reset` creates the asset, so it has to run before `AssetObject` is read and filled.
        skill.Reset();
        var asset = skill.AssetObject!;
        // Chosen to differ from the row's cooldown of 12: a reload still at 99 after a conversion
        // means the wrapper left it alone.
        asset.ReloadTime = FP.FromInt(99);
        asset.ActivationTime = FP.FromInt(3);
        asset.Range = FP.FromInt(6);
        asset.Radius = FP.FromInt(2);
        asset.effectDataForEnemy =
        [
            Effect(AttrEffectType.EF_DAMAGED, "80"), Effect(AttrEffectType.EF_STUN, time: "1"), Effect(AttrEffectType.EF_FREEZE, time: "1.5"),
            Effect(AttrEffectType.EF_ARMOR_DOWN, "0.2", "1"), Effect(AttrEffectType.EF_SLOW, "0.35", "1"), Effect(AttrEffectType.EF_BLIND, time: "0.5"),
            Effect(AttrEffectType.EF_DAMAGED, "50"),
        ];
        asset.effectDataForMine =
        [
            Effect(AttrEffectType.EF_ARMOR_FIXED, "300", "1"), Effect(AttrEffectType.EF_SPEED_ATK_UP, "0.25", "1"),
            Effect(AttrEffectType.EF_SPEED_UP, "0.4", "1"), Effect(AttrEffectType.EF_INVISIBLE, time: "1"),
        ];
        // This shield has an armour field of its own. Its 500 differs from the 300 in the effect
        // list, so the two sources can be told apart.
        if (asset is NeutronShieldSkillData shield)
            shield.armorFixed = FP.FromInt(500);
        return skill;
    }

    private static AttrSkillEffectData Effect(AttrEffectType type, string amount = "0", string time = "0") =>
        new() { type = type, amount = FP.FromString(amount), expireTime = FP.FromString(time) };

    /// <summary>
    /// Cooldown 12, time 2.5, value 0.3 and damage 150 match no authored number of the same kind in
    /// `Wrapper`, so a written entry is recognisable.
    /// </summary>
    private static SkillStatEntity Stat(SkillType type) => new()
    {
        skillType = type, coolDown = 12f, effectTime = 2.5f, effectValue = 0.3f, dmg = 150,
        criticalChance = 0.05f, criticalDmg = 1.5f, armorPen = 0.1f,
    };

    /// <summary>
    /// Rates per level above the first. At level 3, two steps, a time of 3 grows to 3 + 2 × 1.5 = 6
    /// and an armour of 300 to 300 + 2 × 30 = 360.
    /// </summary>
    private static SkillUpgradeEntity Upgrade(SkillType type) =>
        new() { skillType = type, coolDown = 0.05f, effectTime = 0.5f, effectValue = 0.1f, dmg = 0.1f, criticalChance = 0.01f };

    private static float Show(FP value) => FPConvert.ToFloat(value);

    /// <summary>
    /// Each expected string is a list of `key=value` pairs separated by spaces. `reload`, `active`
    /// and `armor` are fields of the asset; other keys read `list.effect.part`, with `m` for
    /// `effectDataForMine` and `e` for `effectDataForEnemy`. Pairs that repeat an authored value,
    /// such as `e.EF_DAMAGED.amount=80`, assert that the wrapper did not touch that entry.
    /// </summary>
    [Theory]
    [InlineData("BuffSkillDataAsset", SkillType.SHIELD, false, "reload=12 active=2.5 m.EF_ARMOR_FIXED.amount=0.3 m.EF_ARMOR_FIXED.time=2.5 m.EF_INVISIBLE.time=1")]
    [InlineData("BuffSkillDataAsset", SkillType.INVISIBLE, false, "reload=12 active=2.5 m.EF_INVISIBLE.time=2.5 m.EF_ARMOR_FIXED.amount=300")]
    [InlineData("LazerSkillDataAsset", SkillType.LASER, false, "reload=12 active=3 e.EF_DAMAGED.amount=150 e.EF_STUN.time=1")]
    [InlineData("FlameThrowerSkillDataAsset", SkillType.FLAME_THROWER, false, "reload=12 e.EF_DAMAGED.amount=150")]
    [InlineData("LazerFanSkillDataAsset", SkillType.LAZER_FAN, false, "reload=12 e.EF_DAMAGED.amount=150")]
    [InlineData("DeadlyBeamAsset", SkillType.DEADLY_BEAM, false, "reload=12 e.EF_DAMAGED.amount=150")]
    [InlineData("IceBallSkillDataAsset", SkillType.ICE_BALL, false, "reload=12 e.EF_FREEZE.time=2.5 e.EF_ARMOR_DOWN.amount=0.3 e.EF_ARMOR_DOWN.time=2.5 e.EF_DAMAGED.amount=80")]
    [InlineData("BlackHoleSkillDataAsset", SkillType.BLACK_HOLE, false, "reload=12 e.EF_DAMAGED.amount=150 e.EF_STUN.time=2.5")]
    [InlineData("BubblePrisionSkillDataAsset", SkillType.BUBBLE_PRISION, false, "reload=12 active=3 e.EF_DAMAGED.amount=150 e.EF_STUN.time=2.5")]
    [InlineData("NeutronShieldSkillDataAsset", SkillType.NEUTRON_SHIELD, true, "reload=99 active=2.5 armor=0.3 m.EF_ARMOR_FIXED.amount=300")]
    [InlineData("BeyondGodBuffSkillDataAsset", SkillType.BEYOND_GOD, true,
        "reload=99 active=2.5 m.EF_SPEED_ATK_UP.time=2.5 m.EF_SPEED_ATK_UP.amount=0.25 m.EF_SPEED_UP.time=2.5 m.EF_ARMOR_FIXED.amount=0.3 m.EF_ARMOR_FIXED.time=2.5")]
    [InlineData("SmokeBombSKillDataAsset", SkillType.SMOKE_BOMB, true, "reload=12 active=3 e.EF_BLIND.time=2.5 e.EF_SLOW.amount=0.3 e.EF_SLOW.time=1")]
    [InlineData("DamageArenaSkillDataAsset", SkillType.SUPER_BLAST, true, "reload=99 e.EF_DAMAGED.amount=80")]
    [InlineData("DualAreaSkillDataAsset", SkillType.DUAL_ARENA, true, "reload=99 e.EF_DAMAGED.amount=80")]
    [InlineData("PhoenixPinionAsset", SkillType.PHOENIX_PINION, true, "reload=99 e.EF_DAMAGED.amount=80")]
    public void AConversionWritesTheRowsIntoTheEntriesItsWrapperNames(string wrapper, SkillType type, bool fury, string expected)
    {
        var skill = Wrapper(wrapper, type, fury);
        var asset = skill.AssetObject!;

        // Fury rows take the three-argument conversion, where a wrapper may write less: most fury
        // rows here keep the authored reload of 99.
        if (fury)
            skill.ApplyDataDriven(Stat(type), Upgrade(type), []);
        else
            skill.ApplyDataDriven(Stat(type), Upgrade(type));

        foreach (var pair in expected.Split(' '))
        {
            // Parsed with the invariant culture, so that `2.5` means the same on a machine whose
            // decimal sign is a comma.
            var (key, value) = (pair[..pair.IndexOf('=')], float.Parse(pair[(pair.IndexOf('=') + 1)..], CultureInfo.InvariantCulture));
            var actual = key switch
            {
                "reload" => Show(asset.ReloadTime),
                "active" => Show(asset.ActivationTime),
                "armor" => Show(((NeutronShieldSkillData)asset).armorFixed),
                _ => EntryValue(asset, key),
            };
            // The tolerance absorbs fixed-point truncation: 0.3 is stored as 19660/65536, about
            // 0.29999.
            Assert.True(Math.Abs(value - actual) < 1e-3, $"{wrapper} {key}: expected {value}, got {actual}");
        }
    }

    /// <summary>
    /// Reads a key such as `e.EF_STUN.time`. The first entry of the type is used, so for the
    /// doubled damage it is the one authored as 80, and a missing entry throws. A last part other
    /// than `time` reads the amount.
    /// </summary>
    private static float EntryValue(SkillData asset, string key)
    {
        var parts = key.Split('.');
        var list = parts[0] == "m" ? asset.effectDataForMine : asset.effectDataForEnemy;
        var entry = list.First(e => e.type == Enum.Parse<AttrEffectType>(parts[1]));
        return Show(parts[2] == "time" ? entry.expireTime : entry.amount);
    }

    /// <summary>
    /// Each expected string lists the lines in display order as `TYPE value`, separated by a comma
    /// and a space; an empty string means no lines. LASER at level 3 shows 12 - 2 × 0.6 = 10.8 for
    /// the cooldown and 50 + 2 × 5 = 60 for damage, so it reads the last damage entry, while
    /// FLAME_THROWER shows 80 from the first. Critical chance grows by plain addition: 0.05 + 2 ×
    /// 0.01 = 0.07.
    /// </summary>
    [Theory]
    [InlineData("BuffSkillDataAsset", SkillType.SHIELD, 1, "COOL_DOWN 12, ARMOR 300, DURATION 3")]
    [InlineData("BuffSkillDataAsset", SkillType.SHIELD, 3, "COOL_DOWN 10.8, ARMOR 360, DURATION 6")]
    [InlineData("BuffSkillDataAsset", SkillType.INVISIBLE, 3, "COOL_DOWN 10.8, DAMAGE_UP 1.9, DURATION 6")]
    [InlineData("BuffSkillDataAsset", SkillType.HEALING_TURRET, 1, "COOL_DOWN 12, DURATION 3")]
    [InlineData("LazerSkillDataAsset", SkillType.LASER, 3, "COOL_DOWN 10.8, DMG_PER_0_2S 60, CRITICAL_CHANCE 0.07, CRITICAL_DMG 1.5, ARMOR_PEN 0.1, DURATION 3, RANGE 6")]
    [InlineData("FlameThrowerSkillDataAsset", SkillType.FLAME_THROWER, 1, "COOL_DOWN 12, DMG_PER_0_2S 80, CRITICAL_CHANCE 0.05, CRITICAL_DMG 1.5, ARMOR_PEN 0.1, DURATION 3, RANGE 6")]
    [InlineData("LazerFanSkillDataAsset", SkillType.LAZER_FAN, 1, "COOL_DOWN 12, DAMAGE 150, CRITICAL_CHANCE 0.05, CRITICAL_DMG 1.5, ARMOR_PEN 0.1, DURATION 3, RADIUS 2")]
    [InlineData("DeadlyBeamAsset", SkillType.DEADLY_BEAM, 1, "COOL_DOWN 12, DAMAGE 150, CRITICAL_CHANCE 0.05, CRITICAL_DMG 1.5, ARMOR_PEN 0.1, RANGE 6")]
    [InlineData("IceBallSkillDataAsset", SkillType.ICE_BALL, 3, "COOL_DOWN 10.8, FREEZE_DURATION 1.5, ARMOR_DOWN 0.24, RANGE 6")]
    [InlineData("BlackHoleSkillDataAsset", SkillType.BLACK_HOLE, 3, "COOL_DOWN 10.8, DAMAGE 180, CRITICAL_CHANCE 0.07, CRITICAL_DMG 1.5, ARMOR_PEN 0.1, STUN_DURATION 2, RANGE 6")]
    [InlineData("BubblePrisionSkillDataAsset", SkillType.BUBBLE_PRISION, 3, "COOL_DOWN 10.8, DURATION 6, RANGE 6")]
    [InlineData("NeutronShieldSkillDataAsset", SkillType.NEUTRON_SHIELD, 3, "ARMOR 600, DURATION 6")]
    [InlineData("BeyondGodBuffSkillDataAsset", SkillType.BEYOND_GOD, 3, "DURATION 3, ATTACK_SPEED 0.25, SPEED_UP 0.4, ARMOR 300")]
    [InlineData("SmokeBombSKillDataAsset", SkillType.SMOKE_BOMB, 1, "DURATION 3, SPEED_SLOW 0.35, FURY_RANGE 6, RADIUS 2")]
    [InlineData("DamageArenaSkillDataAsset", SkillType.SUPER_BLAST, 1, "")]
    [InlineData("DualAreaSkillDataAsset", SkillType.DUAL_ARENA, 1, "")]
    [InlineData("PhoenixPinionAsset", SkillType.PHOENIX_PINION, 1, "")]
    public void EachWrapperShowsItsLinesInOrderAtALevel(string wrapper, SkillType type, int level, string expected)
    {
        var skill = Wrapper(wrapper, type);
        // The rows are stored without a conversion, so the lines show authored values: SHIELD at
        // level 1 gives armour 300 and duration 3, not the row's 0.3 and 2.5.
        skill.statEntity = Stat(type);
        skill.skillUpgrade = Upgrade(type);
        // Skipping the conversion also leaves the asset without its level rates, so they are set
        // by hand for the lines that grow from them.
        skill.AssetObject!.upgradeData = skill.skillUpgrade.ParseToSkillUpgradeData();

        skill.UpdateDataShower(new SkillDataConfig(), level);

        var shown = skill.GetListSkillInfoShower();
        // Splitting an empty string would give one empty item, not none, so wrappers without lines
        // need this case.
        var lines = expected.Length == 0 ? [] : expected.Split(", ");
        // Compares types, order and count first, which keeps the index in the loop below valid for
        // both lists.
        Assert.Equal(lines.Select(l => l.Split(' ')[0]), shown.Select(l => l.type.ToString()));
        // The level rates are truncated to fixed point (0.1 is 6553/65536), so a grown line is a little short.
        for (var i = 0; i < lines.Length; i++)
        {
            var value = float.Parse(lines[i].Split(' ')[1], CultureInfo.InvariantCulture);
            // The allowance is relative above 1 and absolute below it. Armour at level 3 is 300 +
            // 600 × 6553/65536, about 359.995, well within the 0.036 allowed for 360.
            Assert.True(Math.Abs(value - shown[i].values) <= 1e-4f * Math.Max(1f, value), $"{lines[i]}: got {shown[i].values}");
        }
    }

    [Fact]
    public void AnAuraWithoutItsSpeedEntryShowsItsActiveTimeInstead()
    {
        var skill = Wrapper("BeyondGodBuffSkillDataAsset", SkillType.BEYOND_GOD);
        // Replaces the whole list, leaving only armour, so neither the attack speed nor the
        // movement speed entry can be found.
        skill.AssetObject!.effectDataForMine = [Effect(AttrEffectType.EF_ARMOR_FIXED, "300")];
        skill.statEntity = Stat(SkillType.BEYOND_GOD);
        skill.skillUpgrade = Upgrade(SkillType.BEYOND_GOD);

        skill.UpdateDataShower(new SkillDataConfig(), 1);

        // In the order of the aura's row above, duration, attack speed and speed each fall back to
        // the activation time of 3, while armour still comes from its entry.
        Assert.Equal([3f, 3f, 3f, 300f], skill.GetListSkillInfoShower().Select(l => l.values));
    }
}
