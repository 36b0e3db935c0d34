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
    /// The change from <paramref name="was"/> to <paramref name="now"/>; null when it cannot be bounded: a changed turn
    /// or grey, which move or recolour whatever follows them, or calls added, taken away or replaced by others that
    /// leave a clip, turn or mask open after them or set the grey.
    /// </summary>
    public static ScreenChanges? Between(List<ScreenCommand> was, List<ScreenCommand> now, Func<Font?, string, float, Vector2> measure)
    {
        // The calls are matched from both ends; what lies between (a card added to a list, a spark gone) differs whole.
        var prefix = 0;
        var most = Math.Min(was.Count, now.Count);
        while (prefix < most && was[prefix].Op == now[prefix].Op)
            prefix++;
        var suffix = 0;
        while (suffix < most - prefix && was[was.Count - 1 - suffix].Op == now[now.Count - 1 - suffix].Op)
            suffix++;
        var (wasEnd, nowEnd) = (was.Count - suffix, now.Count - suffix);
        if (!Closed(was, prefix, wasEnd) || !Closed(now, prefix, nowEnd))
            return null;
        var first = prefix < nowEnd || prefix < wasEnd ? prefix : now.Count;
        var area = new Bounds();
        var turns = new List<(Vector2 Pivot, float Degrees)>();
        if (!Paired(was, now, 0, 0, prefix, turns, measure, ref area, ref first))
            return null;
        var depth = turns.Count;
        AddWhole(was, prefix, wasEnd, turns, measure, ref area);
        AddWhole(now, prefix, nowEnd, turns, measure, ref area);
        if (turns.Count != depth)
            return null;
        if (!Paired(was, now, wasEnd, nowEnd, suffix, turns, measure, ref area, ref first))
            return null;
        return new ScreenChanges(first, area.Rect);
    }

    // Calls that pair one to one (the same operation at each place): those that differ count with both their reaches.
    private static bool Paired(List<ScreenCommand> was, List<ScreenCommand> now, int wasAt, int nowAt, int count,
        List<(Vector2 Pivot, float Degrees)> turns, Func<Font?, string, float, Vector2> measure, ref Bounds area, ref int first)
    {
        for (var k = 0; k < count; k++)
        {
            var (a, b) = (was[wasAt + k], now[nowAt + k]);
            if (!a.Same(b))
            {
                if (a.Op is ScreenCommand.Kind.PushRotation or ScreenCommand.Kind.Grey)
                    return false;
                first = Math.Min(first, nowAt + k);
                area.Add(Reach(a, turns, measure));
                area.Add(Reach(b, turns, measure));
            }
            Track(b, turns);
        }
        return true;
    }

    // Every draw of a run that has no partner in the other frame, under the turns open where it starts. The run's
    // clips and masks draw nothing and end inside it, so only its draws count.
    private static void AddWhole(List<ScreenCommand> calls, int from, int to, List<(Vector2 Pivot, float Degrees)> turns,
        Func<Font?, string, float, Vector2> measure, ref Bounds area)
    {
        var depth = turns.Count;
        for (var i = from; i < to; i++)
        {
            if (!calls[i].IsState)
                area.Add(Reach(calls[i], turns, measure));
            Track(calls[i], turns);
        }
        turns.RemoveRange(depth, turns.Count - depth);
    }

    private static void Track(in ScreenCommand c, List<(Vector2 Pivot, float Degrees)> turns)
    {
        if (c.Op == ScreenCommand.Kind.PushRotation)
            turns.Add((c.P0, c.A));
        else if (c.Op == ScreenCommand.Kind.PopRotation && turns.Count > 0)
            turns.RemoveAt(turns.Count - 1);
    }

    // Whether a run of calls leaves the drawing state as it found it: every clip, turn and mask it opens it closes,
    // it closes none it did not open, and it sets no grey.
    private static bool Closed(List<ScreenCommand> calls, int from, int to)
    {
        Span<ScreenCommand.Kind> open = stackalloc ScreenCommand.Kind[Math.Max(1, to - from)];
        var depth = 0;
        for (var i = from; i < to; i++)
        {
            switch (calls[i].Op)
            {
                case ScreenCommand.Kind.PushClip or ScreenCommand.Kind.PushRotation or ScreenCommand.Kind.PushMask:
                    open[depth++] = calls[i].Op;
                    break;
                case ScreenCommand.Kind.PopClip or ScreenCommand.Kind.PopRotation or ScreenCommand.Kind.PopMask:
                    if (depth == 0 || open[--depth] != calls[i].Op - 1)
                        return false;
                    break;
                case ScreenCommand.Kind.Grey:
                    return false;
            }
        }
        return depth == 0;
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
