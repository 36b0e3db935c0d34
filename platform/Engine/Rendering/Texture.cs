namespace Engine;

/// <summary>Base of images the renderer can sample.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Texture : Object
{
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped whenever the pixels change, so a backend knows to upload them again.</summary>
    public int Version { get; protected set; }
}
#pragma warning restore IDE1006
