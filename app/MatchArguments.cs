using Simulation.Core;

namespace App;

/// <summary>What <c>kestrivane match</c> was asked for; <paramref name="ModeName"/> is the mode as the user typed it.</summary>
public sealed record MatchArguments(InGameMode Mode, string ModeName, int Seed, int? Ticks, IReadOnlyList<string>? Heroes, LevelsArgument? Level = null,
    string? Record = null);
