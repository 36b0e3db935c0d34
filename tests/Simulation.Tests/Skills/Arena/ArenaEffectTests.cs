/*
 * Checks which heroes an arena skill reaches, how often it affects them and how many random
 * numbers it uses. A test puts heroes around seat 0, casts a fixture skill by name, then either
 * runs match ticks or calls ApplyEffectUpdate directly to look at a single sweep. Odd seats are
 * the foes of seat 0 and even seats its mates. xUnit creates the class anew for each case, so each
 * one starts with its own SkillWorld and disposes it afterwards.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Arena;

// Sweeps of the arena casts of skill-families.json, on heroes moved into and out of reach.
public unsafe class ArenaEffectTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    // An opening of 60°: ahead, at the edge, behind, and the seam where the facing and the target's angle lie either side of a half turn.
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(0, 29, true)]
    [InlineData(0, 31, false)]
    [InlineData(0, 180, false)]
    [InlineData(179, 179, true)]
    [InlineData(179, -179, true)]
    [InlineData(-179, 179, true)]
    [InlineData(90, -90, false)]
    public void ASectorHoldsWhatLiesWithinHalfItsOpeningOfTheFacing(int facingDegrees, int targetDegrees, bool inside)
    {
        var hero = _world.Hero(0);
        hero->Transform2D.Rotation = FP.FromInt(facingDegrees) * FP.Deg2Rad;
        // The target is a point two units from the hero, so only its angle varies. With facing 179
        // and target -179 the plain difference is 358 degrees, while the real gap is 2, so the
        // check has to wrap around the half turn.
        var target = hero->Transform2D.Position + 2 * TimedRules.Direction(FP.FromInt(targetDegrees) * FP.Deg2Rad);

        Assert.Equal(inside, _world.Asset<CircularSectorArenaEffectSkillData>("fixture_arena_sector").InSector(hero, target));
    }

    [Fact]
    public void AnArenaWhoseIntervalOutlastsItsActiveStepSweepsOnceOnItsFirstActiveTick()
    {
        var hero = _world.Hero(0);
        var enemy = _world.Hero(1);
        // One unit from the caster, on the line towards the aim point.
        _world.Place(1, hero->Transform2D.Position + new FPVector2(0, 1));
        _world.Cast(0, "fixture_arena_sector", FP.One, new FPVector2(0, 5));
        var before = enemy->EntityHealthComponent.CurrentHealth;

        // Two ticks pass without damage and the third brings the first sweep. The further half
        // second must then leave the health as it was after that sweep.
        _world.Match.Ticks(2);
        Assert.Equal(before, enemy->EntityHealthComponent.CurrentHealth);
        _world.Match.Ticks(1);
        var afterFirst = enemy->EntityHealthComponent.CurrentHealth;
        _world.Match.Ticks(_world.TicksOf("0.5"));

        Assert.True(afterFirst < before);
        Assert.Equal(afterFirst, enemy->EntityHealthComponent.CurrentHealth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToxicPoolAffectsEachEnemyInItOncePerCast(bool oneTime)
    {
        // Both settings must give the same result: the limit of one hit per enemy may not depend
        // on the one-time damage flag.
        _world.Asset<SkillData>("fixture_arena_toxic").isDamageOneTime = oneTime;
        var at = _world.Hero(0)->Transform2D.Position;
        _world.Place(1, at + new FPVector2(1, 0));
        _world.Place(3, at + new FPVector2(-1, 0));
        var skill = _world.Cast(0, "fixture_arena_toxic", FP.One, new FPVector2(0, 5));
        _world.Match.Ticks(3);
        var first1 = _world.Hero(1)->EntityHealthComponent.CurrentHealth;
        var first3 = _world.Hero(3)->EntityHealthComponent.CurrentHealth;

        _world.Match.Ticks(_world.TicksOf("1"));

        // Two enemies were listed once each. An entry added again by a later sweep would push the
        // index past 2.
        Assert.Equal(2, skill->Fields.currentIndex);
        Assert.Equal(first1, _world.Hero(1)->EntityHealthComponent.CurrentHealth);
        Assert.Equal(first3, _world.Hero(3)->EntityHealthComponent.CurrentHealth);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void TheEyeDrawsOneRandomNumberPerStrikeOnlyWhenItHasAChoice(int enemiesInReach, int draws)
    {
        var at = _world.Hero(0)->Transform2D.Position;
        // Sends the foes in seats 1, 3 and 5 far off first, so that only those brought back below
        // can be struck.
        for (var seat = 1; seat < 6; seat += 2)
            _world.Place(seat, at + new FPVector2(40, 40));
        // Seat 1 goes to (1, 0) and, in the second case, seat 3 to (1, 1).
        for (var i = 0; i < enemiesInReach; i++)
            _world.Place(1 + 2 * i, at + new FPVector2(1, i));
        var skill = _world.Cast(0, "fixture_arena_eye", FP.One, new FPVector2(0, 5));
        // The expected state is made by drawing by hand, over the same range, as often as the
        // strike should. One enemy means no draw, two mean one draw from 0 to 2. An extra or
        // missing draw would leave the two generators unequal.
        var expected = F.RNG;
        for (var i = 0; i < draws; i++)
            expected.Next(0, enemiesInReach);

        _world.Asset<EyeOfShurankaSkillData>("fixture_arena_eye").ApplyEffectUpdate(F, _world.Hero(0), skill);

        Assert.Equal(enemiesInReach, skill->Fields.currentIndex);
        Assert.Equal(expected, F.RNG);
    }

    [Fact]
    public void TheDefaultSweepGivesOwnEffectsToTheCasterAndItsMatesAndEnemyEffectsToFoes()
    {
        var sweep = new RecordingArena { Name = "test_sweep", skillType = SkillType.HEALING_TURRET, Radius = FP.FromInt(3) };
        // This test needs a world of its own, because the recording skill must be registered
        // before it can be cast by name.
        using var world = new SkillWorld(sweep);
        var hero = world.Hero(0);
        var at = hero->Transform2D.Position;
        // Everyone but the caster is parked out of reach. Then foe 1 and mate 2 come back to one
        // unit away, well inside the radius of 3.
        for (var seat = 1; seat < 6; seat++)
            world.Place(seat, at + new FPVector2(40, 40));
        world.Place(1, at + new FPVector2(1, 0));
        world.Place(2, at + new FPVector2(-1, 0));
        var skill = world.Cast(0, "test_sweep", FP.One, new FPVector2(0, 5));

        sweep.ApplyEffectUpdate(world.F, hero, skill);

        // Both sides are sorted by entity index, so the order in which the sweep visits heroes
        // doesn't matter.
        Assert.Equal(new[] { hero->EntityRef, world.Hero(2)->EntityRef }.OrderBy(r => r.Index), sweep.Own.OrderBy(r => r.Index));
        Assert.Equal([world.Hero(1)->EntityRef], sweep.Foes);
    }

    /// <summary>
    /// Replaces only the two effect hooks with lists. ApplyEffectUpdate stays inherited, so the
    /// test sees how the default sweep sorts heroes into own side and foes.
    /// </summary>
    private sealed class RecordingArena : ArenaEffectSkillData
    {
        public readonly List<EntityRef> Own = [];
        public readonly List<EntityRef> Foes = [];

        public override void ApplyEffectForPlayer(Frame f, EntityRef entity, Skill* skill) => Own.Add(entity);

        public override void ApplyEffectForOther(Frame f, EntityRef entity, Skill* skill, Hero* hero) => Foes.Add(entity);
    }
}
