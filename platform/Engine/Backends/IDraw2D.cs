namespace Engine;

/// <summary>
/// Screen-space drawing for the UI and debug overlays. Coordinates are screen pixels with the origin at the
/// bottom left and y up (the same space as <see cref="Input.mousePosition"/> and Camera.WorldToScreenPoint).
/// Calls draw in order, each over the last; clips nest and intersect.
/// </summary>
public interface IDraw2D
{
    /// <summary>Screen size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>A filled rectangle; <paramref name="cornerRadius"/> in pixels rounds its corners.</summary>
    void FillRect(Rect rect, Color color, float cornerRadius = 0f);

    /// <summary>A rectangle outline <paramref name="thickness"/> pixels wide, drawn inside the rect.</summary>
    void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f);

    /// <summary>Draws the part <paramref name="uv"/> (0..1, y up) of a texture into <paramref name="rect"/>, tinted.</summary>
    void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color tint);

    /// <summary>A textured (or, with a null texture, flat) triangle; corners in screen pixels, uvs 0..1 with y up.</summary>
    void DrawTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>One line of text; <paramref name="topLeft"/> is the top left corner of the line box (y up, so the text extends below it).</summary>
    void DrawText(Font? font, string text, float size, Vector2 topLeft, Color color, in TextEffects effects = default);

    /// <summary>Width and height in pixels of one line of text as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(Font? font, string text, float size);

    /// <summary>Restricts drawing to <paramref name="rect"/> (intersected with any clip already pushed).</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>Turns what is drawn next by <paramref name="degrees"/> (counter-clockwise) about <paramref name="pivot"/>, until <see cref="PopRotation"/>; rotations nest.</summary>
    void PushRotation(Vector2 pivot, float degrees);

    void PopRotation();

    /// <summary>How grey textures are drawn, 0 (as they are) to 1 (their luminance); tints are greyed by the caller.</summary>
    float Greyscale { get; set; }

    /// <summary>Shows what is drawn next only inside <paramref name="mask"/>, until <see cref="PopMask"/>; the innermost mask holds.</summary>
    void PushMask(in MaskShape mask);

    void PopMask();
}
