namespace Engine;

/// <summary>
/// How a line of text is set off from what is behind it: a dark outline <see cref="OutlineWidth"/> pixels wide, and
/// a drop shadow offset by <see cref="ShadowOffset"/> pixels (y up). Transparent colours turn either off.
/// </summary>
public readonly record struct TextEffects(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public bool HasOutline => OutlineWidth > 0f && OutlineColor.a > 0f;

    public bool HasShadow => ShadowColor.a > 0f && ShadowOffset != Vector2.zero;
}
