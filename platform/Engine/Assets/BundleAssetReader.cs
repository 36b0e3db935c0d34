/*
 * Builds the engine object for one manifest entry, choosing by the entry's type and, for images,
 * by the type the caller wants. Templates come from the registry by name; other entries are read
 * from a file under the bundle folder. The failures checked here go through Missing, which logs
 * the reason and yields null.
 */
namespace Engine;

/// <summary>Turns a bundle entry into an engine object.</summary>
internal static class BundleAssetReader
{
    public static Object? Read(AssetBundle bundle, BundleEntry entry, Type wanted)
    {
        if (entry.Type == "Template")
            return Templates.Contains(entry.Name) ? Templates.Get(entry.Name) : Missing(bundle, entry, "no template is registered under that name");
        if (entry.File is null)
            return Missing(bundle, entry, "the entry names no file");
        var path = Path.GetFullPath(Path.Combine(bundle.Folder, entry.File));
        // A path such as "../other.png" resolves outside the bundle folder and is reported like an
        // absent file.
        if (!BundleBuilder.IsInside(bundle.Folder, path) || !File.Exists(path))
            return Missing(bundle, entry, $"file {entry.File} is missing");
        var bytes = File.ReadAllBytes(path);
        switch (entry.Type)
        {
            case "Texture2D" or "Sprite":
                var texture = new Texture2D(1, 1) { name = entry.Name };
                if (!texture.LoadImage(bytes))
                    return Missing(bundle, entry, "the file is not a PNG we can read");
                // A request for Sprite always gets one, even from a "Texture2D" entry. A "Sprite"
                // entry gives its bare texture only when Texture2D is asked for, so a request for
                // Object gets the sprite.
                return wanted == typeof(Sprite) || entry.Type == "Sprite" && wanted != typeof(Texture2D) ? Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f)) : texture;
            case "AudioClip":
                return WavReader.Read(entry.Name, bytes) ?? Missing(bundle, entry, "the file is not 16-bit PCM WAV");
            default:
                return new TextAsset(entry.Name, bytes);
        }
    }

    private static Object? Missing(AssetBundle bundle, BundleEntry entry, string why)
    {
        Debug.LogError($"asset '{entry.Name}' of bundle {bundle.name} cannot be loaded: {why}");
        return null;
    }
}
