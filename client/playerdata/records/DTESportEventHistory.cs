namespace Client.PlayerData.Records;

/// <summary>The history of a joined e-sport event.</summary>
public sealed class DTESportEventHistory : DTSpecialEventHistory
{
}
