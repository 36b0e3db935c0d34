namespace Engine.Raylib;

/// <summary>
/// One call a screen layer made on its drawing surface, with everything that decides its pixels: a texture's content
/// version as well as the texture, a text's characters as well as its place. Two equal commands draw the same pixels
/// over the same picture.
/// </summary>
internal struct ScreenCommand
{
    public enum Kind : byte
    {
        Fill,
        Stroke,
        Texture,
        Triangle,
        Line,
        Circle,
        Text,
        PushClip,
        PopClip,
        PushRotation,
        PopRotation,
        Grey,
        PushMask,
        PopMask,
    }

    public Kind Op;
    public Rect Rect;
    public Rect Uv;
    public Color Color;
    public float A;
    public float B;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 Q0;
    public Vector2 Q1;
    public Vector2 Q2;
    public object? Ref;
    public int Version;
    public string? Text;
    public TextEffects Effects;
    public MaskShape Mask;
    public int MaskVersion;

    /// <summary>Clips, turns, greys and masks: they draw nothing but change what the draws after them show.</summary>
    public readonly bool IsState => Op >= Kind.PushClip;

    /// <summary>True when both would draw the same pixels: every number compared exactly, textures and fonts by identity.</summary>
    public readonly bool Same(in ScreenCommand o) =>
        Op == o.Op && Exact(Rect, o.Rect) && Exact(Uv, o.Uv) && Exact(Color, o.Color) && A.Equals(o.A) && B.Equals(o.B)
        && Exact(P0, o.P0) && Exact(P1, o.P1) && Exact(P2, o.P2) && Exact(Q0, o.Q0) && Exact(Q1, o.Q1) && Exact(Q2, o.Q2)
        && ReferenceEquals(Ref, o.Ref) && Version == o.Version && string.Equals(Text, o.Text, StringComparison.Ordinal)
        && Exact(Effects.OutlineColor, o.Effects.OutlineColor) && Effects.OutlineWidth.Equals(o.Effects.OutlineWidth)
        && Exact(Effects.ShadowColor, o.Effects.ShadowColor) && Exact(Effects.ShadowOffset, o.Effects.ShadowOffset)
        && SameMask(Mask, o.Mask) && MaskVersion == o.MaskVersion;

    // Vector2's own equality forgives a small distance; a cached picture must not.
    private static bool Exact(Vector2 a, Vector2 b) => a.x.Equals(b.x) && a.y.Equals(b.y);

    private static bool Exact(Rect a, Rect b) => a.x.Equals(b.x) && a.y.Equals(b.y) && a.width.Equals(b.width) && a.height.Equals(b.height);

    private static bool Exact(Color a, Color b) => a.r.Equals(b.r) && a.g.Equals(b.g) && a.b.Equals(b.b) && a.a.Equals(b.a);

    private static bool SameMask(in MaskShape a, in MaskShape b) =>
        Exact(a.Rect, b.Rect) && a.CornerRadius.Equals(b.CornerRadius) && ReferenceEquals(a.Texture, b.Texture) && Exact(a.Uv, b.Uv)
        && Exact(a.Pivot, b.Pivot) && a.Degrees.Equals(b.Degrees);
}
