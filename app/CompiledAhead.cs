using System.Reflection;
using System.Reflection.PortableExecutable;

namespace App;

/// <summary>
/// The ahead-of-time build cannot hold the framework's generic code over the game's own value types (a dictionary
/// keyed by one of its enums, a span of one of its structs): the runtime compiled it on the game's thread the first
/// time a hero died or a skill of a new kind was cast, tens of methods in one frame. In the window the runtime keeps
/// the list of what it compiled in the data folder and, at the next start, compiles it again on a spare core before
/// it is needed.
/// </summary>
public static class CompiledAhead
{
    public const string ProfileFile = "compiled.profile";

    /// <summary>Starts keeping (and using) the list; only for a precompiled build in the window.</summary>
    public static bool Start(string dataFolder, bool headless)
    {
        if (headless || !IsPrecompiled(typeof(Client.Composition.ClientComposition).Assembly))
            return false;
        System.Runtime.ProfileOptimization.SetProfileRoot(dataFolder);
        System.Runtime.ProfileOptimization.StartProfile(ProfileFile);
        return true;
    }

    /// <summary>
    /// True when the assembly carries precompiled code: in a plain build the runtime compiles the game's own methods on
    /// first use anyway, and the list would only cost a start.
    /// </summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return false;
        }
    }
}
