namespace Engine;

/// <summary>A rectangle of a texture (pixels, y up) with a pivot, drawn by images and sprite renderers.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Sprite : Object
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }
    public Rect rect { get; }

    /// <summary>Pivot in pixels from the rect's bottom left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>The rect in 0..1 texture coordinates.</summary>
    public Rect UV => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <summary><paramref name="pivot"/> is normalised (0.5, 0.5 = centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, rect, new Vector2(pivot.x * rect.width, pivot.y * rect.height), pixelsPerUnit, border);

    public static Sprite Create(Texture2D texture) => Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
#pragma warning restore IDE1006
