/*
 * Runs whole battles in a test host and checks that the battle HUD shows what the simulation and
 * the hero views hold. Prepare turns a mode and seed into a battle order, Start takes that order
 * from the logo scene through the menu into play, and the tests then run frames and compare bars,
 * radar, feed, scores or practice buttons with their sources. Battle state is reached through
 * static instances, so the statics are reset around each test. Waits go through RunUntil with an
 * upper limit, so a battle that stalls fails with a message instead of hanging.
 */
using Client.Battle.Flow.Hud.Practice;
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

public sealed class HudRoadTests : StartupTest
{
    /// <summary>
    /// The test framework builds a new instance for each test, so this clears statics left by an
    /// earlier battle before this one starts; a leftover HUD instance could otherwise satisfy a
    /// wait too early.
    /// </summary>
    public HudRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// The seed selects the plan, and LocalPlay.Bot matters to the tests below: they wait for kills
    /// and for a game over without ever giving the local hero any input.
    /// </summary>
    private static BattleOrder Prepare(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        return new BattleOrder(plan, mode, LocalPlay.Bot);
    }

    /// <summary>
    /// Returns only when the HUD has at least one bar and the game state is PLAYING, so callers may
    /// read bars and the local player at once. Messages from the battle entry collect in said,
    /// which a test can print when a wait fails.
    /// </summary>
    private BattleHud Start(InGameMode mode, int seed, List<string> said, out BattleEntry entry)
    {
        // The entry has to exist before the logo scene loads: no later call here starts a battle,
        // so this order is what makes the run go on from the menu into one.
        entry = BattleEntry.Create(Prepare(mode, seed), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleHud.Instance is { } h && h.bars.Count > 0 && NewGameController.Instance.gameState == GameState.PLAYING, 60 * 60), "play never started with the HUD");
        return BattleHud.Instance!;
    }

    // The HUD's first update and drawing are done under the loading, so the fight's first frame does not carry them.
    [Fact]
    public void TheHudBuildsItsRadarMarksWhileTheLoadingStillCoversTheBattleAndShowsNothingThere()
    {
        // Start is not used here because it returns only once play has begun, while this test
        // looks at the moment before the battle's screen is up.
        BattleEntry.Create(Prepare(InGameMode.DUAL_SURVIVAL, 3), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Passing true includes inactive children, so the mark is found even while its part of the
        // HUD is not shown.
        static bool HasLocalMark(BattleHud h) => h.canvas is { } c && c.GetComponentsInChildren<Transform>(true).Any(t => t.name == "Me");
        // The wait ends on whichever comes first, the mark or the battle's screen. If the screen
        // wins, the next assertion finds no mark and fails with its own message.
        Assert.True(Host.RunUntil(() => BattleHud.Instance is { } h && (HasLocalMark(h) || NewGameController.Instance.BattleScreenUp), 60 * 60), "the HUD never came");

        Assert.True(HasLocalMark(BattleHud.Instance!), "the radar's mark came only with the battle's screen");
        Host.RunFrames(1);
        Assert.False(NewGameController.Instance.BattleScreenUp);
        Assert.False(BattleHud.Instance!.canvas!.enabled);
    }

    /// <summary>
    /// Expected colours are read from the shipped JSON table rather than written here, so editing
    /// the table does not break the test, while a bar or ring that ignores the table does.
    /// </summary>
    [Fact]
    public void EveryHerosBarAndRingTakeTheTeamColoursOfTheShippedTable()
    {
        // The document must stay open until the loop is done, because Of reads its elements on
        // each call and a disposed JsonDocument throws.
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot(), "tables", "sprites_in_game.json")));
        Color Of(string name)
        {
            var c = file.RootElement.GetProperty("record").GetProperty(name);
            return new Color(c.GetProperty("r").GetSingle(), c.GetProperty("g").GetSingle(), c.GetProperty("b").GetSingle(), c.GetProperty("a").GetSingle());
        }
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, [], out _);
        var local = NewGameController.Instance.localPlayer!;
        foreach (var hero in hud.bars.Keys)
        {
            // The local hero is tested first: it also shares its own team's id, so in the other
            // order it would be expected in TeamBlueColor instead of MineColor.
            var expected = Of(hero == local ? "MineColor" : hero.teamID == local.teamID ? "TeamBlueColor" : "TeamRedColor");
            Assert.Equal(expected, hud.BarViewOf(hero)!.FillColor);
            Assert.Equal(expected, hero.myShadow!.DiscColor);
        }
        // These two checks prove that the loop met both an enemy and an ally; without them a
        // battle lacking either would pass with a colour unchecked.
        Assert.Contains(hud.bars.Keys, h => h.teamID != local.teamID);
        Assert.Contains(hud.bars.Keys, h => h != local && h.teamID == local.teamID);
    }

    [Fact]
    public void AStarBattleShowsABarOverEveryHeroTheClockAndScoresAndHandsItsResultOn()
    {
        var said = new List<string>();
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, said, out var entry);
        Host.RunFrames(120);
        // On failure the message adds the number of character views and up to four log entries
        // that are not plain logs, which helps tell missing heroes from missing bars.
        Assert.True(hud.bars.Count == 6, "bars: " + hud.bars.Count + " views: " + CharacterView.GetListPlayerEntity().Count + " log: " + string.Join(" | ", Host.Log.Entries.Where(e => e.Type != LogType.Log).Select(e => e.Message).Take(4)));
        foreach (var (hero, bar) in hud.bars)
        {
            var view = hud.BarViewOf(hero)!;
            Assert.False(string.IsNullOrEmpty(view.NameText));
            Assert.True(int.Parse(view.HealthText, System.Globalization.CultureInfo.InvariantCulture) >= 1);
            Assert.Equal(1f, bar.alpha);
        }
        Assert.Matches(@"^\d+:\d\d$", hud.board.txtTimer);
        Assert.IsType<TeamSuperStarScoreMode>(hud.scores.scoreDataManager);
        Assert.Equal(6, hud.scores.scoreDataManager!.dicPlayerScore.Count);
        Assert.Equal(1f, hud.radar.alpha);
        // A notice counts only when its scale has passed 0.9, so one that is still growing or
        // already shrinking does not end the wait.
        Assert.True(Host.RunUntil(() => hud.feed.notiAlly.listNoti.Concat(hud.feed.notiEnemy.listNoti).Any(n => n.IsShowing && n.scale > 0.9f), 60 * 120), "no kill notice ever showed");
        HudGameOverData? over = null;
        // The assignment keeps the first game over seen, so it outlives the battle that held it.
        // Reaching the menu also ends the wait, and the next line then reports that no result was
        // ever held.
        Assert.True(Host.RunUntil(() => (over ??= entry.Battle?.GameOver) is not null || entry.BackAtMenu, 60 * 120), "the battle never ended: " + string.Join("; ", said));
        Assert.True(over is not null, "the battle's context never held the game over");
        Assert.True(hud.scores.totalKill > 0, "no kill reached the scores");
        Assert.NotNull(over.Scores);
        Assert.Contains(over.Scores!.listScore, r => r.IsMVP());
        Assert.Contains(over.Scores.listScore, r => r.collections.Contains(Client.Foundation.UI.Presentation.ECollection.SERIALKILLER));
    }

    /// <summary>
    /// Unsafe because the zone and the frame's globals are read through pointers. No frame is run
    /// between those reads and the marker's, so both sides describe the same moment.
    /// </summary>
    [Fact]
    public unsafe void ASurvivalRadarsSafeZoneMarkerFollowsTheSimulationsZonesAndDrawsTheirRings()
    {
        var hud = Start(InGameMode.SOLO_SURVIVAL, 5, [], out _);
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Hud.Minimap.SafezoneMarker.Instance is { isActive: true }, 60 * 60), "the safe zone never showed on the radar");
        Host.RunFrames(2);

        var marker = Client.Battle.Flow.Hud.Minimap.SafezoneMarker.Instance!;
        Assert.Same(marker, hud.radar.safezone);
        var frame = NewGameController.OnScreen!.CurrentFrame!;
        var zones = frame.GetAllBaseZones();
        // Next must succeed before Current is read; it moves the iterator onto the first zone.
        Assert.True(zones.Next());
        var zone = zones.Current;
        Assert.Equal(zone->Transform2D.Position.X.AsFloat, marker.safeZonePos.x, 2);
        Assert.Equal(zone->Transform2D.Position.Y.AsFloat, marker.safeZonePos.y, 2);
        Assert.Equal(zone->Fields.radius.AsFloat, marker.curSafezoneRadius, 2);
        Assert.Equal(frame.Global->SurvivalGameController.nextRadius.AsFloat, marker.nextSafezoneRadius, 2);
        var ring = Object.FindObjectsOfType<Engine.UI.Image>().Single(i => i.name == "SafeZone");
        Assert.True(ring.gameObject.activeInHierarchy, "the zone's ring is not drawn");
        // The ring's width is a diameter, hence twice the radius RingRadius gives for the zone's
        // current radius. Precision 0 compares both after rounding to whole units.
        Assert.Equal(2f * marker.RingRadius(marker.curSafezoneRadius), ring.rectTransform.sizeDelta.x, 0);
    }

    [Fact]
    public void AnEnemysTakedownInTheEnemyFeedSitsTheVictimsPortraitOnABackdropOfTheVictimsTeamColour()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, [], out _);
        Assert.All(hud.feed.notiEnemy.listNoti, n => Assert.IsType<Client.Battle.Flow.Hud.Feed.NotiItemEnemy>(n));
        Assert.All(hud.feed.notiAlly.listNoti, n => Assert.IsNotType<Client.Battle.Flow.Hud.Feed.NotiItemEnemy>(n));
        // Gives the index of a nearly full-sized kill notice that has a victim, or -1. The pattern
        // also rejects an item whose shown is null, so the reads of shown and dier further down
        // cannot hit null.
        int Shown() => Array.FindIndex(hud.feed.notiEnemy.listNoti, n => n.IsShowing && n.scale > 0.9f && n.shown is { type: Client.Battle.Flow.Hud.Feed.NotiType.KILL, dier: not null });
        Assert.True(Host.RunUntil(() => Shown() >= 0, 60 * 150), "no enemy takedown ever showed");

        var item = hud.feed.notiEnemy.listNoti[Shown()];
        var slots = Object.FindObjectsOfType<Engine.UI.RectTransform>().Where(r => r.name == "EnemyNotice").ToList();
        // The drawn slots share one name, so the one belonging to the item is found by equal
        // position and near-full scale. Single fails if none or several match.
        var slot = slots.Single(r => r.anchoredPosition == item.anchoredPosition && r.localScale.x > 0.9f);
        var backdrop = slot.transform.Find("imgAvatarDierBG")!.GetComponent<Engine.UI.Image>()!;
        Assert.True(backdrop.gameObject.activeSelf, "the victim's backdrop is hidden");
        Assert.Equal(item.shown!.dier!.MyColorTeam, backdrop.color);
        Assert.All(Object.FindObjectsOfType<Engine.UI.RectTransform>().Where(r => r.name == "AllyNotice"), r => Assert.Null(r.transform.Find("imgAvatarDierBG")));
    }

    /// <summary>
    /// Distinct names are compared by count: two heroes with the same name would make the distinct
    /// list shorter than the full one.
    /// </summary>
    [Fact]
    public void AKingBattleNamesEveryHeroApartAndTheHudsLinesReachTheBattleAnnouncer()
    {
        var hud = Start(InGameMode.KING, 3, [], out _);
        Host.RunFrames(30);
        var names = hud.bars.Keys.Select(h => hud.BarViewOf(h)!.NameText).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        var announcer = Client.Battle.Presentation.Audio.AnnouncerController.Instance;
        announcer.TurnOnSound();
        // The opening line must be over first, so that the ordered line read at the end comes from
        // the Play call and not from the start of the battle.
        Assert.True(Host.RunUntil(() => !announcer.isOrderPlayAnnou, 60 * 30), "the opening line never ended");
        Client.Battle.Flow.Hud.BattleAnnouncer.Play(Client.Foundation.Audio.AnnouncerType.HURRYUP);
        Assert.Equal(Client.Foundation.Audio.AnnouncerType.HURRYUP, announcer.OrderedLine);
    }

    /// <summary>
    /// The status is set on the hero view, not on the HUD, and two frames are run each time so that
    /// the bar can pick up the change. Ending the status must leave an empty text, not the old
    /// word.
    /// </summary>
    [Fact]
    public void TheLocalHerosBarNamesTheHardStatusTheHeroViewHoldsUntilItEnds()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, [], out _);
        var local = hud.bars.Keys.Single(h => h.IsMainPlayer);
        local.UpdatePlayerStatusName(true, nameof(ELXo.STUN));
        Host.RunFrames(2);
        Assert.Equal("Stunned", hud.BarViewOf(local)!.EffectText);
        local.UpdatePlayerStatusName(false, nameof(ELXo.STUN));
        Host.RunFrames(2);
        Assert.Equal("", hud.BarViewOf(local)!.EffectText);
    }

    [Fact]
    public void ASoloSurvivalInSpanishTitlesItsCounterFromTheSpanishTableAndHidesEnemyNames()
    {
        // The language is stored before Start, so the HUD's texts are built with Spanish already
        // chosen.
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)Client.Foundation.Localisation.SystemLanguage.Spanish);
        var said = new List<string>();
        var hud = Start(InGameMode.SOLO_SURVIVAL, 5, said, out _);
        Host.RunFrames(60);
        Assert.Equal("Héroes en pie", hud.survival!.txtTeamLeftTitle);
        Assert.Contains(hud.VisibleTexts, t => t.text == "Héroes en pie");
        foreach (var (hero, bar) in hud.bars)
            Assert.Equal(hero.IsMainPlayer, bar.nameShown);
    }

    [Fact]
    public void ClickingAPracticeButtonPlaysTheBattleButtonClickOnTheBattleSoundDesk()
    {
        var hud = Start(InGameMode.TRY_HERO_SKILL_MODE, 1, [], out _);
        Host.RunFrames(30);
        var ui = new Engine.UI.Testing.UiDriver(Host);
        var backend = (SilentAudio)Host.Backends.Audio;
        const string click = "BattleUI/snd_clickButtonIngame";
        // The click is counted as a difference, since the clip may already have started before
        // this press.
        var before = backend.StartedByClip.GetValueOrDefault(click);

        ui.Click("Practice" + PracticeCmdType.LV_UP);
        Host.RunFrames(5);

        Assert.Equal(before + 1, backend.StartedByClip.GetValueOrDefault(click));
        Assert.Equal([PracticeCmdType.LV_UP], hud.practice!.sent);
    }

    /// <summary>
    /// Follows one toggle press to the simulation and back: the toggle locks at once, stays locked
    /// until the answer comes, and the handled event and the message on screen confirm it.
    /// </summary>
    [Fact]
    public void APracticeBattleShowsItsButtonsAndTheirPressesReachTheSimulation()
    {
        var said = new List<string>();
        var hud = Start(InGameMode.TRY_HERO_SKILL_MODE, 1, said, out _);
        Host.RunFrames(30);
        Assert.Equal(1f, hud.practice!.buttonScale);
        var handled = new List<byte>();
        // Subscribed before the press, so the event that answers it cannot be missed.
        NewGameController.OnScreen!.Runner!.Events.Subscribe<EventOnPracticeCmdHandled>(e => handled.Add(e.CmdType));
        hud.practice.OnChangeToogleAutoResetSkill();
        Assert.False(hud.practice.toggleTouchable);
        Assert.True(Host.RunUntil(() => hud.practice.toggleTouchable, 600), "the simulation never answered the toggle");
        Assert.Contains((byte)4, handled);
        Assert.Contains(hud.VisibleTexts, t => t.text == LocalizeXoMgr.GetWork(ELXo.PRACTICE_RESET_CD));
    }
}
