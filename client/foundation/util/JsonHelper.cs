using Engine;

namespace Client.Foundation.Util;

/// <summary>Reads a JSON array wrapped in an object: {"array": [ … ]}.</summary>
public static class JsonHelper
{
    public static T[] getJsonArray<T>(string json) => JsonUtility.FromJson<Wrapper<T>>(json).array ?? [];

    public sealed class Wrapper<T>
    {
#pragma warning disable CA1051 // the JSON reader fills public fields only
        public T[]? array;
#pragma warning restore CA1051
    }
}
