using Client.PlayerData;
using Client.PlayerData.Profiles;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// The bot profiles of the run: a free profile is reused, else a new one is made near the star count. The draws come
/// from the request's random, so a request is decided by its seed and the profiles already made.
/// </summary>
public sealed class ApplicationBot
{
    public const int MAX_COUNT_FIND = 10;
    private const int MaxStarKey = 130;

    public List<BotInfo> listBotInfo { get; } = [];

    public Dictionary<int, List<BotInfo>> dicBots { get; } = [];

    /// <summary>The bots made by the request running now, in order.</summary>
    public List<BotInfo> Made { get; } = [];

    public BotInfo GetRandomBot(Random random, IPlayerTables tables, int totalStar, BotLevel botLevel, HeroType heroType)
    {
        var key = 1;
        for (var attempt = 0; attempt <= MAX_COUNT_FIND; attempt++)
        {
            key = Math.Clamp(random.Next(totalStar - 12, totalStar + 25), 1, MaxStarKey);
            if (!dicBots.ContainsKey(key))
                continue;
            var bot = listBotInfo[random.Next(0, listBotInfo.Count)];
            if (bot.status == PlayerStatus.ONLINE && !NameTaken(bot.playerName))
            {
                bot.CurBotLevel = botLevel;
                bot.SetBotDataModel(heroType);
                return bot;
            }
        }
        return CreateNewBot(random, tables, key, botLevel, heroType);
    }

    public BotInfo CreateNewBot(Random random, IPlayerTables tables, int totalStarBot, BotLevel botLevel, HeroType heroType)
    {
        var bot = new BotInfo(totalStarBot, botLevel, heroType, tables, random);
        for (var attempt = 0; attempt < MAX_COUNT_FIND && NameTaken(bot.playerName); attempt++)
            bot.DrawName();
        listBotInfo.Add(bot);
        if (!dicBots.TryGetValue(totalStarBot, out var list))
            dicBots[totalStarBot] = list = [];
        list.Add(bot);
        return bot;
    }

    // Two bots of one battle never share a name: the kill feed, the boards and the results tell seats apart by it.
    private bool NameTaken(string name) => name.Length > 0 && Made.Exists(b => b.playerName == name);

    public void FinishBattle(IEnumerable<OtherPlayer> otherPlayers)
    {
        foreach (var bot in otherPlayers.OfType<BotInfo>().Where(listBotInfo.Contains))
            bot.status = PlayerStatus.ONLINE;
    }
}
