using System.ComponentModel;
using System.Diagnostics;

namespace App;

/// <summary>
/// A long <c>figures</c> run plays in a second start of the game whose runtime is set for long batches of ticks:
/// dynamic profile-guided compiling on (the game keeps it off, as over many battles in one process it grew the
/// memory), so the hot simulation paths are compiled again as the matches really run them. The settings change how
/// fast the code runs, never what it computes, so the figures are the same.
/// <para>
/// The profiling phase is what the settings shorten: with every core playing, the runtime's one background compiler
/// gets a core's share at most, and until it has compiled a hot method again that method runs unoptimised with
/// counters every core writes to (the cores wait on each other's cache lines). So each method is counted from its
/// first compile (no plain first version to compile before the counting one), counting starts at once, and a counter
/// past a few counts is written only now and then.
/// </para>
/// </summary>
public static class FiguresRuntime
{
    /// <summary>Set in the second start, so it plays instead of starting a third.</summary>
    public const string StartedVariable = "KESTRIVANE_FIGURES_RUNTIME";

    /// <summary>Below this many matches the second start and the profiling cost more than they save.</summary>
    public const int FromMatches = 600;

    /// <summary>The runtime settings of the second start; one the caller set already is kept as given.</summary>
    public static readonly IReadOnlyList<(string Name, string Value)> Settings =
    [
        ("DOTNET_TieredPGO", "1"),
        ("DOTNET_TieredPGO_InstrumentOnlyHotCode", "0"),
        ("DOTNET_TC_CallCountingDelayMs", "0"),
        ("DOTNET_TieredPGO_ScalableCountThreshold", "2"),
    ];

    /// <summary>
    /// Plays the run in a second start when it is long and this start writes to the console, and gives its exit
    /// code; null when this start should play it itself (a short run, already the second start, output taken by a
    /// caller, or no second start to be had).
    /// </summary>
    public static int? PlayInTunedStart(int matches, TextWriter output)
    {
        if (matches < FromMatches || Environment.GetEnvironmentVariable(StartedVariable) is not null || !ReferenceEquals(output, Console.Out))
            return null;
        if (StartInfo() is not { } info)
            return null;
        try
        {
            using var process = Process.Start(info);
            if (process is null)
                return null;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The same command line again, with the settings and the mark; null when this start's path is unknown.</summary>
    public static ProcessStartInfo? StartInfo()
    {
        var host = Environment.ProcessPath;
        var line = Environment.GetCommandLineArgs();
        if (host is null || line.Length == 0)
            return null;
        var info = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started as `dotnet kestrivane.dll …` the host needs the game's file first; the game's own launcher does not.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            info.ArgumentList.Add(typeof(FiguresRuntime).Assembly.Location);
        foreach (var argument in line.Skip(1))
            info.ArgumentList.Add(argument);
        foreach (var (name, value) in Settings)
        {
            if (Environment.GetEnvironmentVariable(name) is null)
                info.Environment[name] = value;
        }
        info.Environment[StartedVariable] = "1";
        return info;
    }
}
