/*
 * Locates the repository by walking up from the test binaries to the folder holding the solution
 * file, then builds map paths from it. Load converts a test map with the shared default layers.
 */
using Lockstep.Maps;
using Lockstep.Physics;

namespace Lockstep.Tests.TestMaps;

/// <summary>Finds the map files of the repository from the test binaries.</summary>
internal static class TestMapFiles
{
    public static readonly PhysicsLayers Layers = PhysicsLayers.CreateDefault();

    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")))
                {
                    return dir.FullName;
                }
            }

            throw new DirectoryNotFoundException("Kestrivane.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    public static string TestMap(string name) => Path.Combine(RepoRoot, "tests", "Lockstep.Tests", "TestMaps", name);

    public static Map Load(string name) => MapConverter.Load(TestMap(name), Layers);

    /// <summary>
    /// Directory.GetFiles promises no order, so the ordinal sort gives tests the same sequence on
    /// each machine, whatever its culture.
    /// </summary>
    public static IEnumerable<string> ContentMaps() =>
        Directory.GetFiles(Path.Combine(RepoRoot, "content", "maps"), "*.map").OrderBy(p => p, StringComparer.Ordinal);
}
