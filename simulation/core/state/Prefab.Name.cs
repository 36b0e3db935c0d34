namespace Simulation.Core;

public partial struct Prefab
{
    /// <summary>
    /// The view template of a template name: a stable 32-bit FNV-1a of its characters, never 0 (0 is no view),
    /// so the client finds the template by hashing its own names the same way.
    /// </summary>
    public static Prefab FromName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return default;
        unchecked
        {
            var h = 2166136261u;
            foreach (var c in name)
                h = (h ^ c) * 16777619u;
            return new Prefab { Id = h == 0 ? 1 : (int)h };
        }
    }
}
