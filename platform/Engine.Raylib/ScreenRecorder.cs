namespace Engine.Raylib;

/// <summary>
/// A drawing surface that keeps the screen layers' calls instead of drawing them, so a frame can be compared with the
/// last one before any pixel is spent, then drawn, whole or in part, on the real surface.
/// </summary>
internal sealed class ScreenRecorder(IDraw2D target, Func<Texture2D, int> contentVersion) : IDraw2D
{
    private List<ScreenCommand> _commands = [];
    private float _grey;
    private int _clips;
    private int _rotations;
    private int _masks;

    /// <summary>The calls of the frame being recorded, in order.</summary>
    public List<ScreenCommand> Commands => _commands;

    public int Width => target.Width;

    public int Height => target.Height;

    public float Greyscale
    {
        get => _grey;
        set
        {
            _grey = value;
            _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Grey, A = value });
        }
    }

    /// <summary>Starts a frame, handing back the last frame's list (cleared) to fill, so lists are reused.</summary>
    public void Begin(List<ScreenCommand> reuse)
    {
        reuse.Clear();
        _commands = reuse;
        _grey = 0f;
        (_clips, _rotations, _masks) = (0, 0, 0);
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Fill, Rect = rect, Color = color, A = cornerRadius });

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Stroke, Rect = rect, Color = color, A = thickness, B = cornerRadius });

    public void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color tint) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Texture, Ref = texture, Version = contentVersion(texture), Rect = rect, Uv = uv, Color = tint });

    public void DrawTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        _commands.Add(new ScreenCommand
        {
            Op = ScreenCommand.Kind.Triangle,
            Ref = texture,
            Version = texture is null ? 0 : contentVersion(texture),
            P0 = a,
            P1 = b,
            P2 = c,
            Q0 = uvA,
            Q1 = uvB,
            Q2 = uvC,
            Color = tint,
        });

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Line, P0 = from, P1 = to, A = thickness, Color = color });

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Circle, P0 = centre, A = radius, Color = color });

    public void DrawText(Font? font, string text, float size, Vector2 topLeft, Color color, in TextEffects effects = default) =>
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.Text, Ref = font, Text = text, A = size, P0 = topLeft, Color = color, Effects = effects });

    public Vector2 MeasureText(Font? font, string text, float size) => target.MeasureText(font, text, size);

    public void PushClip(Rect rect)
    {
        _clips++;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PushClip, Rect = rect });
    }

    // An unmatched pop fails here as it would on the window, so the layer that made it stops at the same call.
    public void PopClip()
    {
        if (_clips == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        _clips--;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PopClip });
    }

    public void PushRotation(Vector2 pivot, float degrees)
    {
        _rotations++;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PushRotation, P0 = pivot, A = degrees });
    }

    public void PopRotation()
    {
        if (_rotations == 0)
            throw new InvalidOperationException("PopRotation without a matching PushRotation");
        _rotations--;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PopRotation });
    }

    public void PushMask(in MaskShape mask)
    {
        _masks++;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PushMask, Mask = mask, MaskVersion = mask.Texture is { } t ? contentVersion(t) : 0 });
    }

    public void PopMask()
    {
        if (_masks == 0)
            throw new InvalidOperationException("PopMask without a matching PushMask");
        _masks--;
        _commands.Add(new ScreenCommand { Op = ScreenCommand.Kind.PopMask });
    }

    /// <summary>
    /// Makes the calls from <paramref name="from"/> up to <paramref name="to"/> (the end when negative) on
    /// <paramref name="surface"/>; with <paramref name="stateBefore"/> the clips, turns, greys and masks of the calls
    /// before are made first, so the later ones draw in the state they were recorded in. Draws a later opaque rectangle
    /// of the run paints over are left out (<see cref="HiddenDraws"/>).
    /// </summary>
    public static void Replay(List<ScreenCommand> commands, IDraw2D surface, int from = 0, int to = -1, bool stateBefore = true)
    {
        var end = to < 0 ? commands.Count : Math.Min(to, commands.Count);
        var hidden = HiddenDraws.Find(commands, from, end, surface);
        for (var i = stateBefore ? 0 : from; i < end; i++)
        {
            if (i >= from ? hidden is null || !hidden[i - from] : commands[i].IsState)
                Make(commands[i], surface);
        }
    }

    private static void Make(in ScreenCommand c, IDraw2D surface)
    {
        switch (c.Op)
        {
            case ScreenCommand.Kind.Fill:
                surface.FillRect(c.Rect, c.Color, c.A);
                break;
            case ScreenCommand.Kind.Stroke:
                surface.StrokeRect(c.Rect, c.Color, c.A, c.B);
                break;
            case ScreenCommand.Kind.Texture:
                surface.DrawTexture((Texture2D)c.Ref!, c.Rect, c.Uv, c.Color);
                break;
            case ScreenCommand.Kind.Triangle:
                surface.DrawTriangle((Texture2D?)c.Ref, c.P0, c.P1, c.P2, c.Q0, c.Q1, c.Q2, c.Color);
                break;
            case ScreenCommand.Kind.Line:
                surface.DrawLine(c.P0, c.P1, c.A, c.Color);
                break;
            case ScreenCommand.Kind.Circle:
                surface.FillCircle(c.P0, c.A, c.Color);
                break;
            case ScreenCommand.Kind.Text:
                surface.DrawText((Font?)c.Ref, c.Text!, c.A, c.P0, c.Color, c.Effects);
                break;
            case ScreenCommand.Kind.PushClip:
                surface.PushClip(c.Rect);
                break;
            case ScreenCommand.Kind.PopClip:
                surface.PopClip();
                break;
            case ScreenCommand.Kind.PushRotation:
                surface.PushRotation(c.P0, c.A);
                break;
            case ScreenCommand.Kind.PopRotation:
                surface.PopRotation();
                break;
            case ScreenCommand.Kind.Grey:
                surface.Greyscale = c.A;
                break;
            case ScreenCommand.Kind.PushMask:
                surface.PushMask(c.Mask);
                break;
            case ScreenCommand.Kind.PopMask:
                surface.PopMask();
                break;
        }
    }
}
