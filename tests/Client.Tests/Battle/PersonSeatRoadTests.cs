using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.MatchMaking;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Battle;

/// <summary>Battles started from the menu by clicks are the person's: the controls show and the hero waits for input.</summary>
public sealed class PersonSeatRoadTests : LobbyTest
{
    public PersonSeatRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>A new player's first battle comes with the tutorial's party; the other modes open after a few battles.</summary>
    [Theory]
    [InlineData("star", 0)]
    [InlineData("star4v4", FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT)]
    [InlineData("deathmatch", FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT)]
    [InlineData("solo", FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT)]
    [InlineData("practice", FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT)]
    public void ABattleStartedFromTheLobbyShowsTheControlsAndItsHeroStandsStillWithoutInput(string mode, int battles)
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = battles;
        driver.Click("Mode");
        driver.Click("Mode_" + mode);
        driver.Click("FindBattle");

        ThePersonPlaysAndTheHeroWaits(driver);
        // the shipped content has bots for every mode but practice
        Assert.Equal(mode != "practice", NewGameController.OnScreen!.Match.Plan.Bots);
    }

    [Fact]
    public void NeitherTheBattlesHudNorItsControlsShowOverTheWaitingScreen()
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        driver.Click("FindBattle");

        var overlapped = 0;
        bool Shown(string name) => Engine.Object.FindObjectsOfType<Engine.UI.Canvas>().Any(c => c.name == name && c.enabled && c.gameObject.activeInHierarchy);
        var started = Host.RunUntil(() =>
        {
            var waiting = Engine.Object.FindObjectOfType<Client.MatchMaking.Lobby.WaitingMatchManager>() is { } w && w.gameObject.activeInHierarchy;
            var battleBuilt = Engine.Object.FindObjectsOfType<Engine.UI.Canvas>().Any(c => c.name == "HudCanvas");
            if (waiting && battleBuilt)
            {
                overlapped++;
                Assert.False(Shown("HudCanvas"), "the battle's HUD shows over the waiting screen");
                Assert.False(Shown("BattleControls"), "the battle's controls show over the waiting screen");
            }
            return !waiting && BattleControls.Current is { Playing: true };
        }, 60 * 60);
        Assert.True(started, "play never started");
        Assert.True(overlapped > 0, "the battle was never built under the waiting screen");
        driver.Frames(2);
        Assert.True(Shown("HudCanvas") && Shown("BattleControls"));
    }

    [Fact]
    public void ATryFromTheHerosScreenShowsTheControlsAndItsHeroStandsStillWithoutInput()
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        driver.Press(Engine.KeyCode.Escape);
        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + (HeroType)ApplicationUser.Instance.MainPlayer.heroUsing);
        driver.Click("HeroDetails");
        driver.Click("HeroTry");

        ThePersonPlaysAndTheHeroWaits(driver);
        Assert.Equal(InGameMode.TRY_HERO_SKILL_MODE, NewGameController.OnScreen!.Match.PartyMode);
    }

    /// <summary>The command line's road (<c>--battle star</c>): the room's match as the match command builds it, handed to the same road.</summary>
    [Fact]
    public void ABattleGivenOnTheCommandLineShowsTheControlsAndItsHeroStandsStillWithoutInput()
    {
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR, 3);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR, LocalPlay.Person), _ => { });
        Engine.SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        ThePersonPlaysAndTheHeroWaits(new UiDriver(Host));
    }

    private void ThePersonPlaysAndTheHeroWaits(UiDriver driver)
    {
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true, Hero: not null }, 60 * 60), "play never started with the controls");
        foreach (var control in new[] { "MoveArea", "FireStick", "FurySkill", "Skill1", "Skill2" })
            Assert.True(driver.IsShown(control), $"the battle shows no {control}");
        // one seat is the person's; in a mode bots play, bots hold every other
        var match = NewGameController.OnScreen!.Match;
        Assert.Equal(0, match.LocalPlayerIndex);
        if (match.Plan.Bots)
        {
            Assert.Single(match.Config.players!);
            Assert.All(match.Config.bots!, b => Assert.True(b.isBot));
        }
        var hero = BattleControls.Current!.Hero!.EntityRef;
        var start = Local(hero);
        Assert.False(start.IsBot, "a bot plays the local seat");
        // What the simulation gets from the person's seat is the proof: with no one at the controls every tick's input
        // is at rest. Bodies at the spawn, knocks and pulls move a waiting hero too (four units in solo, slow shoves
        // over a hundred frames), so its place only has to stay short of a walk: about eighteen units over these
        // frames, the slowest hero fourteen.
        for (var frame = 0; frame < 300; frame++)
        {
            Host.RunFrames(1);
            var now = Local(hero);
            var input = InputOf(now.PlayerIndex);
            var moved = (now.Position - start.Position).Magnitude.AsFloat;
            Assert.True(input is { angleToMove: InputEncoding.MoveAtRest, buttonType: 0 } && moved < 12f && !now.IsBot,
                $"frame {frame}: the seat's input was move {input.angleToMove}, button {input.buttonType}; the hero went {moved} from {start.Position} to {now.Position} (bot {now.IsBot})");
        }
    }

    private static unsafe Input InputOf(int player) => *NewGameController.OnScreen!.CurrentFrame!.GetPlayerInput(player);

    private static HeroState Local(EntityRef hero) =>
        HeroState.TryGet(NewGameController.OnScreen!.CurrentFrame!, hero, out var state) ? state : throw new Xunit.Sdk.XunitException("the local hero is gone");
}
