namespace Client.PlayerData.Profiles;

/// <summary>The ids of recent players, as the recent list is handed on.</summary>
#pragma warning disable IDE1006 // the game's member names
public readonly record struct ListRecentPlayers(List<string> listIds);
