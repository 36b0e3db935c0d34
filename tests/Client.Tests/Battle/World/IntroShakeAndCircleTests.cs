/*
 * Drives the camera shake, the intro and its ship, the super star's spawner and the map circle
 * through their states by hand, and checks what each leaves visible. Time enters as explicit
 * steps: Tick for a shake, Step for the ship, remaining seconds for the countdowns, and Host.Step
 * for the intro. Vibration draws its random numbers through static delegates that a test may
 * replace, so Dispose puts random ones back after each test. The circle test has two spawners
 * share one image, and its order of calls decides which of them may draw.
 */
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.World;

/// <summary>The direct shakes, the intro's ship, the super star dropped by its carrier and at game over, and the map's countdown circle.</summary>
public sealed class IntroShakeAndCircleTests : FoundationTest
{
    /// <summary>
    /// The delegates are static and would otherwise stay forced to a bound in later tests.
    /// Random.Shared.Next excludes its upper limit, so b + 1 keeps b itself among the possible
    /// draws.
    /// </summary>
    public override void Dispose()
    {
        Vibration.RandomRange = (a, b) => a + (b - a) * Random.Shared.NextSingle();
        Vibration.RandomWhole = (a, b) => Random.Shared.Next(a, b + 1);
        base.Dispose();
    }

    /// <summary>
    /// Three waves at speed 30 take 3 × 2π / 30 ≈ 0.63 s. Height is measured from the rest height
    /// of 5 and must peak near the 0.1 given for y, not the 0.2 given for x.
    /// </summary>
    [Fact]
    public void ADirectShakeRunsTheGivenWavesAndComesBackToRest()
    {
        var camera = new GameObject("camera");
        camera.transform.localPosition = new Vector3(0f, 5f, 0f);
        var shake = camera.AddComponent<Vibration>();
        shake.StartShaking(3, new Vector3(0.2f, 0.1f, 0f), Quaternion.identity, 30f, 0.5f);
        var time = 0f;
        var highest = 0f;
        while (shake.IsShaking && time < 5f)
        {
            shake.Tick(0.001f);
            time += 0.001f;
            highest = MathF.Max(highest, camera.transform.localPosition.y - 5f);
        }
        Assert.Equal(3f * 2f * MathF.PI / 30f, time, 1);
        Assert.InRange(highest, 0.09f, 0.1f);
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.transform.localPosition);
    }

    /// <summary>
    /// Distance and turn run between the bounds passed in, 0.1 to 0.3 and 0.2 to 0.6. Speed and
    /// decrease spread a fifth either way around 60 and 0.5, giving 48 to 72 and 0.4 to 0.6.
    /// Forcing each draw to one end makes both limits exact, so the test needs no sampling.
    /// </summary>
    [Theory]
    // every draw at its lower bound, then at its upper one
    [InlineData(false, 0.1f, 0.2f, 48f, 0.4f, 6)]
    [InlineData(true, 0.3f, 0.6f, 72f, 0.6f, 9)]
    public void ARandomShakeDrawsEachValueWithinItsBoundsAroundTheAuthoredShake(bool upper, float distance, float turn, float speed, float decrease, int count)
    {
        Vibration.RandomRange = (a, b) => upper ? b : a;
        Vibration.RandomWhole = (a, b) => upper ? b : a;
        var shake = new GameObject("camera").AddComponent<Vibration>();
        shake.StartShakingRandom(0.1f, 0.3f, 0.2f, 0.6f);
        var run = shake.RunValues;
        Assert.Equal(new Vector3(distance, distance, distance), run.Distance);
        // The turn is stored as raw components with w at 1, not as a normalised rotation.
        Assert.Equal(new Quaternion(turn, turn, turn, 1f), run.Rotation);
        Assert.Equal(speed, run.Speed, 3);
        Assert.Equal(decrease, run.Decrease, 3);
        Assert.Equal(count, run.Count);
        Assert.True(shake.IsShaking);
    }

    /// <summary>
    /// The victim is the same in both rows, so only the killer decides. The table is filled first
    /// so that the silent row is due to the killer and not to a missing shake row.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AHerosDeathShakesTheCameraForTheLocalHerosKillsOnly(bool killerIsLocal, bool shakes)
    {
        var shake = new GameObject("camera").AddComponent<Vibration>();
        shake.SetTable(Vibration.DefaultTable());
        var killer = new GameObject("killer").AddComponent<PlayerEntity>();
        killer.IsMainPlayer = killerIsLocal;
        var victim = new GameObject("victim").AddComponent<PlayerEntity>();
        Client.Battle.Presentation.Heroes.HeroReactions.OnDie(victim, killer, new Vector3(1f, 0f, 2f));
        Assert.Equal(shakes, shake.IsShaking);
    }

    /// <summary>
    /// The first step must do nothing even though the frame already allows the hand-over, because
    /// no order was given. After StartEffect a single step finishes the intro and also clears the
    /// order.
    /// </summary>
    [Fact]
    public void AnIntroRunsOnlyOnceItIsOrdered()
    {
        var intro = new GameObject("rig").AddComponent<GameStartEffect>();
        intro.mode = new Simulation.Combat.TeamDeadMatchGameData();
        // The intro pulls the hero's position and the frame through these delegates, so both must
        // be set before the host steps.
        intro.LocalHero = () => new Vector3(8f, 0f, 4f);
        var frame = new Simulation.Core.Frame();
        intro.CurrentFrame = () => frame;
        // play is near in this frame, so an ordered intro hands over at once
        Host.Step(1.0 / 60.0);
        Assert.False(intro.IsDone);
        intro.StartEffect();
        Host.Step(1.0 / 60.0);
        Assert.True(intro.IsDone);
        Assert.False(intro.ordered);
    }

    /// <summary>
    /// SetPosition names the ground point that the ship crosses at exactly half its flight time, at
    /// a height of 2.6, and leaves the ship hidden. StartAnim shows it and switches on its sprites
    /// and trails. The second half step completes the flight: the ship hides itself and tells the
    /// controller given by SetController, which is how the intro learns of it.
    /// </summary>
    [Fact]
    public void TheShipPassesLowOverTheHeroHalfWayThroughItsFlightAndReportsDoneAtItsEnd()
    {
        var intro = new GameObject("rig").AddComponent<GameStartEffect>();
        var ship = BattleShipAnimation.Build(new GameObject("world").transform, InGameMode.TEAM_COLLECT_STAR);
        ship.SetController(intro);
        ship.SetPosition(4f, -6f);
        Assert.False(ship.gameObject.activeSelf);
        ship.StartAnim();
        Assert.True(ship.gameObject.activeSelf);
        Assert.All(ship.spriteToEnable, r => Assert.True(r.enabled));
        Assert.All(ship.parList, t => Assert.True(t.emitting));
        ship.Step(BattleShipAnimation.FlightSeconds / 2f);
        Assert.Equal(4f, ship.transform.position.x, 3);
        Assert.Equal(-6f, ship.transform.position.z, 3);
        Assert.Equal(2.6f, ship.transform.position.y, 3);
        Assert.False(intro.ShipDone);
        ship.Step(BattleShipAnimation.FlightSeconds / 2f);
        Assert.True(ship.IsDone);
        Assert.True(intro.ShipDone);
        Assert.False(ship.gameObject.activeSelf);
    }

    /// <summary>
    /// The line is worked out inside SetPosition, so ownZ must be set before that call. In the team
    /// star mode 2 replaces the -6 passed in, while KING ignores ownZ and keeps -6.
    /// </summary>
    [Fact]
    public void InTheTeamStarModeTheShipKeepsItsOwnLineWhenTheMapGivesOne()
    {
        var ship = BattleShipAnimation.Build(new GameObject("world").transform, InGameMode.TEAM_COLLECT_STAR);
        ship.ownZ = 2f;
        ship.SetPosition(4f, -6f);
        Assert.Equal(2f, ship.over.z);
        var other = BattleShipAnimation.Build(new GameObject("world").transform, InGameMode.KING);
        other.ownZ = 2f;
        other.SetPosition(4f, -6f);
        Assert.Equal(-6f, other.over.z);
    }

    /// <summary>
    /// DoDropSuperStar hides the star and marks the next spawn as a drop. That spawn shows the gem
    /// at once, at the given place, and raises Drops to 1. The mark serves one spawn only: the
    /// later one, with no drop before it, waits for its landing again and Drops stays at 1.
    /// </summary>
    [Fact]
    public void AStarItsCarrierDroppedLiesWithItsGemAtOnceWhileAFallingOneWaitsForItsLanding()
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.Build(spawner.transform);
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        spawner.DoSpawnSuperStar(new Vector3(1f, 0f, 1f), 0f);
        Assert.False(spawner.superStar!.GemShown);
        spawner.DoTakeSuperStar(hero);
        spawner.DoDropSuperStar(hero);
        Assert.False(spawner.superStar.gameObject.activeSelf);

        spawner.DoSpawnSuperStar(new Vector3(-2f, 0f, 3f), 0f);
        Assert.True(spawner.superStar.GemShown);
        Assert.Equal(1, spawner.superStar.Drops);
        Assert.Equal(new Vector3(-2f, 0f, 3f), spawner.superStar.transform.position);

        // a later fall (no carrier dropped it) lands after its delay again
        spawner.DoTakeSuperStar(hero);
        spawner.DoSpawnSuperStar(Vector3.zero, 0f);
        Assert.False(spawner.superStar.GemShown);
        Assert.Equal(1, spawner.superStar.Drops);

        // The star is lying on the map at this point, so game over has something to hide.
        spawner.OnGameOver();
        Assert.False(spawner.superStar.gameObject.activeSelf);
        Assert.False(spawner.isAvailable);
    }

    /// <summary>
    /// Both countdowns fill the circle as seconds left out of 20: 15 gives 0.75, 4.4 gives 0.22 and
    /// 18 gives 0.9.
    /// </summary>
    [Fact]
    public void TheMapCircleShowsTheMiddleCountdownAndGetsItsColourBackAfterTheSuperStarsTakeover()
    {
        var mid = new GameObject("mid").AddComponent<SpawnStarMid>();
        var circle = MapCircle.Build(mid.transform, null);
        var normal = circle.imageCircle!.color;
        mid.SetCircle(circle.imageCircle, circle.textTime);
        mid.DoStartRunTimeSpawn(15f);
        Assert.Equal(0.75f, circle.imageCircle.fillAmount, 3);
        Assert.Equal("15", circle.textTime!.text);
        // The ring takes its fill and colour from the image when ShowFill runs, so it is called
        // again after a change. At 0.75 the pieces 0 to 17 are lit, which makes 17 the last lit
        // one and 18 the first unlit.
        circle.ShowFill();
        Assert.Equal(18, circle.Lit);
        Assert.Equal(normal, circle.ring[17].sharedMaterial!.color);
        Assert.NotEqual(normal, circle.ring[18].sharedMaterial!.color);
        mid.UpdateTime(4.4f, 1);
        Assert.Equal(0.22f, circle.imageCircle.fillAmount, 3);
        // The text shows whole seconds, so 4.4 reads as 4 while the fill keeps the fraction.
        Assert.Equal("4", circle.textTime.text);

        var super = new GameObject("super").AddComponent<SpawnSuperStar>();
        // Sharing the image creates the conflict under test: both spawners would otherwise write
        // to it.
        super.imageCircle = circle.imageCircle;
        super.Init(null, null, null, null);
        super.StartRuntime(25f, InGameMode.TEAM_COLLECT_STAR);
        // At 18 seconds left the super star takes the circle over, recolours it and raises
        // isSuperCD on the middle spawner.
        super.SimUpdate(18f);
        Assert.True(mid.isSuperCD);
        Assert.Equal(super.superColor, circle.imageCircle.color);
        circle.ShowFill();
        Assert.Equal(super.superColor, circle.ring[0].sharedMaterial!.color);
        Assert.Equal(0.9f, circle.imageCircle.fillAmount, 3);
        // the middle countdown no longer draws while the super star's runs
        mid.UpdateTime(3f, 1);
        Assert.Equal(0.9f, circle.imageCircle.fillAmount, 3);
        // Reaching zero hands the circle back. The normal colour has to be restored here, or the
        // middle countdown would go on in the super star's colour.
        super.SimUpdate(0f);
        Assert.False(mid.isSuperCD);
        Assert.Equal(normal, circle.imageCircle.color);
    }
}
