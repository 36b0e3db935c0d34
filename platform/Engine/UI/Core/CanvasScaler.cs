namespace Engine.UI;

/// <summary>
/// Sets its canvas's scale factor from the screen size. With <see cref="ScaleMode.ScaleWithScreenSize"/> the layout is
/// authored at <see cref="referenceResolution"/> and scaled to the screen, matching the width, the height or a blend of
/// both (<see cref="matchWidthOrHeight"/>: 0 width, 1 height, blended in log space so that 0.5 is fair to both).
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class CanvasScaler : UIBehaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
        ConstantPhysicalSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        Expand,
        Shrink,
    }

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution { get; set; } = new(1920f, 1080f);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight { get; set; }
    /// <summary>The fixed factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;
    public float referencePixelsPerUnit { get; set; } = 100f;
    /// <summary>The screen density the layout assumes under <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float defaultSpriteDPI { get; set; } = 96f;

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight, float dpi = 96f)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ConstantPixelSize:
                return scaleFactor;
            case ScaleMode.ConstantPhysicalSize:
                return dpi > 0f ? dpi / defaultSpriteDPI : 1f;
        }
        var reference = referenceResolution;
        if (reference.x <= 0f || reference.y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
            return 1f;
        var width = screenWidth / reference.x;
        var height = screenHeight / reference.y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(width, height),
            ScreenMatchMode.Shrink => MathF.Max(width, height),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(width), MathF.Log2(height), Mathf.Clamp01(matchWidthOrHeight))),
        };
    }

    internal void Apply(int screenWidth, int screenHeight, float dpi)
    {
        if (GetComponent<Canvas>() is { isRootCanvas: true } canvas && canvas.renderMode != RenderMode.WorldSpace)
            canvas.scaleFactor = ComputeScaleFactor(screenWidth, screenHeight, dpi);
    }
}
#pragma warning restore IDE1006
