namespace Client.PlayerData;

/// <summary>One row of the bot table: the levels of a bot's hero and skills.</summary>
public sealed record BotRow(int heroLevel, int skill1Lv, int skill2Lv);
