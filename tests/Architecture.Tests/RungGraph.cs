namespace Architecture.Tests;

/// <summary>
/// Which rungs of a ladder use which, each use with one example of where, and the two faults the building order
/// forbids: a rung that uses a later one, and rungs that use each other round a circle, of whatever ranks.
/// </summary>
public sealed class RungGraph(Ladder ladder)
{
    private readonly Dictionary<(Rung From, Rung To), string> _uses = [];

    /// <summary>Notes that code in namespace <paramref name="from"/> uses namespace <paramref name="to"/>; <paramref name="where"/> names the use.</summary>
    public void Add(string from, string to, string where)
    {
        if (ladder.RungOf(from) is { } a && ladder.RungOf(to) is { } b && a != b)
            _uses.TryAdd((a, b), where);
    }

    /// <summary>The uses of a later rung by <paramref name="rung"/>, one line each.</summary>
    public List<string> LaterUses(Rung rung) => [.. _uses.Where(u => u.Key.From == rung && u.Key.To.Rank > rung.Rank)
        .Select(u => Line(u.Key)).Order(StringComparer.Ordinal)];

    /// <summary>Every set of rungs that reach each other through their uses, with the uses inside it; none when the uses run one way.</summary>
    public List<string> Cycles()
    {
        var found = new List<string>();
        var placed = new HashSet<Rung>();
        foreach (var rung in ladder.Rungs)
        {
            if (placed.Contains(rung))
                continue;
            var circle = ladder.Rungs.Where(r => r == rung || (Reaches(rung, r) && Reaches(r, rung))).ToList();
            placed.UnionWith(circle);
            if (circle.Count > 1)
            {
                var inside = _uses.Keys.Where(k => circle.Contains(k.From) && circle.Contains(k.To)).Select(Line).Order(StringComparer.Ordinal);
                found.Add(string.Join(" <-> ", circle.Select(r => r.Name)) + ": " + string.Join("; ", inside));
            }
        }
        return found;
    }

    private bool Reaches(Rung from, Rung to)
    {
        var seen = new HashSet<Rung> { from };
        var pending = new Queue<Rung>([from]);
        while (pending.TryDequeue(out var at))
        {
            foreach (var next in _uses.Keys.Where(k => k.From == at).Select(k => k.To))
            {
                if (next == to)
                    return true;
                if (seen.Add(next))
                    pending.Enqueue(next);
            }
        }
        return false;
    }

    private string Line((Rung From, Rung To) use) => $"{use.From.Name} -> {use.To.Name} ({_uses[use]})";
}
