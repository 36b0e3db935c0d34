using System.Collections;

namespace Client.MatchMaking;

/// <summary>Typed reads of a property table.</summary>
public static class RoomProps
{
    /// <summary>True with the value when the table holds the key with a value of exactly that type (or, for a class, an instance of it).</summary>
    public static bool TryGet<T>(Hashtable? properties, string key, out T value)
    {
        if (properties is not null && properties[key] is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }
}
