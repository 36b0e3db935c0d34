namespace Client.Config.Shop;

/// <summary>The quest atlas picture of one daily quest type.</summary>
public sealed record DailyQuestIcon(int type, string sprName);
