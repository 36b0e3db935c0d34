/*
 * Plays whole battles headlessly and samples their views while frames run. StartBattle goes from
 * the logo scene through the menu until the local hero exists. Each test then passes Host.RunUntil
 * a condition that also records extremes, such as the highest point of a flight or the nearest
 * pass of the ship, and asserts on those records afterwards. Seeds and line-ups are fixed because
 * the assertions need certain shots to happen.
 */
using Client.MatchMaking;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>Rockets, bombs and thrown bombs, the intro's ship and the centre's countdown circle in battles started from the menu as the game starts them.</summary>
public sealed class FlightAndIntroRoadTests : StartupTest
{
    /// <summary>
    /// Battle state held in statics outlives a test, so it is cleared before the first battle as
    /// well as in Dispose, where it goes before the base class tears down.
    /// </summary>
    public FlightAndIntroRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private void StartBattle(InGameMode mode, int seed, List<string> said, List<HeroType>? heroes = null)
    {
        var plan = PlanOf(mode, seed, heroes);
        // The order has to be placed before the logo scene loads, since the start-up that follows
        // is what carries it out. Messages go to said, which the failure texts quote.
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found: " + string.Join("; ", said));
    }

    [Fact]
    public void InAStarBattleTheRocketsFlyHighTheShellsAreLiftedAndTheSmokeBombsAreThrownRolled()
    {
        var said = new List<string>();
        // heroes whose skills throw a rocket, a shell and a smoke bomb, played by bots to the end
        HeroType[] throwers = [HeroType.STEEL_SHOT_0f, HeroType.VELVES_5b, HeroType.ERRANT_GHOST_1a];
        // each team plays all three; the seed is one whose bots throw a smoke bomb far enough to arc high
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 2, said, [throwers[0], throwers[2], throwers[1], throwers[1], throwers[0], throwers[2]]);
        var rocketTop = 0f;
        var rockets = 0;
        // per shell in flight: its highest point, and how far it has sunk below that since
        var shells = new Dictionary<(BulletWpDelayMove, EntityRef), (float Top, float Sunk)>();
        var rolls = new HashSet<float>();
        var thrownTop = 0f;
        Assert.True(Host.RunUntil(() =>
        {
            foreach (var hero in CharacterView.GetListPlayerEntity().Where(h => h))
            {
                // The bare w test drops objects the engine has already destroyed, which are not
                // null references but convert to false.
                foreach (var wp in hero.bulletSpawnController.listActiveBullet.Where(w => w && w.isActive && !w.isDestroy))
                {
                    switch (wp)
                    {
                        case ProjectileDependOnHeightWP rocket:
                            // Counts sightings, not rockets: one rocket seen in ten frames adds
                            // ten. It is used only to show that some rocket flew.
                            rockets++;
                            rocketTop = MathF.Max(rocketTop, rocket.transform.position.y);
                            break;
                        case BulletWpDelayMove shell:
                            if (!shell.isActivexxx)
                                break;
                            var y = shell.bulletOB!.position.y;
                            // The entity ref is part of the key, so a shell object that carries
                            // another bullet later starts a new record and does not inherit the
                            // old height.
                            var flight = (shell, shell.entityRefBullet);
                            // A shell seen for the first time starts from (0, 0). Heights of 0.8,
                            // 1.4 and 1.1 give a top of 0.8, then 1.4, then 1.4 again with 0.3
                            // sunk.
                            var (top, sunk) = shells.GetValueOrDefault(flight);
                            shells[flight] = (MathF.Max(top, y), MathF.Max(sunk, top - y));
                            break;
                        case ProjectileWP thrown:
                            rolls.Add(thrown.LastRoll);
                            thrownTop = MathF.Max(thrownTop, thrown.transform.position.y);
                            break;
                    }
                }
            }
            // Ends the run at the first game over. The limit is 18000 frames, after which the
            // messages gathered so far are reported.
            return SpawnSuperStar.Instance.GameOvers > 0;
        }, 60 * 60 * 5), "the battle never ended: " + string.Join("; ", said));
        Assert.True(rockets > 0, "no rocket ever flew");
        Assert.True(rocketTop > 2f, $"the rockets never rose high: {rocketTop}");
        // Assert.All passes on an empty collection, so this check comes first to prove there was a
        // shell to measure.
        Assert.NotEmpty(shells);
        Assert.All(shells.Values, s => Assert.InRange(s.Top, 0.3f, 2.01f));
        // the shells are lifted well above the muzzle (bots fire them at close range, so most end before they sink)
        Assert.Contains(shells.Values, s => s.Top > 1f);
        // As with the shells, an empty set would let the range check on rolls pass without any
        // bomb having been thrown.
        Assert.NotEmpty(rolls);
        Assert.All(rolls, r => Assert.InRange(r, -35f, 35f));
        Assert.True(thrownTop > 1f, $"the smoke bombs never flew their arc: {thrownTop}");
    }

    [Fact]
    public void InAStarBattleTheShipFliesOverTheHeroBeforePlayTheCentreCircleCountsDownAndTheGameOverTakesTheSuperStarAway()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        // Inactive objects are included because the ship may be switched off until it takes off.
        var ship = Object.FindObjectOfType<BattleShipAnimation>(includeInactive: true);
        Assert.NotNull(ship);
        var intro = ship!.controller!;
        var local = NewGameController.Instance.localPlayer!;
        Assert.True(Host.RunUntil(() => ship.Flying, 60 * 20), "the ship never took off: " + string.Join("; ", said));
        var nearest = float.PositiveInfinity;
        Assert.True(Host.RunUntil(() =>
        {
            var (at, hero) = (ship.transform.position, local.MyPosition);
            // The distance is measured on the ground plane, leaving height out, and the minimum is
            // kept over the whole flight because the ship is over the hero for just a moment.
            nearest = MathF.Min(nearest, MathF.Sqrt((at.x - hero.x) * (at.x - hero.x) + (at.z - hero.z) * (at.z - hero.z)));
            return ship.IsDone;
        }, 60 * 5), "the ship's flight never ended");
        Assert.True(intro.ShipDone);
        Assert.True(nearest < 1f, $"the ship never passed over the hero: {nearest}");

        var circle = Object.FindObjectOfType<MapCircle>();
        Assert.NotNull(circle);
        // Waits for both signs of a running countdown, a text and a partly emptied ring, before
        // the number is parsed.
        Assert.True(Host.RunUntil(() => circle!.textTime!.text.Length > 0 && circle.imageCircle!.fillAmount < 1f, 60 * 30), "the centre circle never counted down");
        Assert.True(int.TryParse(circle!.textTime!.text, out var seconds) && seconds is >= 0 and <= 20, circle.textTime.text);

        var super = SpawnSuperStar.Instance;
        Assert.True(Host.RunUntil(() => super.GameOvers > 0, 60 * 60 * 5), "the battle never ended: " + string.Join("; ", said));
        // The battle has ended by itself here, so these check that the game over cleared the super
        // star and switched off the star spawner in the middle.
        Assert.False(super.superStar!.gameObject.activeSelf);
        Assert.False(SpawnStarMid.Instance.isOn);
    }
}
