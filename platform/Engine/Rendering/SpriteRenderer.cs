namespace Engine;

/// <summary>Draws a sprite on the object's X-Y plane, sized by the sprite's pixels per unit, tinted and optionally flipped.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>World size of the sprite before the object's scale.</summary>
    public Vector2 size => sprite is null ? Vector2.zero : new Vector2(sprite.rect.width, sprite.rect.height) / sprite.pixelsPerUnit;
}
#pragma warning restore IDE1006
