using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Combat.Weapons;

/// <summary>Heroes shooting heroes through the whole chain: input, weapon, skill, bullet, damage, death and score.</summary>
public unsafe class ShootoutTests : IDisposable
{
    private readonly GunRange _range = new();

    public void Dispose() => _range.Dispose();

    private Frame F => _range.F;

    /// <summary>
    /// Which seat pulls its trigger at which tick, aiming at a point on the line: a trigger lasts one tick and the
    /// next waits 31 more (0.5 s in ticks of raw 1092).
    /// </summary>
    private static readonly (int Tick, int Seat, int AimX)[] Script =
    [
        (0, 0, 4),
        (32, 0, 4),
        (64, 0, 4),
        (96, 0, 4),
        (128, 0, 4),
    ];

    [Fact]
    public void AScriptedHeroShootsAnotherToDeathWithTheHealthExpectedOnEveryTick()
    {
        var shooter = _range.Hero(0);
        var victim = _range.Hero(1);
        victim->HeroStats.Armor = FP._100;
        var hit = HeroStatFormulas.ArmorReducedDamage(shooter->HeroStats.Damage, FP._100);
        victim->EntityHealthComponent.CurrentHealth = hit * 3 + FP._10;
        var flightTicks = FlightTicks(victim);
        var expected = victim->EntityHealthComponent.CurrentHealth;
        var deaths = 0;
        var kills = shooter->HeroScore.Kill;

        for (var tick = 0; tick < 140; tick++)
        {
            foreach (var row in Script)
            {
                if (row.Tick == tick)
                    Assert.True(_range.Fire(row.Seat, FP.FromInt(row.AimX)), $"trigger at tick {tick}");
            }
            _range.Ticks(1);
            deaths += _range.Match.Events<EventOnHeroDeath>().Count();
            foreach (var row in Script)
            {
                if (row.Tick + flightTicks == tick && expected > FP.Zero)
                    expected = FP.Max(FP.Zero, expected - hit);
            }
            Assert.True(expected == victim->EntityHealthComponent.CurrentHealth, $"tick {tick}: health {victim->EntityHealthComponent.CurrentHealth}, expected {expected}");
        }

        Assert.Equal(1, deaths);
        Assert.True(victim->HeroStats.IsDie);
        Assert.Equal(kills + 1, shooter->HeroScore.Kill);
    }

    [Fact]
    public void AHeroWhoShotTheVictimBeforeTheKillGetsTheAssist()
    {
        var killer = _range.Hero(0);
        var helper = _range.Hero(2);
        var victim = _range.Hero(1);
        _range.Place(2, FP.One);
        helper->Transform2D.Position += new FPVector2(FP.Zero, FP._0_50);
        victim->HeroStats.Armor = FP.Zero;
        victim->EntityHealthComponent.CurrentHealth = HeroStatFormulas.ArmorReducedDamage(helper->HeroStats.Damage, FP.Zero) + FP.One;
        var assists = helper->HeroScore.Assist;

        WeaponOps.PlayerFireBullet(F, helper, victim->Transform2D.Position);
        _range.Ticks(40);
        Assert.False(victim->HeroStats.IsDie);
        Assert.True(_range.Fire(0, FP._4));
        var deaths = new List<EntityRef>();
        for (var i = 0; i < 40; i++)
        {
            _range.Ticks(1);
            deaths.AddRange(_range.Match.Events<EventOnHeroDeath>().Select(e => e.KillerRef));
        }

        Assert.True(victim->HeroStats.IsDie);
        Assert.Equal(assists + 1, helper->HeroScore.Assist);
        Assert.Equal(killer->EntityRef, Assert.Single(deaths));
    }

    // The bullet leaves the muzzle 0.5 ahead of the shooter and is moved once a tick; it hits on the first tick
    // its circle touches the victim's body.
    private int FlightTicks(Hero* victim)
    {
        var step = GunRange.BulletSpeed * F.DeltaTime;
        var reach = GunRange.BulletRadius + victim->DynamicBody.Shape.CircleRadius;
        var gap = FP._4 - FP._0_50;
        var ticks = 0;
        var travelled = FP.Zero;
        while (gap - travelled > reach)
        {
            travelled += step;
            ticks++;
        }
        return ticks - 1;
    }
}
