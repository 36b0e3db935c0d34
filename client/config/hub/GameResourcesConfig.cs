using Client.Config.Content;
using Client.Foundation.UI.Presentation;
using Engine;

namespace Client.Config.Hub;

/// <summary>The simulation's resources: fixed-point lookup tables, event data, tuning and navigation meshes.</summary>
public sealed class GameResourcesConfig
{
    public TextAsset[] FPLUTFiles = [];
    public BackendEvent BackendEventConfig = new();

    /// <summary>The JSON text of the game-server event parameters.</summary>
    public string BackendEventDataText = "{}";

    public ConstParam ParamConfig = new();
    public object? DeterministicConfig;
    public GameObject?[] EntityPrefabsListConfig = [];
    public object? SimEditorSettings;
    public TextAsset[] navmeshAsset = [];

    /// <summary>The table of that exact name (letter case counts), or none.</summary>
    public TextAsset? GetFPLut(string fileToGet) => Array.Find(FPLUTFiles, f => string.Equals(f.name, fileToGet, StringComparison.Ordinal));

    public TextAsset? GetNavmeshResources(string name) => Array.Find(navmeshAsset, f => string.Equals(f.name, name, StringComparison.Ordinal));
}
