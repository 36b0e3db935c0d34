using Lockstep;
using Lockstep.Physics;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Balls;

// The balls of skill-families.json land at once and wait 0.2 s: the ice ball (radius 1.5, active 0.3 s), the bubble
// (radius 1.5, 0.5 s), the smoke (radius 2, active 1 s) and the hole (radius 3, active 1 s).
public unsafe class BallSkillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private int EnemySeat() => _world.SeatBeside(false);

    private FPVector2 Aim => _world.Hero(0)->Transform2D.Position + new FPVector2(0, 3);

    // Keeps the enemy at a point while the cast runs; gives the ticks on which it lost health.
    private List<int> HurtTicks(EntityRefSkill cast, int enemy, FPVector2 at, int ticks)
    {
        var hurt = new List<int>();
        for (var t = 1; t <= ticks && F.GetSkill(cast) != null; t++)
        {
            _world.Place(enemy, at);
            var before = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
            _world.Match.Ticks(1);
            if (_world.Hero(enemy)->EntityHealthComponent.CurrentHealth < before)
                hurt.Add(t);
        }
        return hurt;
    }

    // Short of the wall the ball lands where aimed; aimed beyond it, at the first wall on the line.
    [Theory]
    [InlineData("2", false)]
    [InlineData("20", true)]
    public void ABallAimedBehindAWallLandsAtTheWall(string beyondWall, bool atWall)
    {
        var from = _world.Hero(0)->Transform2D.Position;
        var dir = new FPVector2(1, 0);
        var hits = F.PhysicsWorld!.Raycast(F, from, dir, FP.FromInt(60), F.Global->gameController.layerWall,
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, F.RayHits);
        var wall = hits[0].Point;
        var aim = atWall ? wall + dir * FP.FromString(beyondWall) : wall - dir * FP.FromString(beyondWall);

        var skill = _world.Cast(0, "fixture_ball_ice", FP.One, aim);

        Assert.Equal(atWall ? wall : aim, skill->Transform2D.Position);
    }

    // The burst comes as the end step begins: after the 0.2 s wait and the 0.3 s active step, and only within 1.5.
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    public void AnIceBallBurstsOnceAsItsEndStepBeginsOnEnemiesInItsRadius(string offset, bool hurt)
    {
        var enemy = EnemySeat();
        var cast = _world.Cast(0, "fixture_ball_ice", FP.One, Aim)->Ref;

        var at = HurtTicks(cast, enemy, Aim + new FPVector2(FP.FromString(offset), 0), 60);

        Assert.Equal(hurt ? new[] { _world.TicksOf("0.2") + _world.TicksOf("0.3") } : [], at);
    }

    // Once per cast, however long the enemy stays; a full list counts as having hit everyone already.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(SkillFields.listEntityStickyExplosionSize, 0)]
    public void ASmokeCloudAffectsEachEnemyOnceAndAFullListCountsAsAlreadyHit(int alreadyListed, int hits)
    {
        var enemy = EnemySeat();
        var skill = _world.Cast(0, "fixture_ball_smoke", FP.One, Aim);
        for (var i = 0; i < alreadyListed; i++)
            skill->AddHeroInStickyExplosion(_world.Hero(0)->EntityRef);

        var at = HurtTicks(skill->Ref, enemy, Aim, 90);

        Assert.Equal(hits, at.Count);
    }

    // Caught on one tick and only held; pulled 1 unit a second from the next.
    [Fact]
    public void AHoleHoldsAnEnemyOnTheTickItIsCaughtAndPullsItOneUnitASecondAfter()
    {
        var enemy = _world.Hero(EnemySeat());
        var skill = _world.Cast(0, "fixture_ball_hole", FP.One, Aim);
        var start = Aim + new FPVector2(2, 0);
        while (skill->Fields.currentIndex == 0)
        {
            enemy->Transform2D.Position = start;
            _world.Match.Ticks(1);
        }
        Assert.Equal(start, enemy->Transform2D.Position);
        Assert.True(enemy->HeroAttr.IsEfHold);

        _world.Match.Ticks(32);

        var pulled = FP._2 - FPVector2.Distance(enemy->Transform2D.Position, skill->Transform2D.Position);
        Assert.InRange((pulled - F.DeltaTime * 32).AsFloat, -0.02f, 0.02f);
    }

    // Eleven held at most: with ten held the enemy is the eleventh, with eleven it stays free.
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void AHoleHoldsElevenHeroesAtMost(int held, bool caught)
    {
        var enemy = _world.Hero(EnemySeat());
        var hole = Aim;
        var skill = _world.Cast(0, "fixture_ball_hole", FP.One, hole);
        for (var i = 0; i < held; i++)
            skill->AddHeroInStickyExplosion(_world.Hero(0)->EntityRef);
        for (var t = 0; t < _world.TicksOf("0.2") + 2; t++)
        {
            // The caster stands in for the heroes held already: inside the hole, so none is let go.
            _world.Place(0, hole);
            enemy->Transform2D.Position = hole + new FPVector2(1, 0);
            _world.Match.Ticks(1);
        }

        Assert.Equal(caught, skill->CheckEntityInlistEntityStickyExplosion(enemy->EntityRef));
        Assert.Equal(caught, enemy->HeroAttr.IsEfHold);
        Assert.Equal(caught ? held + 1 : held, skill->Fields.currentIndex);
    }

    // The caught enemy's bubble ends the cast; the warning goes from the caster's enemies, the bubble's owner among them.
    [Fact]
    public void ABubbleEndingWithItsLastPieceWithdrawsTheWarningFromTheCastersEnemies()
    {
        F.Global->gameController.IsHasBotLevelInter = true;
        var seat = EnemySeat();
        var enemy = _world.Hero(seat);
        var brain = F.GetQHeroBrain(enemy->Fields.BrainInControl);
        var aim = Aim;
        _world.Place(seat, aim);
        var skill = _world.Cast(0, "fixture_ball_bubble", FP.One, aim);
        var cast = skill->EntityRef;
        Assert.True(Told(brain, cast));
        while (skill->Fields.stepSkill != StepSkill.ACTIVE_SKILL)
        {
            _world.Place(seat, aim);
            _world.Match.Ticks(1);
        }
        Assert.Equal(1, skill->Fields.totalFiredBullet);

        // The bubble ends before the cast's active step does, as a bubble broken early does.
        _world.Asset<BubblePrisionSkillData>("fixture_ball_bubble").OnSkillPieceDestroy(F, skill, enemy->EntityRef);

        Assert.False(Told(brain, cast));
    }

    private static bool Told(QHeroBrain* brain, EntityRef cast)
    {
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            if (brain->BotSensor.dangerousZone(i).skillRef == cast)
                return true;
        }
        return false;
    }
}
