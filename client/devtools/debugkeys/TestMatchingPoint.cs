/*
 * Works out bot scores that fill two teams of three and leaves them in the two public bot lists.
 * The caller sets the input fields, then calls StartCaculateMatchingPoint. Early matches use fixed
 * bot levels chosen by match number and last total score; later ones compare the summed strength
 * of the real players. There the weaker team is filled first, the other gets random bots, and a
 * last bot narrows the remaining gap. Each run clears the bot lists, so read them before starting
 * another.
 */
using Simulation.Core;

namespace Client.DevTools.DebugKeys;

/// <summary>
/// The match-making point test: the bot scores match-making would add next to and against a group of real players,
/// for a player's first six matches and for later ones. A bot score is its bot level minus 4.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class TestMatchingPoint
{
    public const int MAX_PLAYER_IN_TEAM = 3;

    /// <summary>
    /// Indexed by arena minus 1: arena 1 costs 20 points and arena 9 adds 9.
    /// </summary>
    public static readonly int[] priorityUpAreanaScore = [-20, -8, 0, 1, 3, 5, 7, 8, 9];
    /// <summary>
    /// Indexed by win streak, 0 to 10; PlayerScore adds to the last entry for longer streaks.
    /// </summary>
    public static readonly int[] winStreakScore = [-5, 2, 8, 10, 15, 18, 20, 24, 26, 28, 30];
    /// <summary>
    /// Entry i holds i - 4, so a bot score is looked up at score + 4.
    /// </summary>
    public static readonly int[] balanceMatchingBot = [-4, -3, -2, -1, 0, 1, 2, 3, 4, 5];

    private readonly Random _random;

    /// <summary>
    /// Passing a seeded generator makes the random bots of later matches repeatable.
    /// </summary>
    public TestMatchingPoint(Random? random = null) => _random = random ?? new Random();

    public PlayerInfo[] ListRealPlayerTeamA = [];
    public PlayerInfo[] ListRealPlayerTeamB = [];
    public int teamBlueScore, teamRedScore;
    public readonly List<int> listBotAreanaTeamBlue = [];
    public readonly List<int> listBotAreanaTeamRed = [];
    public int currMatch;
    public int averageArena;
    public BotLevel botLevel0 = BotLevel.TUTORIAL, botLevel1 = BotLevel.BRONZE, botLevel2 = BotLevel.SILVER;
    public int lastTotalScore;

    public void StartCaculateMatchingPoint()
    {
        // The count starts at zero: 0 to 5 are the first six matches.
        if (currMatch < 6)
            CaculateBotArenaForFirstSixMatch();
        else
            CaculateBotArena();
    }

    /// <summary>
    /// Levels above 10 count as 10, so the highest score is 6. ConvertToBotLevel goes the other way
    /// and clamps to 0 to 10.
    /// </summary>
    public static int ConvertBotLevelToScore(BotLevel botLevel) => Math.Min((int)botLevel, 10) - 4;

    public static BotLevel ConvertToBotLevel(int botLevel) => (BotLevel)Math.Clamp(botLevel + 4, 0, 10);

    /// <summary>The player's skill bracket by last total score: −1 up to 999, 0 up to 2999, 1 from 3000.</summary>
    public int GetTypeOfSkillPlayerWhenPlayWithBoth() => lastTotalScore <= 999 ? -1 : lastTotalScore <= 2999 ? 0 : 1;

    public void CaculateBotArenaForFirstSixMatch()
    {
        listBotAreanaTeamBlue.Clear();
        listBotAreanaTeamRed.Clear();
        var bracket = GetTypeOfSkillPlayerWhenPlayWithBoth();
        // Only bracket 1 meets stronger red bots in matches 0 to 2; match 3 gives each bracket its
        // own red level, and from match 4 bracket 1 also gets weaker blue partners.
        var (blue, red) = currMatch switch
        {
            <= 2 => (botLevel1, bracket == 1 ? botLevel1 : botLevel0),
            3 => (botLevel1, bracket switch { -1 => botLevel0, 0 => botLevel1, _ => botLevel2 }),
            _ => (bracket == 1 ? botLevel0 : botLevel1, bracket == 1 ? botLevel2 : botLevel1),
        };
        // Two blue bots leave one blue place open while three fill red; the real-player lists are
        // not read on this path.
        listBotAreanaTeamBlue.AddRange(Enumerable.Repeat(ConvertBotLevelToScore(blue), 2));
        listBotAreanaTeamRed.AddRange(Enumerable.Repeat(ConvertBotLevelToScore(red), 3));
    }

    /// <summary>A real player's strength: its arena, its streak score and its arena bonus.</summary>
    public static int PlayerScore(PlayerInfo player, bool teamA)
    {
        var w = player.curWinSK;
        var s = winStreakScore[Math.Clamp(w, 0, 10)];
        if (w > 10)
            s += teamA ? 2 * w - 20 : w - 10;
        // Streak scores above 10 are stretched: 10 stays 10 but 15 becomes 22, so an arena 3
        // player on a streak of 4 totals 3 + 22 + 0 = 25.
        if (s > 10)
            s = 2 * s - 8;
        var bonus = player.arena is >= 1 and <= 9 ? priorityUpAreanaScore[player.arena - 1] : 0;
        return player.arena + s + bonus;
    }

    public void CaculateBotArena()
    {
        listBotAreanaTeamBlue.Clear();
        listBotAreanaTeamRed.Clear();
        averageArena = teamBlueScore = teamRedScore = 0;
        foreach (var p in ListRealPlayerTeamA)
            teamBlueScore += PlayerScore(p, teamA: true);
        foreach (var p in ListRealPlayerTeamB)
            teamRedScore += PlayerScore(p, teamA: false);
        var (nA, nB) = (ListRealPlayerTeamA.Length, ListRealPlayerTeamB.Length);
        var players = nA + nB;
        var average = players == 0 ? 0 : Math.Min(10, (ListRealPlayerTeamA.Sum(p => p.arena) + ListRealPlayerTeamB.Sum(p => p.arena)) / players);
        var low = average < 3;
        // Raising low averages to 2 keeps the upper bound of each random draw below above its
        // lower bound.
        averageArena = low ? 2 : average;
        var diff = Math.Abs(teamBlueScore - teamRedScore);
        // On a tie blue is treated as the weaker team.
        var redWeaker = teamRedScore < teamBlueScore;
        var (weakBots, otherBots) = redWeaker ? (listBotAreanaTeamRed, listBotAreanaTeamBlue) : (listBotAreanaTeamBlue, listBotAreanaTeamRed);
        var (weakReal, otherReal) = redWeaker ? (nB, nA) : (nA, nB);
        int sumWeak = 0, sumOther = 0;
        if (diff < 9)
        {
            var score = low ? 1 : averageArena - 4;
            for (var i = 0; i < MAX_PLAYER_IN_TEAM - weakReal; i++)
            {
                weakBots.Add(score);
                sumWeak += Balance(score + 4);
            }
            var m = low ? -1 : -4;
            // The upper bound is exclusive: an average of 5 draws -4 to 0, a low one -1 or 0.
            // Stopping at two members keeps the third place for AddFinalBot.
            for (var i = 0; i < Math.Min(2 - otherReal, 2); i++)
                sumOther += Add(otherBots, _random.Next(m, averageArena + m));
        }
        else
        {
            // A gap of 9 to 13 brings one bot of score 5, 14 to 18 two and a larger one three, as
            // far as the weaker team has room.
            var k = diff <= 13 ? 1 : diff <= 18 ? 2 : 3;
            for (var i = 0; i < Math.Min(k, MAX_PLAYER_IN_TEAM - weakReal); i++)
            {
                weakBots.Add(5);
                sumWeak += balanceMatchingBot[9];
            }
            for (var i = 0; i < 2 && weakReal + weakBots.Count < MAX_PLAYER_IN_TEAM; i++)
            {
                weakBots.Add(averageArena - 3);
                sumWeak += Balance(averageArena);
            }
            for (var i = 0; i < Math.Min(2 - otherReal, 2); i++)
                sumOther += Add(otherBots, _random.Next(-4, averageArena - 3));
        }
        // The sums were kept by strength; they go back to colours here to match the team scores.
        var (sumBlue, sumRed) = redWeaker ? (sumOther, sumWeak) : (sumWeak, sumOther);
        AddFinalBot(otherBots, otherReal, otherIsBlue: redWeaker, sumBlue + teamBlueScore, sumRed + teamRedScore);
    }

    private static int Add(List<int> bots, int score)
    {
        bots.Add(score);
        return score;
    }

    /// <summary>The balance table's entry; an average arena of 10 reads the last entry (9) instead of past the table.</summary>
    private static int Balance(int index) => balanceMatchingBot[Math.Clamp(index, 0, balanceMatchingBot.Length - 1)];

    private static void AddFinalBot(List<int> bots, int real, bool otherIsBlue, int blue, int red)
    {
        if (real + bots.Count > 2)
            return;
        var e = Math.Abs(blue - red);
        var own = otherIsBlue ? blue : red;
        var rival = otherIsBlue ? red : blue;
        // The bot aims to cancel the gap within -4 to 5: 20 against 23 adds a 3, while 30 against
        // 20 would need -10 and gets -4.
        bots.Add(Math.Clamp(own < rival ? e : -e, -4, balanceMatchingBot[^1]));
    }
}
