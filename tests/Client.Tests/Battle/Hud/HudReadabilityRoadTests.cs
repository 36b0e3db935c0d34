/*
 * Checks that HUD elements don't cover each other by comparing their screen rectangles in real
 * battles of several modes, languages and screen sizes. The tests start a battle from the logo
 * scene, wait through a UiDriver until the elements in question are shown together, and then look
 * for overlaps. The banner test repeats this on each frame, because notices and banner change
 * while they are up. QuickChat and AssertQuickChatClear are internal helpers: the first collects
 * the chat's rectangles, the second compares them with the screen, the other elements and one
 * another.
 */
using Client.Foundation.Localisation;
using Client.MatchBuilding;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;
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

    /// <summary>
    /// Corners 0 and 2 are taken as the lower left and upper right, which holds for elements that
    /// are not rotated or mirrored.
    /// </summary>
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

    /// <summary>
    /// Both modes wait for the countdown and the hero's name together, since an overlap means
    /// nothing while one of them is hidden.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
    [InlineData(InGameMode.KING, 15)]
    public void TheStartCountdownLeavesTheLocalHerosNameAndBarUncovered(InGameMode mode, int seed)
    {
        var driver = Watch(mode, seed);
        Assert.True(Host.RunUntil(() => driver.IsShown("CountDown") && BattleHud.Instance?.LocalBarView is { } bar && bar.NameShown, 60 * 60), "the start countdown never showed");
        // Two more frames let the layout settle before it is measured.
        Host.RunFrames(2);

        var own = ScreenRect(BattleHud.Instance!.LocalBarView!.root);
        foreach (var label in new[] { "CountDown", "StartText" })
        {
            // The two labels need not be up at the same moment, so a hidden one is passed over and
            // not measured at a stale place.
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
        // The wait for a scale of at least 1 matters: during its pop-in a button is smaller than
        // its final size and could clear the hint by luck.
        Assert.True(Host.RunUntil(() => driver.IsShown("BattleHelpMoveHand") && driver.TryFind("PracticeNONE") is { } leave && leave.transform.localScale.x >= 1f, 60 * 60),
            "the move hint and the practice panel never showed together");

        var hint = ScreenRect((RectTransform)driver.Find("BattleHelpMoveHand").transform);
        var radar = ScreenRect((RectTransform)driver.Find("Radar").transform);
        // The buttons are found by enum name, so a new practice command is checked here too and
        // needs a button called Practice plus that name.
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
        // The host already runs at 1280 by 720, so only other sizes need a restart, and it has to
        // come before the battle is set up.
        if (width != 1280 || height != 720)
            Restart(width, height);
        var driver = Watch(mode, seed);
        Rect banner = default;
        Assert.True(Host.RunUntil(() =>
        {
            if (BattleHud.Instance is null || !driver.IsShown("Goal/Back"))
                return false;
            // The rectangle is taken in the very frame the banner first shows, and the radar is
            // checked against that.
            banner = ScreenRect((RectTransform)driver.TryFind("Goal/Back")!.transform);
            return true;
        }, 60 * 60), "the goal banner never showed");

        var radar = ScreenRect((RectTransform)driver.Find("Radar").transform);
        Assert.False(banner.Overlaps(radar), $"the banner at {banner} runs under the radar at {radar}");
        // every notice the feed pops while the banner shows, at every step of its pop-in
        var rows = Engine.Object.FindObjectOfType<BattleHud>()!.GetComponentsInChildren<RectTransform>(true).Where(r => r.name is "AllyNotice" or "EnemyNotice").ToList();
        var seen = 0;
        // The banner is measured again on each frame and the watch ends when it disappears, or
        // after 480 frames at the latest.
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
        // Only the solo survival case must have seen a notice, as proof that something was
        // compared. A king battle may pass with none.
        Assert.True(seen > 0 || mode != InGameMode.SOLO_SURVIVAL, "no notice showed beside the banner");
    }

    /// <summary>The quick chat's buttons with their key captions, and the emotes or the no-emote line when shown.</summary>
    internal static List<(string Name, Rect At)> QuickChat(Engine.UI.Testing.UiDriver driver)
    {
        // Layout is brought up to date first, so that the rectangles read below match the current
        // texts and not those of an earlier pass.
        UiSystem.Current.UpdateLayout();
        var seen = new List<(string, Rect)>();
        foreach (var name in new[] { "Communicate1", "Communicate2", "Communicate3", "Communicate4", "Emote1", "Emote2", "Emote3", "Emote4", "NoEmote" })
        {
            if (!driver.IsShown(name))
                continue;
            var button = driver.Find(name);
            seen.Add((name, RectTransformUtility.ScreenRectOf((RectTransform)button.transform)));
            // The key caption is stored under its button's name plus /Hotkey, and
            // AssertQuickChatClear uses that prefix to tell which caption belongs to which button.
            if (button.transform.Find("Hotkey") is RectTransform key)
                seen.Add((name + "/Hotkey", RectTransformUtility.ScreenRectOf(key)));
        }
        return seen;
    }

    /// <summary>Asserts the quick chat covers neither itself nor the kill feed's column, the boards, the radar or the sticks.</summary>
    internal static void AssertQuickChatClear(Engine.UI.Testing.UiDriver driver, params string[] more)
    {
        var chat = QuickChat(driver);
        // This and the KillFeed check below keep the test from passing on empty lists when the
        // chat or the feed is not shown at all.
        Assert.Contains(chat, c => c.Name == "Communicate4");
        // The list covers several modes at once, so names that the current battle doesn't show are
        // filtered out. Callers can add their own through more.
        var others = new[] { "KillFeed", "Radar", "ScoreBoard", "Survival", "KingRanking", "KingPanel", "Goal/Back", "FireStick", "FurySkill", "Skill1", "Skill2" }
            .Concat(more).Where(driver.IsShown).Select(n => (Name: n, At: RectTransformUtility.ScreenRectOf((RectTransform)driver.Find(n).transform))).ToList();
        Assert.Contains(others, o => o.Name == "KillFeed");
        foreach (var (name, at) in chat)
        {
            Assert.True(at.xMin >= 0f && at.yMin >= 0f && at.xMax <= Screen.width && at.yMax <= Screen.height, $"{name} at {at} leaves the {Screen.width}x{Screen.height} screen");
            foreach (var other in others)
                Assert.False(at.Overlaps(other.At), $"{name} at {at} covers {other.Name} at {other.At}");
            // A button is compared with neither itself nor its own caption, which sits on it by
            // design. The prefix is tested both ways: Emote1 skips Emote1/Hotkey and the other way
            // round, but both are still compared with Emote2.
            foreach (var mate in chat.Where(c => c.Name != name && !c.Name.StartsWith(name + "/", StringComparison.Ordinal) && !name.StartsWith(c.Name + "/", StringComparison.Ordinal)))
                Assert.False(at.Overlaps(mate.At), $"{name} at {at} covers {mate.Name} at {mate.At}");
        }
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, SystemLanguage.English, 1920, 1080)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, SystemLanguage.Spanish, 1920, 1080)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, SystemLanguage.English, 1280, 720)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, SystemLanguage.Spanish, 1280, 720)]
    [InlineData(InGameMode.KING, SystemLanguage.Spanish, 1280, 720)]
    [InlineData(InGameMode.SOLO_SURVIVAL, SystemLanguage.Spanish, 1920, 1080)]
    public void TheQuickChatAndTheEmotesItOpensLeaveTheKillFeedAndTheBoardsUncovered(InGameMode mode, SystemLanguage language, int width, int height)
    {
        if (width != 1280 || height != 720)
            Restart(width, height);
        // The language is stored before the logo scene loads, so the texts are built in it. Label
        // widths depend on the language, which is why Spanish is tested at several sizes.
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        BattleEntry.Create(new BattleOrder(PlanOf(mode, 1), mode, LocalPlay.Person), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Controls.BattleControls.Current is { Playing: true } && driver.IsShown("Communicate4") && driver.IsShown("KillFeed"), 60 * 60),
            "play never started with the controls");
        Host.RunFrames(2);
        // If the key text did not match the localised phrase, the overlap checks would be
        // measuring the wrong wording.
        Assert.Equal(LocalizeXoMgr.GetWork(ELXo.REGROUP_NOW), driver.TextOf("Communicate4/Key"));
        AssertQuickChatClear(driver);

        driver.Click("Communicate1");
        // Either result is accepted, because a player without emotes gets the NoEmote line instead
        // of buttons.
        Assert.True(Host.RunUntil(() => driver.IsShown("Emote1") || driver.IsShown("NoEmote"), 30), "the emote button opened nothing");
        Host.RunFrames(2);
        // The same check runs again because the shown list now also holds what the click opened,
        // which must fit beside the chat buttons.
        AssertQuickChatClear(driver);
    }
}
