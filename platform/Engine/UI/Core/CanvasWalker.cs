namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree in drawing order (parents before children, children in sibling order, later in front):
/// to draw it, and to find what lies under a point. Canvas groups fade and gate their subtree; masks clip theirs.
/// A nested canvas that overrides sorting is left out here and walked as a canvas of its own.
/// </summary>
internal static class CanvasWalker
{
    public static void Draw(Canvas canvas, IDraw2D draw)
    {
        var start = canvas.transform.parent is { } parent ? CanvasGroup.AlphaAt(parent) : 1f;
        DrawNode(canvas.transform, draw, start, isRoot: true, ProjectionOf(canvas));
    }

    public static void Raycast(Canvas canvas, Vector2 point, List<RaycastResult> results)
    {
        var t = canvas.transform;
        var blocks = t.parent is not { } parent || CanvasGroup.BlocksRaycastsAt(parent);
        var state = new RaycastState(point, canvas.renderOrder, results, ProjectionOf(canvas));
        RaycastNode(t, ref state, blocks, isRoot: true);
    }

    /// <summary>The camera a world-space canvas is seen through; null for screen-space canvases, whose world space is the screen.</summary>
    public static Camera? ProjectionOf(Canvas canvas) =>
        canvas.rootCanvas.renderMode == RenderMode.WorldSpace ? canvas.rootCanvas.worldCamera ?? Camera.main : null;

    /// <summary>Where a rectangle shows on screen, in pixels; empty when a world-space rectangle is behind the camera.</summary>
    public static Rect ScreenRect(RectTransform rect, Camera? camera)
    {
        if (camera is null)
            return rect.GetWorldRect();
        var r = rect.rect;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var local = new Vector3(i < 2 ? r.xMin : r.xMax, i % 2 == 0 ? r.yMin : r.yMax, 0f);
            var screen = camera.WorldToScreenPoint(rect.TransformPoint(local));
            if (screen.z <= 0f)
                return default;
            xMin = MathF.Min(xMin, screen.x);
            yMin = MathF.Min(yMin, screen.y);
            xMax = MathF.Max(xMax, screen.x);
            yMax = MathF.Max(yMax, screen.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private static void DrawNode(Transform t, IDraw2D draw, float alpha, bool isRoot, Camera? camera)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || (!isRoot && IsSeparateCanvas(t)))
            return;
        if (t.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group)
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        var rect = t as RectTransform;
        var mask = t.GetComponent<Mask>();
        var isMasked = mask is { isActiveAndEnabled: true };
        if (rect is not null && t.GetComponent<Graphic>() is { isActiveAndEnabled: true } graphic && (!isMasked || mask!.showMaskGraphic))
        {
            var screen = ScreenRect(rect, camera);
            if (screen.width > 0f && screen.height > 0f)
                DrawGraphic(graphic, draw, screen, alpha);
        }
        var clips = rect is not null && (isMasked || t.GetComponent<RectMask2D>() is { isActiveAndEnabled: true });
        if (clips)
            draw.PushClip(ScreenRect(rect!, camera));
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], draw, alpha, isRoot: false, camera);
        if (clips)
            draw.PopClip();
    }

    private static void RaycastNode(Transform t, ref RaycastState state, bool blocks, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || (!isRoot && IsSeparateCanvas(t)))
            return;
        if (t.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group)
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        var rect = t as RectTransform;
        if (rect is null)
            return;
        var worldRect = ScreenRect(rect, state.Camera);
        if (t.GetComponent<Graphic>() is { isActiveAndEnabled: true } graphic)
        {
            state.Depth++;
            if (blocks && graphic.raycastTarget && state.InsideClip && worldRect.Contains(state.Point) && graphic.Raycast(state.Point))
            {
                state.Results.Add(new RaycastResult
                {
                    gameObject = go,
                    graphic = graphic,
                    sortingOrder = state.Order,
                    depth = state.Depth,
                    screenPosition = state.Point,
                });
            }
        }
        var wasInside = state.InsideClip;
        if (t.GetComponent<Mask>() is { isActiveAndEnabled: true } || t.GetComponent<RectMask2D>() is { isActiveAndEnabled: true })
            state.InsideClip = wasInside && worldRect.Contains(state.Point);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            RaycastNode(children[i], ref state, blocks, isRoot: false);
        state.InsideClip = wasInside;
    }

    private static bool IsSeparateCanvas(Transform t) => t.GetComponent<Canvas>() is { isActiveAndEnabled: true, overrideSorting: true };

    // A broken graphic is logged and skipped; the rest of the screen still draws.
    private static void DrawGraphic(Graphic graphic, IDraw2D draw, Rect screenRect, float alpha)
    {
        try
        {
            graphic.Draw(draw, screenRect, alpha);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private struct RaycastState(Vector2 point, int order, List<RaycastResult> results, Camera? camera)
    {
        public readonly Camera? Camera = camera;
        public readonly Vector2 Point = point;
        public readonly int Order = order;
        public readonly List<RaycastResult> Results = results;
        public int Depth;
        public bool InsideClip = true;
    }
}
