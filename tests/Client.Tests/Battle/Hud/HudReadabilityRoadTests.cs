using Client.BotMatch;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

/// <summary>What the HUD writes over the battle leaves the local hero's own name and health bar in view.</summary>
public sealed class HudReadabilityRoadTests : StartupTest
{
    public HudReadabilityRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
    [InlineData(InGameMode.KING, 15)]
    public void TheStartCountdownLeavesTheLocalHerosNameAndBarUncovered(InGameMode mode, int seed)
    {
        var setup = MatchSetup.Load(ContentRoot(), mode, []);
        var plan = PlannedMatch.Prepare(setup, mode, seed, null, out var problem, out _) ?? throw new InvalidOperationException(problem);
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsShown("CountDown") && BattleHud.Instance?.LocalBarView is { } bar && bar.NameShown, 60 * 60), "the start countdown never showed");
        Host.RunFrames(2);

        var own = ScreenRect(BattleHud.Instance!.LocalBarView!.root);
        foreach (var label in new[] { "CountDown", "StartText" })
        {
            if (!driver.IsShown(label))
                continue;
            var text = ScreenRect(driver.Find<Text>(label).rectTransform);
            Assert.False(text.Overlaps(own), $"{label} at {text} covers the local hero's name and bar at {own}");
        }
    }
}
