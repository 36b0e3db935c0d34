/*
 * Checks how a skill's damage is worked out, limited and credited, along with the forced moves
 * that a push starts. Most tests call the damage, hit-list or force-move code directly on a cast
 * or a dummy, so that no bullet has to find its target. The hit list and its count live on the
 * skill, which is why repeated hits must go through the same cast. The last two tests play a kill
 * over several ticks, first with hits dealt by hand and then with a real bullet.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills;

// Damage through the hit lists, the forced move's last step, and a hero that kills another with a skill.
public unsafe class HitListAndKillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    [Fact]
    public void AOneTimeSkillDealsItsDamageToATargetOncePerCast()
    {
        var skill = _world.Cast(0, "fixture_skill_once", FP.One, FPVector2.Zero);
        var target = _world.Hero(1);
        var before = target->EntityHealthComponent.CurrentHealth;

        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, target->EntityRef, FP._100);
        var afterOne = target->EntityHealthComponent.CurrentHealth;
        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, target->EntityRef, FP._100);

        Assert.True(afterOne < before);
        Assert.Equal(afterOne, target->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void ATargetThatFindsTheHitListFullIsNotHitAgainByEveryLaterHit()
    {
        var skill = _world.Cast(0, "fixture_skill_once", FP.One, FPVector2.Zero);
        // Fills each slot of the list with made-up box references, none of them the target, so
        // there is no room left to record it.
        for (var i = 0; i < SkillFields.listEntityStickyExplosionSize; i++)
            skill->AddHeroInStickyExplosion(new EntityRef(40 + i, 1, EntityTypes.BoxItem));
        var target = _world.Hero(1);
        var before = target->EntityHealthComponent.CurrentHealth;

        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, target->EntityRef, FP._100);
        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, target->EntityRef, FP._100);

        // Even the first hit deals nothing: a target that cannot be recorded is treated like one
        // already hit.
        Assert.Equal(before, target->EntityHealthComponent.CurrentHealth);
    }

    [Theory]
    [InlineData("0.5", "0.5")]
    [InlineData("1.5", "1")]
    [InlineData("-0.1", "1")]
    public void ARepeatedHitOfOneCastDealsTheRepeatFactorWhenItLiesBetweenZeroAndOne(string factor, string share)
    {
        var data = _world.Asset<SkillData>("fixture_skill_pulse");
        data.PercentDecreaseDamageWhenTookDamage = FP.FromString(factor);
        var skill = _world.Cast(0, "fixture_skill_pulse", FP.One, FPVector2.Zero);
        var target = _world.Hero(1)->EntityRef;

        // The order of the two calls matters: the first makes the target known to the cast, and
        // only then does the second count as a repeat. A factor of 0.5 halves it, while 1.5 and
        // -0.1 lie outside the range and leave the full amount.
        var first = Simulation.Skills.SkillDamage.GetEffectDamageForEnemy(F, skill, target);
        var second = Simulation.Skills.SkillDamage.GetEffectDamageForEnemy(F, skill, target);

        Assert.Equal(first.Damage * FP.FromString(share), second.Damage);
    }

    [Fact]
    public void ASkillAtLevelThreeWithARateOfATenthAndAFifthBonusDealsOnePointFourTimesItsAmount()
    {
        var skill = _world.Cast(0, "fixture_skill_shot", FP._3, FPVector2.Zero);
        skill->Fields.SkillUpgrade.PercentDamage = FP.FromString("0.2");
        var data = _world.Asset<SkillData>("fixture_skill_shot");

        var detail = Simulation.Skills.SkillDamage.GetDamageDetail(data, skill, FP._100, FP.One);

        // Two levels above the first add 2 × 0.1 and the upgrade adds 0.2, so 100 × 1.4 = 140. The
        // range leaves room for fixed-point rounding of the tenths.
        Assert.InRange(detail.Damage.AsFloat, 139.9f, 140.01f);
    }

    [Fact]
    public void RemovingTheMiddleMarkKeepsTheOtherTwoInOrder()
    {
        var skill = _world.Cast(0, "fixture_skill_once", FP.One, FPVector2.Zero);
        EntityRef a = _world.Hero(1)->EntityRef, b = _world.Hero(2)->EntityRef, c = _world.Hero(3)->EntityRef;
        skill->AddHeroInStickyExplosion(a);
        skill->AddHeroInStickyExplosion(b);
        skill->AddHeroInStickyExplosion(c);

        skill->RemovePlayerFromListStickyExplosion(b);

        // The count falls from 3 to 2 and c moves from slot 2 into the gap at slot 1, so the
        // entries below the count stay without holes.
        Assert.Equal(2, skill->Fields.currentIndex);
        Assert.Equal(a, skill->Fields.listEntityStickyExplosion(0));
        Assert.Equal(c, skill->Fields.listEntityStickyExplosion(1));
    }

    [Fact]
    public void ADummysLastPushStepEndsExactlyAtThePathsEnd()
    {
        var dummy = F.CreatePracticeDummy();
        dummy->Transform2D.Position = FPVector2.Zero;
        ForceMoveOps.SetUpMove2D(ref dummy->ForceMove, dummy->EntityRef, FPVector2.Zero, new FPVector2(0, 1), FP._2);
        // Each call makes one step and the flag clears when the move is over; the cap of 120 keeps
        // a move that does not end from hanging the test.
        for (var i = 0; i < 120 && dummy->ForceMove.IsSpecialMove; i++)
            ForceMoveOps.OnForceMove(F, (Entity*)dummy);

        // The comparison is exact, so the last step has to land on the end point and neither
        // overshoot nor stop short.
        Assert.Equal(FP.One, dummy->Transform2D.Position.Y);
    }

    [Fact]
    public void APushWhoseTravelDoesNotPassTheRadiusStartsNoMove()
    {
        var hero = _world.Hero(1);
        ForceMoveOps.SetUpMove2D(F, (Entity*)hero, hero->Transform2D.Position, new FPVector2(0, 1), FP._0_25, FP._4, FP.One);
        Assert.False(hero->ForceMove.IsSpecialMove);
    }

    // The script: (ticks to run, then one hit of the cast on the enemy, as its bullet or area would deal it).
    private static readonly int[] KillScript = [1, 15, 15, 15];

    [Fact]
    public void AHeroKillsAnEnemyWithItsSkillInAScriptedMatch()
    {
        var cast = _world.Cast(0, "fixture_skill_pulse", FP.One, FPVector2.Zero)->Ref;
        _world.Hero(1)->EntityHealthComponent.CurrentHealth = FP.FromInt(1200);
        var data = _world.Asset<SkillData>("fixture_skill_pulse");
        // The cast is looked up again by its reference before each hit and has to be alive through
        // tick 1 + 15 + 15 + 15 = 46. Four hits must use up the 1200 health.
        foreach (var ticks in KillScript)
        {
            _world.Match.Ticks(ticks);
            data.ApplyEffectForOther(F, _world.Hero(1)->EntityRef, F.GetSkill(cast), _world.Hero(0));
        }

        Assert.True(_world.Hero(1)->HeroStats.IsDie);
        Assert.Equal(1, _world.Hero(0)->HeroScore.Kill);
    }

    [Fact]
    public void AHeroKillsAnEnemyWithASkillItPressesWhoseBulletFliesIntoIt()
    {
        // This bullet needs a world of its own, since it is handed to the constructor; the gun
        // asset is then linked to it by Guid.
        var bullet = new BulletNormalData { StartSpeed = FP._10, MaxSpeed = FP._10, ShapeConfig = Lockstep.Physics.Shape2D.CreateCircle(FP._0_25) };
        using var world = new SkillWorld(bullet);
        world.Asset<Simulation.Skills.GunSkillData>("fixture_skill_shot").bulletData = new BulletDataLink(bullet.Guid);
        var shooter = world.Hero(0);
        // Picks the first seat of another team by its TeamId instead of relying on the seat order.
        var enemySeat = Enumerable.Range(1, 5).First(i => world.Hero(i)->EntityHealthComponent.TeamId != shooter->EntityHealthComponent.TeamId);
        var aim = shooter->Transform2D.Position + new FPVector2(0, 3);
        world.Place(enemySeat, aim);
        world.Hero(enemySeat)->EntityHealthComponent.CurrentHealth = FP._100;
        // The ref local writes into the hero's own button slot. Skill, level and READY state are
        // all filled in before the press below.
        ref var slot = ref shooter->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(world.Asset<SkillData>("fixture_skill_shot").Id);
        slot.LevelUpgrade = FP.One;
        slot.SkillState = SkillState.READY;

        SkillButtonControllerOps.BotActiveSkill(world.F, shooter, 1, aim);
        for (var t = 0; t < 90 && !world.Hero(enemySeat)->HeroStats.IsDie; t++)
        {
            // Putting the enemy back on the aim point before each tick keeps it in the bullet's
            // path, whatever moved it in the tick before.
            world.Place(enemySeat, aim);
            world.Match.Ticks(1);
        }

        Assert.True(world.Hero(enemySeat)->HeroStats.IsDie);
        Assert.Equal(1, world.Hero(0)->HeroScore.Kill);
    }
}
