namespace Client.DevTools.DebugKeys;

/// <summary>A real player of the match-making test: its arena (1 recruit to 9 champion) and its current win streak.</summary>
#pragma warning disable IDE1006 // the game's member names
public readonly record struct PlayerInfo(int arena, int curWinSK);
