namespace Simulation.Core;

/// <summary>The run configuration a frame is built with.</summary>
public sealed record RunConfig(int PlayerCount, bool ChecksumCrossPlatformDeterminism = false);
