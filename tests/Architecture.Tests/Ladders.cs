namespace Architecture.Tests;

/// <summary>
/// The building order of the simulation and of the client, lowest rung first. A rung may use its own namespace and the
/// rungs below it; a later rung, listed or not yet built, it reaches only through an interface it owns. A namespace
/// under a ladder's root that no rung names is a later subsystem, so every rung listed here is kept from it.
/// </summary>
public static class Ladders
{
    public static readonly Ladder Simulation = new("Simulation",
    [
        new("core", 1, "Simulation.Core"),
        new("combat", 2, "Simulation.Combat"),
        new("skills", 3, "Simulation.Skills"),
        new("bots", 4, "Simulation.Bots"),
    ]);

    public static readonly Ladder Client = new("Client",
    [
        new("foundation", 5, "Client.Foundation"),
        new("config", 6, "Client.Config"),
        new("playerdata", 7, "Client.PlayerData"),
        new("startup", 8, "Client.Startup"),
        new("bundles", 8, "Client.Bundles"),
        new("battle presentation", 9, "Client.Battle.Presentation"),
        // The pictures the menus show for heroes, skins and items: renders of the hero models, icons painted from content.
        new("pictures", 9, "Client.Pictures"),
        new("battle flow", 10, "Client.Battle.Flow"),
        // The headless match set-up (seats, bots, the simulation's start) stands with the battle flow it serves.
        new("matchbuilding", 10, "Client.MatchBuilding"),
        new("matchmaking", 11, "Client.MatchMaking"),
        // The reward machinery (crediting, reveals, boxes, confirmations, spins) that the battle end and every menu share.
        new("rewards", 12, "Client.Rewards"),
        new("battleend", 12, "Client.BattleEnd"),
        new("home", 13, "Client.Menu.Home"),
        new("collection", 14, "Client.Menu.Collection"),
        new("shop", 15, "Client.Menu.Shop"),
        new("engagement", 17, "Client.Engagement"),
        new("devtools", 18, "Client.DevTools"),
        new("tutorial", 16, "Client.Tutorial"),
        // The running game's one composition: every subsystem's install on one start.
        new("composition", 19, "Client.Composition"),
    ]);

    public static readonly Ladder[] All = [Simulation, Client];

    public static Rung Find(string name) => All.SelectMany(l => l.Rungs).Single(r => r.Name == name);

    public static Ladder LadderOf(Rung rung) => All.Single(l => l.Rungs.Contains(rung));
}

/// <summary>One ladder: the root every rung's namespace sits under, and its rungs.</summary>
public sealed record Ladder(string Root, Rung[] Rungs)
{
    /// <summary>The rungs a rung may use: its own and those of its rank or lower.</summary>
    public IEnumerable<Rung> Usable(Rung rung) => Rungs.Where(r => r.Rank <= rung.Rank);

    /// <summary>The rung a namespace belongs to: the one whose namespace is its longest prefix; none outside the ladder.</summary>
    public Rung? RungOf(string ns) => Rungs
        .Where(r => ns == r.Namespace || ns.StartsWith(r.Namespace + ".", StringComparison.Ordinal))
        .MaxBy(r => r.Namespace.Length);

    /// <summary>The same ladder with every namespace under <paramref name="prefix"/>, for fixtures that stand in for the real code.</summary>
    public Ladder RootedAt(string prefix) => new(prefix + "." + Root, [.. Rungs.Select(r => r with { Namespace = prefix + "." + r.Namespace })]);
}

/// <summary>A subsystem: its folder's name, its place in the building order and its namespace.</summary>
public sealed record Rung(string Name, int Rank, string Namespace);
