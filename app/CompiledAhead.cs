using System.Reflection;
using System.Reflection.PortableExecutable;

namespace App;

/// <summary>
/// The ahead-of-time build cannot hold the framework's generic code over the game's own value types (a dictionary
/// keyed by one of its enums, a span of one of its structs): the runtime compiled it on the game's thread the first
/// time a hero died or a skill of a new kind was cast, tens of methods in one frame. In the window the runtime compiles
/// a list of them on a spare core before they are needed: the list the build recorded beside the game, or where the
/// build ships none, the one the runtime kept in the data folder from the last run.
/// </summary>
public static class CompiledAhead
{
    public const string ProfileFile = "compiled.profile";

    /// <summary>
    /// Set to a file by the build: a headless run records its list there, so the game ships one for its first start.
    /// </summary>
    public const string RecordVariable = "KESTRIVANE_RECORD_COMPILED";

    /// <summary>
    /// Starts keeping (and using) the list: in the window for a precompiled build, or headless when the build asks
    /// for a list to ship through <paramref name="recordTo"/>.
    /// </summary>
    public static bool Start(string dataFolder, bool headless, string? recordTo = null, string? gameFolder = null)
    {
        if (!IsPrecompiled(typeof(Client.Composition.ClientComposition).Assembly))
            return false;
        if (!string.IsNullOrEmpty(recordTo))
            return Record(recordTo);
        if (headless)
            return false;
        TakeShipped(dataFolder, gameFolder ?? AppContext.BaseDirectory);
        System.Runtime.ProfileOptimization.SetProfileRoot(dataFolder);
        System.Runtime.ProfileOptimization.StartProfile(ProfileFile);
        ThreadPool.QueueUserWorkItem(static _ => PrepareQueryStubs());
        return true;
    }

    /// <summary>
    /// The simulation's physics queries are generic over its frame and live in another precompiled library: the
    /// first call of each through the frame made the runtime build and compile a small stub on the game's thread
    /// mid-battle (the first item picked up, the first dash), which the list above cannot name. Building them here on
    /// a spare thread leaves the call nothing to make. The simulation's own calls hand most queries the frame's slots, a
    /// value type of the simulation's, whose copy of each query only the runtime compiles: it is compiled here too.
    /// Returns how many queries were prepared.
    /// </summary>
    public static int PrepareQueryStubs()
    {
        var frame = typeof(Simulation.Core.Frame);
        var slots = frame.GetProperty("Slots", BindingFlags.NonPublic | BindingFlags.Instance)!.PropertyType;
        var prepared = 0;
        foreach (var method in typeof(Lockstep.Physics.PhysicsWorld2D).GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!method.IsGenericMethodDefinition || method.GetGenericArguments() is not [var store]
                || !store.GetGenericParameterConstraints().All(c => c.IsAssignableFrom(frame) && c.IsAssignableFrom(slots)))
                continue;
            System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle, [frame.TypeHandle]);
            System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle, [slots.TypeHandle]);
            prepared++;
        }
        return prepared;
    }

    /// <summary>
    /// Every start of a build that ships a list plays that one: the runtime writes into the data folder only what the
    /// last run compiled, so after a run that stayed in the menus the kept list held no battle, and the next first
    /// death or skill compiled hundreds of methods on the game's thread. The shipped list covers the start and a
    /// battle of every mode; the kept one serves a build that ships none. A list that cannot be copied only costs
    /// the first-time stalls.
    /// </summary>
    public static bool TakeShipped(string dataFolder, string gameFolder)
    {
        var own = new FileInfo(Path.Combine(dataFolder, ProfileFile));
        var shipped = new FileInfo(Path.Combine(gameFolder, ProfileFile));
        if (!shipped.Exists)
            return false;
        try
        {
            shipped.CopyTo(own.FullName, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Record(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (!Directory.Exists(folder))
            return false;
        System.Runtime.ProfileOptimization.SetProfileRoot(folder);
        System.Runtime.ProfileOptimization.StartProfile(Path.GetFileName(file));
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
