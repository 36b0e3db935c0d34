namespace Engine;

/// <summary>The state behind a <see cref="Scene"/> handle.</summary>
internal sealed class SceneData(string name, int buildIndex)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    public List<Transform> Roots { get; } = [];
    public bool IsLoaded { get; set; }
}
