namespace Client.PlayerData.Records;

/// <summary>The history of a joined hero challenge.</summary>
public sealed class DTHeroChallengeEventHistory : DTSpecialEventHistory
{
}
