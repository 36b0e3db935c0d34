namespace Engine.Raylib;

/// <summary>
/// What changed on the screen layers between two frames' calls: the first call that differs and a rectangle (screen
/// pixels, y up) holding every pixel a differing call drew in either frame. Outside that rectangle the two frames
/// are the same picture.
/// </summary>
internal readonly record struct ScreenChanges(int First, Rect Area)
{
    /// <summary>Pixels added around each changed call: its edges and glyphs may reach a little past its numbers.</summary>
    public const float Margin = 2f;

    public bool Any => Area.width > 0f && Area.height > 0f;

    /// <summary>
    /// The change from <paramref name="was"/> to <paramref name="now"/>; null when it cannot be bounded: a different
    /// sequence of calls, or a changed turn or grey, which move or recolour whatever follows them.
    /// </summary>
    public static ScreenChanges? Between(List<ScreenCommand> was, List<ScreenCommand> now, Func<Font?, string, float, Vector2> measure)
    {
        if (was.Count != now.Count)
            return null;
        var first = now.Count;
        var area = new Bounds();
        var turns = new List<(Vector2 Pivot, float Degrees)>();
        for (var i = 0; i < now.Count; i++)
        {
            var (a, b) = (was[i], now[i]);
            if (a.Op != b.Op)
                return null;
            if (!a.Same(b))
            {
                if (a.Op is ScreenCommand.Kind.PushRotation or ScreenCommand.Kind.Grey)
                    return null;
                first = Math.Min(first, i);
                area.Add(Reach(a, turns, measure));
                area.Add(Reach(b, turns, measure));
            }
            if (b.Op == ScreenCommand.Kind.PushRotation)
                turns.Add((b.P0, b.A));
            else if (b.Op == ScreenCommand.Kind.PopRotation && turns.Count > 0)
                turns.RemoveAt(turns.Count - 1);
        }
        return new ScreenChanges(first, area.Rect);
    }

    /// <summary>Every pixel the call can touch, on screen (turns applied), with <see cref="Margin"/> around it.</summary>
    internal static Rect Reach(in ScreenCommand c, List<(Vector2 Pivot, float Degrees)> turns, Func<Font?, string, float, Vector2> measure)
    {
        switch (c.Op)
        {
            case ScreenCommand.Kind.PushClip:
                // A clip is a screen rectangle whatever the turn.
                return Grow(c.Rect, Margin);
            case ScreenCommand.Kind.PushMask:
                return Grow(Turned(c.Mask.Rect, [(c.Mask.Pivot, c.Mask.Degrees)]), Margin);
        }
        var own = c.Op switch
        {
            ScreenCommand.Kind.Triangle => Around(c.P0, c.P1, c.P2, 0f),
            ScreenCommand.Kind.Line => Around(c.P0, c.P1, c.P1, c.A),
            ScreenCommand.Kind.Circle => Around(c.P0, c.P0, c.P0, c.A),
            ScreenCommand.Kind.Text => TextReach(c, measure),
            _ => c.Rect,
        };
        return Grow(Turned(own, turns), Margin);
    }

    private static Rect TextReach(in ScreenCommand c, Func<Font?, string, float, Vector2> measure)
    {
        var size = measure((Font?)c.Ref, c.Text ?? "", c.A);
        // Glyphs can hang past the measured line (accents, italics); a text's own size of slack holds them.
        var spread = c.A + Math.Max(0f, c.Effects.OutlineWidth) + Math.Abs(c.Effects.ShadowOffset.x) + Math.Abs(c.Effects.ShadowOffset.y);
        return Grow(Rect.MinMaxRect(c.P0.x, c.P0.y - size.y, c.P0.x + size.x, c.P0.y), spread);
    }

    private static Rect Around(Vector2 a, Vector2 b, Vector2 c, float grow) =>
        Grow(Rect.MinMaxRect(MathF.Min(a.x, MathF.Min(b.x, c.x)), MathF.Min(a.y, MathF.Min(b.y, c.y)), MathF.Max(a.x, MathF.Max(b.x, c.x)), MathF.Max(a.y, MathF.Max(b.y, c.y))), grow);

    private static Rect Turned(Rect r, List<(Vector2 Pivot, float Degrees)> turns)
    {
        if (turns.Count == 0)
            return r;
        var bounds = new Bounds();
        foreach (var corner in (ReadOnlySpan<Vector2>)[r.min, new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMin), r.max])
        {
            // The innermost turn acts first, as the drawing surface stacks them.
            var p = corner;
            for (var i = turns.Count - 1; i >= 0; i--)
                p = turns[i].Degrees == 0f ? p : UI.ScreenPose.Turn(p, turns[i].Pivot, turns[i].Degrees);
            bounds.Add(new Rect(p.x, p.y, 0f, 0f));
        }
        return bounds.Rect;
    }

    private static Rect Grow(Rect r, float by) => Rect.MinMaxRect(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    private struct Bounds
    {
        private bool _any;
        private float _x0, _y0, _x1, _y1;

        public readonly Rect Rect => _any ? Rect.MinMaxRect(_x0, _y0, _x1, _y1) : default;

        public void Add(Rect r)
        {
            if (!_any)
                (_x0, _y0, _x1, _y1, _any) = (r.xMin, r.yMin, r.xMax, r.yMax, true);
            else
                (_x0, _y0, _x1, _y1) = (MathF.Min(_x0, r.xMin), MathF.Min(_y0, r.yMin), MathF.Max(_x1, r.xMax), MathF.Max(_y1, r.yMax));
        }
    }
}
