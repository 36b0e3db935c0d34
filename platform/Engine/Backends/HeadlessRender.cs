namespace Engine;

/// <summary>
/// Draws nothing but still walks the screen layers and OnGUI with a counting <see cref="IDraw2D"/>, so UI drawing
/// code runs (and fails loudly) in tests too.
/// </summary>
public sealed class HeadlessRender(int width, int height) : IRenderBackend
{
    private readonly HeadlessDraw2D _draw = new(width, height);

    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool CloseRequested => false;

    /// <summary>What the last frame would have drawn.</summary>
    public HeadlessDraw2D Draw => _draw;

    public int FramesRendered { get; private set; }

    public void Render(RenderContext context)
    {
        _draw.Reset();
        context.DrawScreenLayers(_draw);
        context.DrawGui(_draw);
        FramesRendered++;
    }

    public void Present() { }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }
}
