namespace Simulation.Core;

/// <summary>A player's data as last received: the sender's actor number, the raw bytes and the decoded seat.</summary>
public sealed record RuntimePlayerData(int ActorId, byte[] Data, RuntimePlayer Player);
