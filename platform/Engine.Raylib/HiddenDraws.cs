namespace Engine.Raylib;

/// <summary>
/// The draws of a run of screen calls that a later opaque rectangle of the same run paints over entirely. An opaque
/// fill replaces every pixel it covers whatever was under it, so leaving those draws out changes no pixel.
/// PERF: a menu under a popup lays one full-window backdrop over another; the software rasteriser filled both.
/// </summary>
internal static class HiddenDraws
{
    /// <summary>
    /// Marks the draws among <paramref name="commands"/> from <paramref name="from"/> to <paramref name="end"/> that a
    /// later cover in that range hides (index less <paramref name="from"/>); null when none is hidden.
    /// </summary>
    public static bool[]? Find(List<ScreenCommand> commands, int from, int end, IDraw2D surface)
    {
        var (w, h) = (surface.Width, surface.Height);
        if (end - from < 2 || w <= 0 || h <= 0)
            return null;
        var covers = new PixelBox[end - from];
        var plain = new bool[end - from];
        Walk(commands, from, end, w, h, covers, plain);
        bool[]? hidden = null;
        var found = new List<PixelBox>();
        var none = new List<(Vector2 Pivot, float Degrees)>();
        for (var i = end - 1; i >= from; i--)
        {
            var c = commands[i];
            if (c.IsState)
                continue;
            if (found.Count > 0 && plain[i - from] && Covered(found, PixelBox.Of(ScreenChanges.Reach(c, none, surface.MeasureText), w, h)))
            {
                (hidden ??= new bool[end - from])[i - from] = true;
                continue;
            }
            if (covers[i - from].Width > 0 && covers[i - from].Height > 0)
                found.Add(covers[i - from]);
        }
        return hidden;
    }

    // From the start, for the state each call draws in: which draws are unturned and unmasked, and the pixels each
    // opaque plain rectangle among them surely fills.
    private static void Walk(List<ScreenCommand> commands, int from, int end, int w, int h, PixelBox[] covers, bool[] plain)
    {
        var clips = new Stack<Rect>();
        var turned = 0;
        var turns = new Stack<bool>();
        var masks = 0;
        for (var i = 0; i < end; i++)
        {
            var c = commands[i];
            switch (c.Op)
            {
                case ScreenCommand.Kind.PushClip:
                    clips.Push(clips.Count > 0 ? clips.Peek().Intersect(c.Rect) : c.Rect);
                    continue;
                case ScreenCommand.Kind.PopClip:
                    clips.TryPop(out _);
                    continue;
                case ScreenCommand.Kind.PushRotation:
                    turns.Push(c.A != 0f);
                    turned += c.A != 0f ? 1 : 0;
                    continue;
                case ScreenCommand.Kind.PopRotation:
                    if (turns.TryPop(out var wasTurned) && wasTurned)
                        turned--;
                    continue;
                case ScreenCommand.Kind.PushMask:
                    masks++;
                    continue;
                case ScreenCommand.Kind.PopMask:
                    masks = Math.Max(0, masks - 1);
                    continue;
                case ScreenCommand.Kind.Grey:
                    continue;
            }
            if (i < from || turned > 0 || masks > 0)
                continue;
            plain[i - from] = true;
            if (c.Op == ScreenCommand.Kind.Fill && c.Color.a >= 1f && c.A <= 0.5f)
                covers[i - from] = clips.Count > 0 ? Both(Inside(c.Rect, w, h, true), Inside(clips.Peek(), w, h, false)) : Inside(c.Rect, w, h, true);
        }
    }

    // The window pixels (from the top left) whose centres lie well inside the rectangle (y up): a pixel more kept off
    // each side than the edge rule needs (a clip's box is cut to whole pixels inwards), except, for a fill, at the
    // window's edges, past which there are no pixels.
    private static PixelBox Inside(Rect r, int w, int h, bool toEdges)
    {
        var x0 = toEdges && r.xMin <= 0f ? 0 : (int)MathF.Ceiling(r.xMin) + 1;
        var x1 = toEdges && r.xMax >= w ? w : (int)MathF.Floor(r.xMax) - 1;
        var y0 = toEdges && r.yMax >= h ? 0 : (int)MathF.Ceiling(h - r.yMax) + 1;
        var y1 = toEdges && r.yMin <= 0f ? h : (int)MathF.Floor(h - r.yMin) - 1;
        return x1 > x0 && y1 > y0 ? new PixelBox(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static PixelBox Both(PixelBox a, PixelBox b)
    {
        var (x0, y0) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var (x1, y1) = (Math.Min(a.X + a.Width, b.X + b.Width), Math.Min(a.Y + a.Height, b.Y + b.Height));
        return x1 > x0 && y1 > y0 ? new PixelBox(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static bool Covered(List<PixelBox> covers, PixelBox b)
    {
        foreach (var c in covers)
        {
            if (b.X >= c.X && b.Y >= c.Y && b.X + b.Width <= c.X + c.Width && b.Y + b.Height <= c.Y + c.Height)
                return true;
        }
        return false;
    }
}
