/*
 * Reads through to a shared SceneData, so copies of a handle see the same roots and load state. A
 * default handle has no data and answers with empty, false, zero or -1 values instead of throwing.
 */
namespace Engine;

/// <summary>A handle to a loaded (or once loaded) scene.</summary>
#pragma warning disable IDE1006 // engine API names
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? _data;

    internal Scene(SceneData? data) => _data = data;

    internal SceneData? Data => _data;

    public string name => _data?.Name ?? "";
    public string path => _data is null ? "" : $"Scenes/{_data.Name}";
    public int buildIndex => _data?.BuildIndex ?? -1;
    public bool isLoaded => _data?.IsLoaded ?? false;
    public int rootCount => _data?.Roots.Count ?? 0;

    /// <summary>
    /// Says only that there is data behind the handle; an unloaded scene's handle stays valid, so
    /// check isLoaded as well.
    /// </summary>
    public bool IsValid() => _data is not null;

    /// <summary>
    /// A new array each time, so the caller can destroy or move roots while going through it.
    /// </summary>
    public GameObject[] GetRootGameObjects()
    {
        if (_data is null)
            return [];
        var roots = new GameObject[_data.Roots.Count];
        for (var i = 0; i < roots.Length; i++)
            roots[i] = _data.Roots[i].gameObject;
        return roots;
    }

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        if (_data is null)
            return;
        foreach (var root in _data.Roots)
            results.Add(root.gameObject);
    }

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    /// <summary>
    /// Identity decides, not the name: two scenes of the same name differ, and two default handles
    /// are equal.
    /// </summary>
    public bool Equals(Scene other) => ReferenceEquals(_data, other._data);
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);
    public override int GetHashCode() => _data?.GetHashCode() ?? 0;
    public override string ToString() => name;
}
#pragma warning restore IDE1006
