/*
 * Checks the armour and damage arithmetic of the shield buff, and how a plain buff ends when its
 * caster dies. Each test casts a fixture skill from seat 0 and reads or calls the skill data
 * directly, without running match ticks.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Buffs;

// The shield of skill-families.json: armour 500 at level 1, effect share 0.5 per level.
public unsafe class BuffSkillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each level above the first adds half of the base: level 3 gives 500 + 2 × 0.5 × 500 = 1000.
    /// </summary>
    [Theory]
    [InlineData(1, "500")]
    [InlineData(2, "750")]
    [InlineData(3, "1000")]
    public void AShieldsArmourGrowsByItsEffectSharePerLevel(int level, string armour)
    {
        var skill = _world.Cast(0, "fixture_buff_shield", FP.FromInt(level), new FPVector2(0, 5));

        Assert.Equal(FP.FromString(armour), skill->Fields.armorFixed);
    }

    /// <summary>
    /// Armour 3000 lets through 200 × 1000 / (3000 + 1000) = 50, and no armour lets through the
    /// full 200.
    /// </summary>
    [Theory]
    [InlineData("1000", "200", "100")]
    [InlineData("0", "200", "200")]
    [InlineData("3000", "200", "50")]
    public void AShieldLetsThroughAThousandOverArmourPlusAThousand(string armour, string damage, string through)
    {
        var skill = _world.Cast(0, "fixture_buff_shield", FP.One, new FPVector2(0, 5));
        // Overwrites the armour the cast has set, so the result depends on the case's value alone.
        skill->Fields.armorFixed = FP.FromString(armour);

        var data = _world.Asset<NeutronShieldSkillData>("fixture_buff_shield");

        Assert.Equal(FP.FromString(through), data.DeductDamage(_world.F, skill, FP.FromString(damage)));
    }

    [Fact]
    public void APlainBuffWhoseCasterDiesEndsOnTheNextTick()
    {
        var hero = _world.Hero(0);
        var skill = _world.Cast(0, "fixture_buff_plain", FP.One, new FPVector2(0, 5));
        var data = skill->Fields.GetSkillData(_world.F.Assets)!;
        // The flag is set by hand and UpdateSkill called once, which stands for the next tick.
        hero->HeroStats.IsDie = true;

        data.UpdateSkill(_world.F, skill, hero);

        Assert.True(skill->Fields.IsDoneSkill);
    }
}
