namespace Engine;

/// <summary>The "manifest.json" of a bundle folder: its name and its assets (name, type and file).</summary>
public sealed class BundleManifest
{
    public string Name { get; set; } = "";
    public List<BundleEntry> Assets { get; set; } = [];
    public List<string> Dependencies { get; set; } = [];
}

/// <summary>One asset of a bundle. Type is "TextAsset", "Texture2D", "Sprite", "AudioClip" or "Template" (a registered template, no file).</summary>
public sealed class BundleEntry
{
    public string Name { get; set; } = "";
    public string Type { get; set; } = "TextAsset";
    public string? File { get; set; }
}
