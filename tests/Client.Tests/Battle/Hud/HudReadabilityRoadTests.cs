using Client.MatchBuilding;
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

    /// <summary>A battle of the mode watched from the menu as the game starts one.</summary>
    private Engine.UI.Testing.UiDriver Watch(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        return driver;
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
    [InlineData(InGameMode.KING, 15)]
    public void TheStartCountdownLeavesTheLocalHerosNameAndBarUncovered(InGameMode mode, int seed)
    {
        var driver = Watch(mode, seed);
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

    [Fact]
    public void ThePracticeButtonsLeaveTheMoveHintAndTheRadarUncovered()
    {
        var plan = PlanOf(InGameMode.TRY_HERO_SKILL_MODE, 1);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TRY_HERO_SKILL_MODE, LocalPlay.Person), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsShown("BattleHelpMoveHand") && driver.TryFind("PracticeNONE") is { } leave && leave.transform.localScale.x >= 1f, 60 * 60),
            "the move hint and the practice panel never showed together");

        var hint = ScreenRect((RectTransform)driver.Find("BattleHelpMoveHand").transform);
        var radar = ScreenRect((RectTransform)driver.Find("Radar").transform);
        foreach (var cmd in Enum.GetValues<Client.Battle.Flow.Hud.Practice.PracticeCmdType>())
        {
            var button = ScreenRect((RectTransform)driver.Find("Practice" + cmd).transform);
            Assert.False(button.Overlaps(hint), $"the practice button {cmd} at {button} covers the move hint at {hint}");
            Assert.False(button.Overlaps(radar), $"the practice button {cmd} at {button} covers the radar at {radar}");
        }
    }

    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, 3, 1280, 720)]
    [InlineData(InGameMode.KING, 15, 1280, 720)]
    [InlineData(InGameMode.KING, 15, 1024, 768)]
    public void TheGoalBannerLeavesTheKillFeedAndTheRadarUncovered(InGameMode mode, int seed, int width, int height)
    {
        if (width != 1280 || height != 720)
            Restart(width, height);
        var driver = Watch(mode, seed);
        Rect banner = default;
        Assert.True(Host.RunUntil(() =>
        {
            if (BattleHud.Instance is null || !driver.IsShown("Goal/Back"))
                return false;
            banner = ScreenRect((RectTransform)driver.TryFind("Goal/Back")!.transform);
            return true;
        }, 60 * 60), "the goal banner never showed");

        var radar = ScreenRect((RectTransform)driver.Find("Radar").transform);
        Assert.False(banner.Overlaps(radar), $"the banner at {banner} runs under the radar at {radar}");
        // every notice the feed pops while the banner shows, at every step of its pop-in
        var rows = Engine.Object.FindObjectOfType<BattleHud>()!.GetComponentsInChildren<RectTransform>(true).Where(r => r.name is "AllyNotice" or "EnemyNotice").ToList();
        var seen = 0;
        for (var frame = 0; frame < 60 * 8 && driver.IsShown("Goal/Back"); frame++)
        {
            banner = ScreenRect((RectTransform)driver.TryFind("Goal/Back")!.transform);
            foreach (var row in rows.Where(r => r.gameObject.activeInHierarchy && r.localScale.x > 0f))
            {
                seen++;
                Assert.False(banner.Overlaps(ScreenRect(row)), $"the banner at {banner} covers a kill-feed notice at {ScreenRect(row)}");
            }
            Host.RunFrames(1);
        }
        Assert.True(seen > 0 || mode != InGameMode.SOLO_SURVIVAL, "no notice showed beside the banner");
    }
}
