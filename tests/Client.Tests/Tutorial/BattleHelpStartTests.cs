using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.Tests.Startup;
using Client.Tutorial.BattleHelp;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Tutorial;

/// <summary>The help of a new player's first battle, met through the real start and the menu's match-making.</summary>
public sealed class BattleHelpStartTests : StartupTest
{
    /// <summary>Counts its object going off and on.</summary>
    private sealed class ActiveProbe : MonoBehaviour
    {
        public int Off, On;

        protected override void OnDisable() => Off++;

        protected override void OnEnable() => On++;
    }

    [Fact]
    public void ABattleOnTheTutorialsDataStartsItsMoveStickAfreshWhenTheMatchStarts()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        AccountManager.Instance.isPlayWithFakeData = true;
        var net = NetManager.Instance;
        net.Parties.SetPartyController(GameMode.RANKED);
        net.Parties.partyController.inGameMode = InGameMode.TEAM_COLLECT_STAR;
        net.SetMatchMakingManager(GameMode.RANKED);
        net.Parties.ChangeReady(true, null);

        // the probe goes on the stick as soon as the battle's help has found it, before the match starts
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialBattleHelper>() is { moveJoyStick: not null }, 60 * 60), "the first battle got no help");
        var help = Engine.Object.FindObjectOfType<TutorialBattleHelper>()!;
        Assert.False(help.help.isGameStart, "the match started before the probe was on the stick");
        var probe = help.moveJoyStick!.gameObject.AddComponent<ActiveProbe>();
        var (off, on) = (probe.Off, probe.On);

        Assert.True(Host.RunUntil(() => help.help.isGameStart, 60 * 60), "the match never started");
        Host.Step(1.0 / 60.0);

        Assert.Equal((off + 1, on + 1), (probe.Off, probe.On));
        Assert.True(help.moveJoyStick.gameObject.activeSelf);
    }
}
