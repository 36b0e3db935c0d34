/*
 * Steps one bomb through its life by calling BoomEntityOps directly instead of ticking the match,
 * so the heroes stay where they were put. Scene builds the match, the bomb and one target hero;
 * Run then advances the bomb by a number of seconds. The checks sit just before and just after
 * each threshold: the 2 second sleep, the 10 second lifetime, and the short wait between going off
 * and being removed. Bomb is a raw pointer, so Gone looks the entity up by BombRef instead of
 * reading through it.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// A homing bomb sleeps, wakes to chase the nearest hero, and on contact goes off; killed or expired it fizzles.
public unsafe class HomingBombTests
{
    private const string FixtureBomb = "5a3e0007-0000-4000-8000-000000000022";

    private sealed class Scene : IDisposable
    {
        public readonly FixtureMatch Match = new(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        public BoomEntity* Bomb;
        public EntityRefBoomEntity BombRef;
        public Hero* Target;

        public Scene(int heroDistanceTenths)
        {
            var f = Match.Frame;
            var centre = BoxItemData.FirstBaseZone(f)->Transform2D.Position;
            var heroes = f.GetAllHeroes();
            while (heroes.Next())
            {
                // Every hero is parked far away first, so the one brought back below, the last in
                // the enumeration, is the only one near the bomb.
                heroes.Current->Transform2D.Position = new FPVector2(FP.FromInt(500), FP.FromInt(500));
                Target = heroes.Current;
            }
            Target->Transform2D.Position = centre + new FPVector2(FP.FromInt(heroDistanceTenths) / 10, FP.Zero);
            Bomb = f.CreateBoomEntity();
            Assert.True(Bomb != null);
            BombRef = Bomb->Ref;
            // Set before Init, which is handed no data of its own.
            Bomb->Fields._boomData = new AssetRefBoomData(f.FindAsset<BoomData>(FixtureBomb)!.Id);
            BoomEntityOps.Init(f, Bomb, centre);
        }

        public bool Gone => Match.Frame.GetBoomEntity(BombRef) == null;

        /// <summary>
        /// Rounds the number of updates up: with a tick of 1092/65536 s, 0.1 s is a little over 6
        /// ticks and becomes 7. The loop ends as soon as the bomb is removed, so the pointer is not
        /// used after that.
        /// </summary>
        public void Run(FP seconds)
        {
            var f = Match.Frame;
            for (var i = FP.CeilToInt(seconds / f.DeltaTime); i > 0 && !Gone; i--)
                BoomEntityOps.OnUpdate(f, Bomb);
        }

        public void Dispose() => Match.Dispose();
    }

    /// <summary>
    /// Distances are in tenths of a unit, so 49 and 51 lie on either side of a detect radius of 5.
    /// </summary>
    [Theory]
    [InlineData(30, BoomState.MOVING)]
    [InlineData(49, BoomState.MOVING)]
    [InlineData(51, BoomState.UPDATE_TARGET)]
    [InlineData(200, BoomState.UPDATE_TARGET)]
    public void ABombSleepsItsDelayThenChasesAHeroWithinItsDetectRadiusOrHoldsItsPlace(int heroDistanceTenths, BoomState awake)
    {
        using var scene = new Scene(heroDistanceTenths);

        // 1.9 s is still inside the sleep; the next 0.2 s carries the bomb past it.
        scene.Run(FP._2 - FP._0_10);
        Assert.Equal((byte)BoomState.DELAY, scene.Bomb->Fields.currentState);
        Assert.False(scene.Bomb->EntityHealthComponent.CanTakeDamage);

        scene.Run(FP._0_20);
        Assert.Equal((byte)awake, scene.Bomb->Fields.currentState);
        Assert.True(scene.Bomb->EntityHealthComponent.CanTakeDamage);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(8, false)]
    public void AHeroTouchingTheBombSetsItOff(int heroDistanceTenths, bool triggered)
    {
        using var scene = new Scene(heroDistanceTenths);
        scene.Run(FP._2 + FP._0_10);

        BoomEntityOps.TriggerWithOther(scene.Match.Frame, scene.Bomb);

        Assert.Equal(triggered, scene.Bomb->Fields.currentState == (byte)BoomState.WAITING_TO_DESTROY);
        Assert.Equal(triggered, scene.Bomb->Fields.targetHero == scene.Target->Ref);
    }

    public enum Ending { Touched, KilledByDamage, Expired }

    [Theory]
    [InlineData(Ending.Touched, true)]
    [InlineData(Ending.KilledByDamage, false)]
    [InlineData(Ending.Expired, false)]
    public void OnlyATouchedBombBlastsTheHeroesAroundAndEveryEndingRemovesIt(Ending ending, bool blast)
    {
        using var scene = new Scene(6);
        var f = scene.Match.Frame;
        scene.Run(FP._2 + FP._0_10);
        // Puts the point of destruction on the hero, so a hero left unhurt cannot be put down to
        // distance.
        scene.Bomb->Fields.posDestroy = scene.Target->Transform2D.Position;
        ref var health = ref scene.Target->EntityHealthComponent;
        var before = health.CurrentHealth;
        switch (ending)
        {
            case Ending.Touched:
                BoomEntityOps.TriggerWithOther(f, scene.Bomb);
                break;
            case Ending.KilledByDamage:
                BoomEntityOps.DestroyBoomEntity(f, true, scene.Bomb);
                break;
            case Ending.Expired:
                // Adds 7.8 s to the 2.1 s already run, which is about 9.9 s and still live. At
                // most 20 single updates then cross the limit. Both checks lean on the numeric
                // order of BoomState, where values up to MOVING count as live.
                scene.Run(FP._10 - FP._2 - FP._0_20);
                Assert.True(scene.Bomb->Fields.currentState <= (byte)BoomState.MOVING);
                for (var i = 0; i < 20 && scene.Bomb->Fields.currentState <= (byte)BoomState.MOVING; i++)
                    BoomEntityOps.OnUpdate(f, scene.Bomb);
                Assert.Equal((byte)BoomState.WAITING_TO_DESTROY, scene.Bomb->Fields.currentState);
                break;
        }
        Assert.False(scene.Bomb->EntityHealthComponent.CanTakeDamage);

        // After 0.25 s the bomb is still there and the hero unhurt; within the next 0.1 s it is
        // gone, and a touched bomb has dealt its damage.
        scene.Run(FP._0_25);
        Assert.False(scene.Gone);
        Assert.Equal(before, scene.Target->EntityHealthComponent.CurrentHealth);

        scene.Run(FP._0_10);
        Assert.True(scene.Gone);
        Assert.Equal(blast, scene.Target->EntityHealthComponent.CurrentHealth < before);
    }
}
