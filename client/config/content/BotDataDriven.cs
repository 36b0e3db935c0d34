namespace Client.Config.Content;

/// <summary>The bot strength table by total star count.</summary>
public sealed class BotDataDriven
{
    public List<BotConfigInfo> listBots = [];
    public Dictionary<int, BotConfigInfo> dicBots = [];

    /// <exception cref="ArgumentException">Two rows of one id.</exception>
    public void LoadConfig()
    {
        dicBots = [];
        foreach (var bot in listBots)
            dicBots.Add(bot.id, bot);
    }

    public BotConfigInfo? GetBotConfigInfo(int id) => dicBots.GetValueOrDefault(id);
}
