namespace Architecture.Tests;

/// <summary>
/// Where namespaces come from, per project: its folder, its root namespace and its namespace folders. Without a list
/// every folder adds one segment (the segment is the folder's name in any letter case: <c>client/foundation/ui</c> is
/// <c>Client.Foundation.UI</c>); with a list only the folders named there add theirs, and the others just sort files.
/// </summary>
public static class NamespaceFolders
{
    public static readonly NamespaceRule[] Rules =
    [
        new("platform/Lockstep", "Lockstep", "Lockstep", ["Maps", "Navigation", "Physics"]),
        new("platform/Engine", "Engine", "Engine", ["UI", "UI/Testing"]),
        new("platform/Engine.Raylib", "Engine.Raylib", "Engine.Raylib"),
        new("platform/Services", "Services", "Services"),
        new("simulation", "Simulation", "Simulation", ["core", "combat", "combat/effects", "skills", "bots"]),
        new("client", "Client", "Client"),
        new("app", "App", "kestrivane"),
        new("bench", "Bench", "Bench"),
        new("tools/AccountService", "AccountService", "kestrivane-accounts"),
        new("tests/Shared", "Kestrivane.Testing"),
        new("tests/Lockstep.Tests", "Lockstep.Tests"),
        new("tests/Simulation.Tests", "Simulation.Tests"),
        new("tests/Engine.Tests", "Engine.Tests"),
        new("tests/Engine.Raylib.Tests", "Engine.Raylib.Tests"),
        new("tests/Services.Tests", "Services.Tests"),
        new("tests/Client.Tests", "Client.Tests"),
        new("tests/App.Tests", "App.Tests"),
        new("tests/App.Tests.Game", "App.Tests.Game"),
        new("tests/AccountService.Tests", "AccountService.Tests"),
        new("tests/Architecture.Tests", "Architecture.Tests"),
    ];

    /// <summary>The projects of the game's own code, whose folders are lower-case; every other project's are PascalCase.</summary>
    public static readonly string[] LowerCaseProjects = ["client", "simulation"];
}

/// <summary>A project's folder, its root namespace, its assembly (none for source only) and its namespace folders (none: all).</summary>
public sealed record NamespaceRule(string Folder, string Root, string? Assembly = null, string[]? Folders = null)
{
    /// <summary>The namespace of a source file in <paramref name="relativeFolder"/> (segments split by '/').</summary>
    public string Expected(string relativeFolder)
    {
        var segments = relativeFolder.Length == 0 ? [] : relativeFolder.Split('/');
        if (Folders is null)
            return string.Join(".", [Root, .. segments]);
        for (var n = segments.Length; n > 0; n--)
        {
            var prefix = string.Join("/", segments[..n]);
            if (Folders.Contains(prefix, StringComparer.Ordinal))
                return string.Join(".", [Root, .. segments[..n]]);
        }
        return Root;
    }
}
