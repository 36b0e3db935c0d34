namespace App.Tests;

/// <summary>The home screen of the shipped game: its tab bar walked by clicks, and pictures of it (under xvfb-run).</summary>
public class HomeScreenTests
{
    private static AppProcess.Result RunScript(string dir, IEnumerable<string> steps, params string[] extra)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--script", script, "--data-dir", dir, .. extra], timeoutMs: 400_000);
    }

    private static string[] Done(AppProcess.Result run) =>
        [.. run.Stdout.Split('\n').Where(l => l.StartsWith("script: ", StringComparison.Ordinal) && l.Contains(" at frame ", StringComparison.Ordinal))];

    [Fact]
    public void TheTabBarWalksTwoZeroOneThreeFourTwoByClicksAndTheHomeTabStillOpensTheLobby()
    {
        var dir = AppProcess.TempDataDir();
        string[] walk =
        [
            "wait-for Play", "wait-for GameMode",
            "click Tab_0", "wait 30", "click Tab_1", "wait 30", "click Tab_3", "wait 30", "click Tab_4", "wait 30",
            "click Tab_2", "wait-for GameMode", "wait-for Play", "click Play", "wait-for FindBattle", "quit",
        ];

        var run = RunScript(dir, walk, "--headless");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(walk.Length, Done(run).Length);
        Assert.Empty(AppProcess.Errors(run.Stderr));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AWindowOpenedAtNineteenTwentyByTenEightyReachesThePinataKeysTheSkinSpinTheSettingsAndThePlayButton()
    {
        var dir = AppProcess.TempDataDir();
        string[] steps =
        [
            "wait-for Play", "click PigGKeyButton", "wait 10", "click Tab_3", "wait 30", "click SkinSpin", "wait-for CloseSpin", "click CloseSpin", "wait 10",
            "click Tab_2", "wait-for Play", "click HomeSettings", "wait 30", "key Escape", "wait 30", "click Play", "wait-for FindBattle", "quit",
        ];

        var run = RunScript(dir, steps, "--headless", "--window", "1920x1080");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(steps.Length, Done(run).Length);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// A player whose profile comes from a build before the invite schedule gets it on start; when the battle count
    /// reaches a set count the invite pop-up opens as the home tab shows, once: the count leaves the saved schedule.
    /// The side bar slides in from the button beside the hero, opens the leaderboards, and its overlay closes it.
    /// </summary>
    [Fact]
    public void AtTwentyFiveBattlesTheHomeTabOpensTheInvitePopupOnceAndTheSideBarOpensTheLeaderboardsTheSettingsAndTheVideos()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        var first = RunScript(dir, ["wait-for Play", "quit"], "--headless");
        Assert.True(first.ExitCode == 0, first.Stderr);
        var legacyFile = Path.Combine(dir, Client.PlayerData.Accounts.UserDataFakeManager.FileName);
        Client.PlayerData.Accounts.UserDataFakeModel older;
        using (var stream = File.OpenRead(legacyFile))
            older = Services.Serialization.NrbfGraphReader.Read<Client.PlayerData.Accounts.UserDataFakeModel>(stream, Client.PlayerData.Save.SaveClassList.Map);
        // a new profile has an empty schedule that stays empty; an older build's file has none at all
        Assert.Empty(older.battleShowInviteFriend!);
        older.battleShowInviteFriend = null;
        using (var stream = File.Create(legacyFile))
            Services.Serialization.NrbfGraphWriter.Write(stream, older, Client.PlayerData.Save.SaveClassList.Map);
        string[] steps =
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminTabStats", "click AdminStatsEdit", "click StatBattle", "type 25", "key Return",
            "click AdminStatsSave", "key F1", "wait 10",
            "click Tab_0", "wait 30", "click Tab_2", "wait-for InviteCopy", "wait 30", "key Escape", "wait 30",
            // shown once: the second visit of the home tab at the same count opens the side bar instead
            "click Tab_0", "wait 30", "click Tab_2", "wait 30", "click SideBarButton", "wait-for SideBarClose", "wait 30",
            "click SideBarLeaderboard", "wait-for Value_Trophies", "key Escape", "wait 30", "click SideBarClose", "wait 30",
            "click SideBarButton", "wait-for SideBarClose", "click SideBarSettings", "wait 30", "key Escape", "wait 30",
            "click SideBarVideos", "wait-for RecommendStreamer", "key Escape", "wait 30", "quit",
        ];

        var run = RunScript(dir, steps, "--headless");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(steps.Length, Done(run).Length);
        using (var stream = File.OpenRead(legacyFile))
        {
            var legacy = Services.Serialization.NrbfGraphReader.Read<Client.PlayerData.Accounts.UserDataFakeModel>(stream, Client.PlayerData.Save.SaveClassList.Map);
            Assert.Equal([55, 85, 115, 145, -1], legacy.battleShowInviteFriend);
        }
        Directory.Delete(dir, recursive: true);
    }


    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class RewardsFly
    {
        [Fact]
        public void APlayerWithProgressSeesItsRewardsFlyIntoTheTopBarAndTheKeyBar()
        {
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
            var dir = AppProcess.TempDataDir();
            var shots = Path.Combine(Path.GetTempPath(), "kestrivane-home-shots");
            var fly = Path.Combine(shots, "home-fly.png");
            var after = Path.Combine(shots, "home-progress.png");

            var run = RunScript(dir, ["wait-for Play", "wait 96", "screenshot " + fly, "wait 300", "screenshot " + after, "quit"], "--fixed-frames", "--scene", "HomeSample");

            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.NotEqual(PngFile.Read(fly).DistinctColours(), PngFile.Read(after).DistinctColours());
            Directory.Delete(dir, recursive: true);
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class Tooltips
    {
        /// <summary>
        /// The top bar's shared tooltips on real screens: a hero's season level, closed by the back key, a skill's, then
        /// the shop's item info. The texts are read from the screens, so the walk runs headless; with KESTRIVANE_KEEP_SHOTS
        /// set it runs in the window and keeps a picture of each tooltip there for a person to look at.
        /// </summary>
        [Theory]
        [InlineData("English", null, "Season level", "Tickets let you join special events.")]
        [InlineData("Spanish", 34, "Nivel de temporada", "Las entradas te permiten unirte a los eventos especiales.")]
        public void TheHeroesSeasonLevelTheSkillsAndTheShopsItemInfoOpenAsTooltipsAndTheBackKeyClosesThem(string language, int? languageId, string seasonLevel, string ticketInfo)
        {
            var dir = AppProcess.TempDataDir();
            if (languageId is { } id)
                File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + id + "}}");
            var keep = Environment.GetEnvironmentVariable("KESTRIVANE_KEEP_SHOTS") is { Length: > 0 } k ? k : null;
            string[] Shot(string name) => keep is null ? [] : ["screenshot " + Path.Combine(keep, "tooltip-" + name + "-" + language + ".png")];
            string[] steps =
            [
                "wait-for Play", "click Tab_0", "wait 30", "click SeasonInfo",
                "wait-text SeasonLevel1 " + seasonLevel + ": 1", "wait-text SeasonLevel2 " + seasonLevel + " 1:", "wait 20", .. Shot("season"),
                // the back key closes the bubble, not the screen under it: the skills tab is still a click away
                "key Escape", "wait 30", "click Tab_1", "wait 30", "click SkillInfo", "wait 30", .. Shot("skill"), "click ToastLayer", "wait 30",
                "click Tab_3", "wait 120", "scroll ShopScroll -60", "wait 60", "click OtherItemsInfo", "wait-text TicketInfo " + ticketInfo, "wait 20",
                .. Shot("shop"), "quit",
            ];

            var run = keep is null ? RunScript(dir, steps, "--headless") : RunScript(dir, steps, "--fixed-frames");

            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.Equal(steps.Length, Done(run).Length);
            Directory.Delete(dir, recursive: true);
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class HomeTabLanguages
    {
        /// <summary>Pictures for a person to look at, kept under the system's temporary folder: the new player's home in both languages, a player back from a battle with the fly mid-way, and a tooltip.</summary>
        [Theory]
        [InlineData("English", null)]
        [InlineData("Spanish", 34)]
        public void TheNewPlayersHomeTabDrawsInEitherLanguage(string language, int? languageId)
        {
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
            var dir = AppProcess.TempDataDir();
            if (languageId is { } id)
                File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + id + "}}");
            var shots = Path.Combine(Path.GetTempPath(), "kestrivane-home-shots");
            var shot = Path.Combine(shots, "home-new-" + language + ".png");
            var tip = Path.Combine(shots, "home-tooltip-" + language + ".png");

            var run = RunScript(dir, ["wait-for Play", "wait 120", "screenshot " + shot, "click Tickets", "wait 30", "screenshot " + tip, "quit"], "--fixed-frames");

            Assert.True(run.ExitCode == 0, run.Stderr);
            var png = PngFile.Read(shot);
            Assert.True(png.DistinctColours() >= 40, "the home tab is nearly flat");
            // The tab bar along the bottom and the lobby's gold entry at the lower right.
            var play = png.Pixel(1130, 560);
            Assert.True(play.R > 200 && play.G > 150 && play.B < 120, $"the lobby's entry is {play}");
            Assert.NotEqual(png.Pixel(640, 300), PngFile.Read(tip).Pixel(640, 300));
            Directory.Delete(dir, recursive: true);
        }
    }

    // In the ten-battle run's collection: it reads that run's first six battles.
    [Collection(LoopScriptTests.TenBattles.Run)]
    public sealed class TutorialsParty
    {
        [Fact]
        public void ANewPlayerPlaysTheTutorialsPartyWithItsFixedRewardWhileFourBattlesOrFewerArePlayedAndThenTheRankedOne()
        {
            var (run, analytics) = LoopScriptTests.TenBattles.Played.Value;

            Assert.True(run.ExitCode == 0, run.Stderr);
            string Name(System.Text.Json.JsonElement e) => e.TryGetProperty("event", out var n) ? n.GetString() ?? "" : "";
            // The first six battles and the home after them: what the run wrote before its seventh battle was asked for.
            var all = analytics.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
            var seventh = all.Select((e, i) => (e, i)).Where(x => Name(x.e) == "FindMatch").Skip(6).Select(x => x.i).DefaultIfEmpty(all.Count).First();
            var events = all.Take(seventh).ToList();
            var finds = events.Where(e => Name(e) == "FindMatch").Select(e => e.GetProperty("params").GetProperty("mode").ToString()).ToList();
            Assert.Equal(["3", "3", "3", "3", "3", "0"], finds);
            // Every tutorial battle records the same win reward, whatever the battle's result; ranked play's follows the result.
            var keys = events.Where(e => Name(e) == "BattleEndNew").Select(e => e.GetProperty("params").GetProperty("Key_Spoint_EXP_Glory_KHSTU_DU_PKRU").GetString()!).ToList();
            Assert.Equal(6, keys.Count);
            Assert.All(keys.Take(5), k => Assert.StartsWith("80_0_9_", k, StringComparison.Ordinal));
            // The battle end carries the player's tracking block first and the hero played with its card.
            foreach (var end in events.Where(e => Name(e) == "BattleEndNew").Select(e => e.GetProperty("params")))
            {
                var names = end.EnumerateObject().Select(p => p.Name).ToList();
                Assert.Equal("Region_RAM_SH_SW", names[0]);
                Assert.True(names.IndexOf("HeroName_Level_Type_Rarity") == names.IndexOf("PlayingMode_RC_Local_InGameMode_IPA") + 1, string.Join(",", names));
                Assert.Matches("^[0-9]+_[0-9]+_[A-Z_]+_[A-Z_]+$", end.GetProperty("HeroName_Level_Type_Rarity").GetString());
                Assert.Contains(end.GetProperty("Network_status").GetString(), new[] { "Online", "Offline" });
                Assert.Equal(names.IndexOf("Network_status") - 1, names.IndexOf("matchId"));
                // the hero's season, the boosts left, and the battle's true damage taken and length from the match
                var at = (string key) => names.IndexOf(key);
                Assert.True(at("Key_Spoint_EXP_Glory_KHSTU_DU_PKRU") + 1 == at("HeroCurSLvl_HeroNewSLvl") && at("HeroSPoint_Bal") + 1 == at("BEBoostUsed")
                    && at("BEBoostUsed") + 1 == at("BoostLeft") && at("BoostLeft") + 1 == at("PreEvent_FR_WR"), string.Join(",", names));
                Assert.Matches("^[0-9]+_[0-9]+$", end.GetProperty("HeroCurSLvl_HeroNewSLvl").GetString());
                Assert.Matches("^[0-9]+_[0-9]+_[0-9]+_[0-9]+_[0-9]+$", end.GetProperty("BoostLeft").GetString());
                Assert.True(float.Parse(end.GetProperty("BEResult_BattleLenght_BETitle").GetString()!.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture) >= 60f);
            }
            // The idle hero is shot at in some of the run's ten battles: in about half of them, which differ from run to
            // run, so the first six alone now and then all left it unhurt.
            Assert.Contains(all.Where(e => Name(e) == "BattleEndNew"), e => e.GetProperty("params").GetProperty("HeroDMGIn_HeroDMGOut").GetString()!.Split('_')[0] != "0");
            // The home shows seven times, the prediction event goes once, with the battles played when the settings came in.
            var predict = Assert.Single(events, e => Name(e) == "Prediction_Result").GetProperty("params");
            Assert.Equal(("0", "False"), (predict.GetProperty("Battle_Number").GetString(), predict.GetProperty("churnPredict").GetString()));
        }
    }
}
