/*
 * Runs the app's match and figures commands and checks their exit codes, printed lines and
 * checksums. Most tests start a run through AppProcess and pick lines out of its standard output
 * by prefix or regular expression, so the wording and spacing of that output is a contract here. A
 * few call FiguresCommand directly, to compare its results with a match played alone or with known
 * numbers. The nested classes hold longer runs and use the outer class's private helpers, which
 * read a run's checksum line and the roster's names. Expected positions and names come from the
 * shipped content, not from constants.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace App.Tests;

public class MatchCommandTests
{
    /// <summary>
    /// Single throws when the output has no checksum line or more than one, so a run that broke off
    /// fails here even in a test that skips the exit code. The prefix stays in the returned text,
    /// which does no harm as both sides of a comparison carry it.
    /// </summary>
    private static string ChecksumOf(AppProcess.Result run)
        => run.Stdout.Split('\n').Single(l => l.StartsWith("checksum ", StringComparison.Ordinal)).Trim();

    [Fact]
    public void TwoRunsWithTheSameArgumentsPrintTheSameChecksum()
    {
        string[] args = ["match", "--mode", "deathmatch", "--seed", "11"];

        var first = AppProcess.Run(args);
        var second = AppProcess.Run(args);

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);
        // The checksum line is part of the output compared next. Comparing it first tells a match
        // that went differently from one that was merely printed differently.
        Assert.Equal(ChecksumOf(first), ChecksumOf(second));
        Assert.Equal(first.Stdout, second.Stdout);
    }

    [Fact]
    public void AMatchPrintsEveryStateChangeWithItsTickAndTheScores()
    {
        // The mode is in capitals here and in small letters elsewhere, so this run also needs the
        // name to be read without regard to case. The second hero of the list takes seat 1, which
        // the last assertion finds under the printed name Orrin.
        var run = AppProcess.Run(["match", "--mode", "KING", "--seed", "5", "--heroes", "SERPENT_0b,STEEL_SHOT_0f"]);

        Assert.Equal(0, run.ExitCode);
        // A line of the form "tick 90: PLAYING" is cut at the colon and gives "PLAYING". The
        // comparison below is of the whole sequence, so a state that is skipped, repeated or out
        // of order fails.
        var states = run.Stdout.Split('\n').Where(l => l.StartsWith("tick ", StringComparison.Ordinal)).Select(l => l.Split(": ")[1].Trim());
        Assert.Equal(["LOADING", "START", "WAIT_TO_PLAYING", "PLAYING", "GameOver"], states);
        Assert.Matches(@"\nscore blue \d+ red \d+\n", run.Stdout);
        Assert.Contains("seat 1 Orrin team RED", run.Stdout);
    }

    [Fact]
    public void ADeathMatchStartsEveryHeroOnAPlayerPointOfItsSide()
    {
        // One tick keeps the printed positions at the starts; a longer run would let the heroes
        // walk away from their markers.
        var run = AppProcess.Run(["match", "--mode", "deathmatch", "--seed", "1", "--ticks", "1"]);
        var db = Simulation.Combat.SimContent.LoadFixtures(Simulation.Combat.SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"));
        var map = Simulation.Combat.SimContent.MapFor(db, Simulation.Core.InGameMode.DEATH_MATCH)!;
        // Text has to be built just as the command prints a position, because it is searched for
        // in the seat lines. An inverted marker counts as a start of the red side.
        var points = map.Markers.Where(m => m.Type == Lockstep.Maps.MapMarkerType.Player)
            .Select(m => (Red: m.IsInverted != 0, Text: $"({m.Position.X}, {m.Position.Y})")).ToList();

        var lines = run.Stdout.Split('\n').Where(l => l.StartsWith("seat ", StringComparison.Ordinal)).ToList();
        // The room seats four against four, and the map has a start for each.
        Assert.Equal(8, lines.Count);
        // Side and position are looked for as one piece of text, so a hero standing on a start of
        // the other side fails.
        Assert.All(lines, line => Assert.Contains(points, p => line.Contains($"team {(p.Red ? "RED" : "BLUE")} at {p.Text}:", StringComparison.Ordinal)));
        // Cuts "(x, y)" out of each line, between " at " and the next colon. Eight distinct values
        // mean that no two heroes share a start.
        Assert.Equal(8, lines.Select(l => l.Split(" at ")[1].Split(':')[0]).Distinct().Count());
    }

    [Fact]
    public void TicksStopAMatchThatHasNotEnded()
    {
        var run = AppProcess.Run(["match", "--mode", "practice", "--seed", "1", "--ticks", "50"]);

        Assert.Equal(0, run.ExitCode);
        // Fifty ticks are fewer than practice spends in LOADING, so the limit and not a rule of
        // the mode must have stopped this run.
        Assert.Contains("ended at tick 50 in LOADING", run.Stdout);
        Assert.Contains(": 1 hero on a scripted stick\n", run.Stdout);
        // Practice keeps no score, so neither the team line nor the seat speaks of one.
        Assert.DoesNotContain("\nscore ", run.Stdout);
        // The line break right after the skills count is the check: a figure such as stars held or
        // points would follow at that place in a mode that keeps score.
        Assert.Matches(@"\nseat 0 \w+ team BLUE at .*, skills \d+\n", run.Stdout);
    }

    [Fact]
    public void TheSeedIsPartOfTheMatchState()
    {
        // The two runs differ in nothing but the seed, so a differing checksum must come from it.
        var one = AppProcess.Run(["match", "--mode", "star", "--seed", "1", "--ticks", "10"]);
        var two = AppProcess.Run(["match", "--mode", "star", "--seed", "2", "--ticks", "10"]);

        Assert.NotEqual(ChecksumOf(one), ChecksumOf(two));
    }

    [Fact]
    public void AKingMatchHasAKingAtSomePoint()
    {
        var run = AppProcess.RunShared("match", "--mode", "king", "--seed", "1");

        // The dot does not match a line break, so both figures must stand on one seat's line. The
        // comma after 10 keeps a number such as 100 from passing.
        Assert.Matches(@"\nseat \d+ .*, stars held 10, stars won \d+", run.Stdout);
    }

    [Fact]
    public void AMatchStoppedBeforeItsEndSaysSo()
    {
        var run = AppProcess.Run(["match", "--mode", "star", "--seed", "1", "--ticks", "600"]);

        // A match cut off at the limit must name no winner, even if one side leads at that moment.
        Assert.Contains("ended stopped at the tick limit before the end", run.Stdout);
        Assert.Contains("winner none", run.Stdout);
    }

    [Fact]
    public void FiguresPrintOneLinePerModeWithNothingEscapingATick()
    {
        var run = AppProcess.RunShared("figures", "--matches", "2");

        Assert.Equal(0, run.ExitCode);
        // Skips to the table's heading, drops it, and takes rows up to the first empty line. Text
        // printed before or after the table therefore doesn't matter, but an empty line inside it
        // would cut the list short.
        var lines = run.Stdout.Split('\n').SkipWhile(l => !l.StartsWith("mode ", StringComparison.Ordinal)).Skip(1).TakeWhile(l => l.Length > 0).ToList();
        Assert.Equal(["star", "star4v4", "king", "deathmatch", "solo", "dual"], lines.Select(l => l.Split(' ')[0]));
        // The last column must be zero. The space before the 0 keeps a value such as 10 from
        // passing.
        Assert.All(lines, l => Assert.EndsWith(" 0", l.TrimEnd()));
    }

    /// <summary>
    /// Feeds the theory in SeatsAlike; xUnit needs the member public and static to read it. It is
    /// drawn from ModeNames.All, so a newly named mode is tested there without a change here.
    /// </summary>
    public static TheoryData<string> BotModes => [.. Client.MatchBuilding.ModeNames.All.Where(m => m.Mode != Simulation.Core.InGameMode.TRY_HERO_SKILL_MODE).Select(m => m.Name)];

    [Fact]
    public void FiguresCountTheShotsEachModeDropped()
    {
        var run = AppProcess.RunShared("figures", "--matches", "2");

        Assert.Equal(0, run.ExitCode);
        var drops = run.Stdout.Split('\n').Where(l => l.Contains(": dropped shots ", StringComparison.Ordinal)).ToList();
        // The list is compared whole, so it also pins one line per mode and the order of the
        // modes. The first number counts shots, the second the matches that dropped any.
        Assert.Equal(["star: dropped shots 0 in 0 of 2 matches", "star4v4: dropped shots 0 in 0 of 2 matches", "king: dropped shots 0 in 0 of 2 matches",
            "deathmatch: dropped shots 0 in 0 of 2 matches", "solo: dropped shots 0 in 0 of 2 matches", "dual: dropped shots 0 in 0 of 2 matches"], drops);
    }

    [Fact]
    public void FiguresWithBotsCountWhatEachModesBotsDid()
    {
        var run = AppProcess.Run(["figures", "--matches", "1", "--bots"]);

        Assert.Equal(0, run.ExitCode);
        var lines = run.Stdout.Split('\n');
        // Six is the number of modes the figures cover when no mode is named, so a new mode in
        // that list changes both counts.
        Assert.Equal(6, lines.Count(l => l.Contains(": carrier still ", StringComparison.Ordinal)));
        Assert.Equal(6, lines.Count(l => l.Contains(": team calls COVER_ME ", StringComparison.Ordinal) && l.Contains("; ATTACK_TOGETHER ", StringComparison.Ordinal)));
        // The second condition rules out a count of zero; the space after its 0 stops it from
        // rejecting other numbers.
        Assert.Contains(lines, l => l.StartsWith("king: super-star takes ", StringComparison.Ordinal) && !l.StartsWith("king: super-star takes 0 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("star4v4:   HoldingSuperStarAction ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("solo:   MoveFindBoxesAction ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The numbers hang together: 20 star matches of 6 seats are 120 seats, and 6 for each hero
    /// makes 20 heroes. Likewise 20 × 8 / 8 and 20 × 12 / 12. A roster of another size needs
    /// another match count, or the seats no longer divide evenly.
    /// </summary>
    [Theory]
    // Twenty seeds are one turn of the roster's shuffle, where each hero plays one seat per seat of the mode.
    [InlineData("star", 20, 6)]
    [InlineData("star4v4", 20, 8)]
    [InlineData("solo", 20, 12)]
    public void FiguresByHeroGiveEveryHeroOfTheRosterTheSameSeatsAndALineOfItsOwn(string mode, int matches, int perHero)
    {
        var run = AppProcess.RunShared("figures", "--mode", mode, "--matches", matches.ToString(CultureInfo.InvariantCulture), "--by-hero");

        Assert.Equal(0, run.ExitCode);
        // Groups 1 to 5 are the hero, its seats, the win rate and the two ends of its interval;
        // group 8 is the damage summed below. The pattern is anchored at both ends, so the mode's
        // other lines fall out, and "star" followed by a space can't match a star4v4 row.
        var line = new Regex($@"^{mode} +(\w+) +(\d+)  win +(\d+)% \((\d+)-(\d+)%\) +(\d+\.\d\d) +(\d+\.\d\d) +(\d+)(  below|  above)?$");
        var heroes = run.Stdout.Split('\n').Select(l => line.Match(l)).Where(m => m.Success).ToList();
        var catalogue = RosterNames();
        Assert.All(heroes, h => Assert.Contains(h.Groups[1].Value, catalogue));
        // Both sides are sorted and compared as lists, so a hero that is missing or printed twice
        // fails, which the membership check above would not show for either.
        Assert.Equal(catalogue.Order(), heroes.Select(h => h.Groups[1].Value).Order());
        Assert.All(heroes, h => Assert.Equal(perHero, int.Parse(h.Groups[2].Value, CultureInfo.InvariantCulture)));
        Assert.All(heroes, h => Assert.InRange(int.Parse(h.Groups[3].Value, CultureInfo.InvariantCulture),
            int.Parse(h.Groups[4].Value, CultureInfo.InvariantCulture), int.Parse(h.Groups[5].Value, CultureInfo.InvariantCulture)));
        Assert.True(heroes.Sum(h => double.Parse(h.Groups[8].Value, CultureInfo.InvariantCulture)) > 0, "no damage dealt");
    }

    /// <summary>
    /// The values follow from z = 1.96, whose square is 3.8416. For 0 of 10 the upper end is 3.8416
    /// / (10 + 3.8416) = 0.2775. For 5 of 10 the centre is 0.5 and the half width 0.2634, giving
    /// 0.2366 and 0.7634. With no matches nothing is known, so the interval must be the whole range
    /// from 0 to 1 and not the outcome of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.0, 0.0, 0.2775)]
    [InlineData(5, 10, 0.5, 0.2366, 0.7634)]
    [InlineData(10, 10, 1.0, 0.7225, 1.0)]
    [InlineData(520, 1000, 0.52, 0.4890, 0.5508)]
    [InlineData(0, 0, 0.0, 0.0, 1.0)]
    public void TheWinRateIntervalIsTheWilsonScoreInterval(double won, int n, double rate, double low, double high)
    {
        var (r, l, h) = FiguresCommand.Wilson(won, n);

        Assert.Equal(rate, r, 4);
        Assert.Equal(low, l, 4);
        Assert.Equal(high, h, 4);
    }

    // The match-making seats master bots in every mode but star, and they play on platinum's set-ups.
    [Theory]
    [InlineData("king", "2")]
    [InlineData("deathmatch", "4")]
    public void TheMasterLevelTheMatchMakingSeatsCanBeForcedAndPlaysTheMatchItPicked(string mode, string seed)
    {
        var plain = AppProcess.Run(["match", "--mode", mode, "--seed", seed]);
        var master = AppProcess.Run(["match", "--mode", mode, "--seed", seed, "--level", "9"]);

        Assert.True(master.ExitCode == 0, master.Stderr);
        // Equality holds only for seeds where the match-making itself seats the level forced here.
        // If its choice of levels changes, these seeds have to be picked anew.
        Assert.Equal(ChecksumOf(plain), ChecksumOf(master));
    }

    [Fact]
    public void FiguresWithLevelsSayHowTheFirstLevelsSideDidAgainstTheOthers()
    {
        var run = AppProcess.Run(["figures", "--mode", "star", "--matches", "2", "--levels", "7,4"]);

        Assert.Equal(0, run.ExitCode);
        // The win rate belongs to the level named first in the argument, so swapping 7 and 4 would
        // swap the sides of this sentence.
        Assert.Matches(@"\nstar: level 7 PLATINUM against level 4 BRONZE: level 7 won \d+% \(\d+-\d+%\) of 2, draws \d+%\n", run.Stdout);
    }

    /// <summary>
    /// Reads the names from the shipped hero table, so the expected roster follows the content.
    /// They come in table order; a caller that compares lists sorts them.
    /// </summary>
    private static List<string> RosterNames()
    {
        var content = Simulation.Combat.SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        using var stats = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "tables", "hero_stats.json")));
        // The spread fills the list before the document is disposed. Returning the bare query
        // would read the document after its disposal and throw.
        return [.. stats.RootElement.GetProperty("rows").EnumerateArray().Select(r => r.GetProperty("name").GetString()!)];
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class BotMatchReport
    {
        /// <summary>
        /// The argument gathered is the label of the figure after skills, and its value "items"
        /// also tells the survival modes from the others in the branches below. Seeds and seat
        /// counts are strings because they go straight into arguments and expected text.
        /// </summary>
        [Theory]
        [InlineData("star", "1", "6", "stars held", "play time ran out with a leader")]
        [InlineData("king", "1", "8", "stars held", "play time ran out with a leader")]
        [InlineData("deathmatch", "2", "8", "points", "play time ran out with a leader")]
        [InlineData("solo", "1", "12", "items", "one team left standing in the zone")]
        [InlineData("dual", "1", "12", "items", "one team left standing in the zone")]
        public void ABotMatchReportsHowItEndedAndWhatEverySeatDid(string mode, string seed, string seats, string gathered, string end)
        {
            var run = AppProcess.RunShared("match", "--mode", mode, "--seed", seed);

            Assert.Equal(0, run.ExitCode);
            Assert.Contains($"match {mode} on ", run.Stdout);
            Assert.Contains($", seed {seed}: {seats} bots\n", run.Stdout);
            Assert.Contains($"ended by the mode's rule: {end}", run.Stdout);
            Assert.Matches(@"\nwinner team [A-Z_]+\n", run.Stdout);
            // Survival keeps no team score, so it prints none.
            if (gathered == "items")
                Assert.DoesNotContain("\nscore ", run.Stdout, StringComparison.Ordinal);
            else
                Assert.Matches(@"\nscore blue \d+ red \d+\n", run.Stdout);
            var lines = run.Stdout.Split('\n').Where(l => l.StartsWith("seat ", StringComparison.Ordinal)).ToList();
            // The count comes before the checks on each line, since Assert.All passes on an empty
            // list.
            Assert.Equal(int.Parse(seats, System.Globalization.CultureInfo.InvariantCulture), lines.Count);
            // Groups 1, 2 and 3 are kills, damage and skills. The pattern has no end anchor, so a
            // mode may print more after the gathered figure, as king does with stars won.
            var figure = @"^seat \d+ \w+ team \w+ at \(-?[\d.]+, -?[\d.]+\): level \d+, "
                + $@"kills (\d+), deaths \d+, assists \d+, damage (\d+), skills (\d+), {gathered} \d+";
            Assert.All(lines, l => Assert.Matches(figure, l));
            var figures = lines.Select(l => System.Text.RegularExpressions.Regex.Match(l, figure)).ToList();
            // Summed over the seats, because a single bot may well end a match without a kill.
            Assert.True(figures.Sum(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)) > 0, "nobody scored a kill");
            Assert.True(figures.Sum(m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)) > 0, "no damage dealt");
            // Survival brains cast only a skill that finishes an enemy or hooks one, so a survival match may see none.
            if (gathered != "items")
                Assert.True(figures.Sum(m => int.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture)) > 0, "no skill cast");
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class FairShare
    {
        /// <summary>
        /// In star 3 wins of 6 are 50% and inside the band, 2 are 33% and below, 4 are 67% and
        /// above. In solo the fair share is 1/12 = 8.3%: one win of 12 is inside, none is below,
        /// two are 17% and above.
        /// </summary>
        [Theory]
        // Twenty seeds give each hero 6 seats of star (rates in sixths) and 12 of solo (twelfths): some fall inside the band, some out.
        [InlineData("star", "fair share 50%, band 40-60%", 40.0, 60.0)]
        [InlineData("solo", "fair share 8.3%, band 4.2-12.5%", 4.2, 12.5)]
        public void FiguresByHeroGiveEachModesFairShareAndMarkTheHeroesOutsideTheirBand(string mode, string share, double low, double high)
        {
            var run = AppProcess.RunShared("figures", "--mode", mode, "--matches", "20", "--by-hero");

            Assert.Equal(0, run.ExitCode);
            var lines = run.Stdout.Split('\n');
            Assert.Contains(lines, l => Regex.IsMatch(l, $@"^{mode} +{Regex.Escape(share)}$"));
            // The lazy .*? leaves the mark to the optional group. A greedy one would swallow
            // "below" or "above", and the group would stay empty for each hero.
            var hero = new Regex($@"^{mode} +\w+ +\d+  win +(\d+)% .*?(  below|  above)?$");
            var heroes = lines.Select(l => hero.Match(l)).Where(m => m.Success).ToList();
            Assert.Equal(RosterNames().Count, heroes.Count);
            // The printed rate is rounded, so a rate within half a point of an edge may go either way.
            foreach (var h in heroes)
            {
                var rate = int.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture);
                var mark = h.Groups[2].Value.Trim();
                // With the star band's lower edge of 40, a printed 39 must be marked below, 41
                // must be unmarked, and 40 is not judged, as it may stand for 39.6 or 40.4.
                if (rate < low - 0.5)
                    Assert.Equal("below", mark);
                else if (rate > high + 0.5)
                    Assert.Equal("above", mark);
                else if (rate > low + 0.5 && rate < high - 0.5)
                    Assert.Equal("", mark);
            }
            // Needs at least one hero inside the band and one outside, so that a mark given to all
            // or to none can't pass.
            Assert.Contains(heroes, h => h.Groups[2].Value == "");
            Assert.Contains(heroes, h => h.Groups[2].Value != "");
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class ForcedLevel
    {
        [Theory]
        [InlineData("star", "5")]
        [InlineData("deathmatch", "3")]
        public void AForcedLevelPlaysAnotherMatchThanTheMatchMakingsLevelsAndTheSameOneEachTime(string mode, string seed)
        {
            // No level is given here, so the match-making chooses. The seeds must be ones where
            // its choice doesn't play out like level 7 throughout, or the first comparison of
            // checksums fails.
            var plain = AppProcess.Run(["match", "--mode", mode, "--seed", seed]);
            var bronze = AppProcess.Run(["match", "--mode", mode, "--seed", seed, "--level", "4"]);
            var platinum = AppProcess.Run(["match", "--mode", mode, "--seed", seed, "--level", "7"]);
            var again = AppProcess.Run(["match", "--mode", mode, "--seed", seed, "--level", "7"]);

            Assert.Equal(0, platinum.ExitCode);
            Assert.NotEqual(ChecksumOf(plain), ChecksumOf(platinum));
            Assert.NotEqual(ChecksumOf(bronze), ChecksumOf(platinum));
            Assert.Equal(ChecksumOf(platinum), ChecksumOf(again));
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class SeatsAlike
    {
        // Figures once seated king and death match three against three while the game seats eight alone and four against four.
        [Theory]
        [MemberData(nameof(BotModes), MemberType = typeof(MatchCommandTests))]
        public void FiguresAndMatchSeatEveryModeAlikeAndFiguresSaysSoInItsHeader(string name)
        {
            var mode = Client.MatchBuilding.ModeNames.All.Single(m => m.Name == name).Mode;
            var setup = Client.MatchBuilding.MatchSetup.Load(Path.Combine(AppContext.BaseDirectory, "content"), mode, []);

            var match = AppProcess.Run(["match", "--mode", name, "--seed", "3", "--ticks", "1"]);
            var figures = FiguresCommand.PlayOne(setup, mode, 3);
            var header = AppProcess.Run(["figures", "--matches", "1", "--mode", name]);

            Assert.Equal(0, match.ExitCode);
            // Turns the seat lines into seats per team, for example BLUE 4 and RED 4 in a death
            // match.
            var matchTeams = match.Stdout.Split('\n').Where(l => l.StartsWith("seat ", StringComparison.Ordinal))
                .GroupBy(l => Regex.Match(l, @" team (\w+) at ").Groups[1].Value).ToDictionary(g => g.Key, g => g.Count());
            var figuresTeams = figures.Seats!.GroupBy(s => s.Team.ToString()).ToDictionary(g => g.Key, g => g.Count());
            // Sorted by team name, since a dictionary promises no order and the two sides may meet
            // the teams in a different one.
            Assert.Equal(matchTeams.OrderBy(p => p.Key), figuresTeams.OrderBy(p => p.Key));
            var seats = matchTeams.Values.Sum();
            // A death match gives "deathmatch: 8 seats, 2 teams of 4". The header states one team
            // size, which the last assertion backs by requiring all teams to be equally large.
            Assert.StartsWith($"{name}: {seats} seats, {matchTeams.Count} teams of {matchTeams.Values.Max()}\n", header.Stdout, StringComparison.Ordinal);
            Assert.Single(matchTeams.Values.Distinct());
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class BatchOrder
    {
        // The batch hands the matches of several modes to its workers in turns; each figure must still land on its own
        // mode and seed, as a match played alone on a fresh set-up gives it. One worker plays solo and dual (one family)
        // on one set-up in turn, the first of them on the set-up handed in.
        [Theory]
        [InlineData(null, false)]
        [InlineData(null, true)]
        [InlineData(1, false)]
        [InlineData(1, true)]
        public void EveryMatchOfABatchOfModesGivesWhatThatModeAndSeedGiveAlone(int? workers, bool handed)
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            Simulation.Core.InGameMode[] modes = [Simulation.Core.InGameMode.SOLO_SURVIVAL, Simulation.Core.InGameMode.DUAL_SURVIVAL, Simulation.Core.InGameMode.KING];
            // The set-up handed in is loaded for the first mode of the list, the one it is first
            // used for.
            var loaded = handed ? Client.MatchBuilding.MatchSetup.Load(content, modes[0], []) : null;

            var batch = FiguresCommand.PlayAll(content, modes, 2, [null, null, null], loaded: loaded, workers: workers);

            for (var m = 0; m < modes.Length; m++)
            {
                var setup = Client.MatchBuilding.MatchSetup.Load(content, modes[m], []);
                for (var seed = 1; seed <= 2; seed++)
                {
                    var alone = FiguresCommand.PlayOne(setup, modes[m], seed);
                    // Results are ordered by mode as passed in, then by seed; seeds start at 1, so
                    // seed 1 is at index 0.
                    var played = batch[m][seed - 1];
                    // Seats is blanked on both copies because record equality would compare the
                    // collection by its own Equals, which for a list or array means the same
                    // instance. The next line compares the seats one by one.
                    Assert.Equal(alone with { Seats = null }, played with { Seats = null });
                    Assert.Equal(alone.Seats!, played.Seats!);
                }
            }
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class RosterNamesPlay
    {
        /// <summary>
        /// The names come in mixed case on purpose of the check: "SELVANE" must be understood and
        /// printed as "Selvane". The third name lands on seat 2; practice gets a single hero, so
        /// that check is skipped there.
        /// </summary>
        [Theory]
        [InlineData("star", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("star4v4", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("king", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("deathmatch", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("solo", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("dual", "Brannoc,orrin,SELVANE,Tesk")]
        [InlineData("practice", "Brannoc")]
        public void RosterHeroesNamedByTheirCatalogueNamesPlayInEveryMode(string mode, string heroes)
        {
            var run = AppProcess.Run(["match", "--mode", mode, "--seed", "4", "--ticks", "400", "--heroes", heroes]);

            Assert.Equal(0, run.ExitCode);
            Assert.Contains("seat 0 Brannoc team", run.Stdout);
            if (heroes.Contains(','))
                Assert.Contains("seat 2 Selvane team", run.Stdout);
            // The 400 ticks must be enough to get past the states before PLAYING in each mode
            // listed.
            Assert.Contains("PLAYING", run.Stdout);
        }
    }
}
