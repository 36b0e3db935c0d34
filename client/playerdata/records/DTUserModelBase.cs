namespace Client.PlayerData.Records;

/// <summary>The common base of the live daily records (quests and gifts); it holds nothing of its own.</summary>
public abstract class DTUserModelBase;
