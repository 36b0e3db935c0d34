using System.Text.Json;
using Engine;

namespace Client.PlayerData.Accounts;

/// <summary>JSON utilities of the former server's data.</summary>
public static class BackendDataHelpers
{
    /// <summary>Codes of the value types the former server's records held (no code 4).</summary>
    public static readonly IReadOnlyDictionary<Type, int> typeDict = new Dictionary<Type, int>
    {
        [typeof(int)] = 0, [typeof(string)] = 1, [typeof(bool)] = 2, [typeof(float)] = 3, [typeof(string[])] = 5,
        [typeof(List<string>)] = 6, [typeof(int[])] = 7, [typeof(List<int>)] = 8, [typeof(float[])] = 9,
        [typeof(List<float>)] = 10, [typeof(DateTime)] = 11,
    };

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; none when it does not read.</summary>
    public static T? BackendDataToObject<T>(string json) where T : class
    {
        try
        {
            return JsonUtility.FromJson<T>(json);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException or JsonException)
        {
            return null;
        }
    }

    /// <summary>The elements under the key "array" of <paramref name="json"/>; empty when it does not read.</summary>
    public static T[] GetJsonArray<T>(string json) where T : class => BackendDataToObject<Wrapper<T>>(json)?.array ?? [];

    /// <summary>The value-type form of <see cref="GetJsonArray{T}"/>.</summary>
    public static T[] JsonToArrayWithStruct<T>(string json) where T : struct => BackendDataToObject<Wrapper<T>>(json)?.array ?? [];

    /// <summary>Walks the object's properties; prints nothing.</summary>
    public static void PrintfObject(object? obj)
    {
        foreach (var property in obj?.GetType().GetProperties() ?? [])
            _ = property.Name;
    }

    [Serializable]
    public sealed class Wrapper<T>
    {
        public T[] array = [];
    }
}
