using Client.Config.Modes;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData;

/// <summary>What the party is about to play: its game mode, the in-match mode and the special event's type (0 e-sport).</summary>
public readonly record struct PartyState(GameMode gameMode, InGameMode inGameMode, int eventType);
