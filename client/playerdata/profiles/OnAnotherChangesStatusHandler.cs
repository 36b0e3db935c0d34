using Client.PlayerData.Status;

namespace Client.PlayerData.Profiles;

/// <summary>Told when another player's status changes.</summary>
public delegate void OnAnotherChangesStatusHandler(string playerId, PlayerStatus status);
