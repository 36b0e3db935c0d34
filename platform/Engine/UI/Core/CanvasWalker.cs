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

    /// <summary>
    /// Where a rectangle shows on screen as an upright rectangle turned by some degrees about its pivot, so rotated UI
    /// draws rotated rather than stretched to its bounds.
    /// </summary>
    public static ScreenPose PoseOf(RectTransform rect, Camera? camera) =>
        camera is null ? rect.ScreenSpacePose(static r => PoseNow(r, null)) : PoseNow(rect, camera);

    private static ScreenPose PoseNow(RectTransform rect, Camera? camera)
    {
        var r = rect.rect;
        var bl = ToScreen(rect, camera, new Vector3(r.xMin, r.yMin, 0f));
        var tl = ToScreen(rect, camera, new Vector3(r.xMin, r.yMax, 0f));
        var br = ToScreen(rect, camera, new Vector3(r.xMax, r.yMin, 0f));
        if (bl is not { } a || tl is not { } b || br is not { } c)
            return default;
        var across = c - a;
        var degrees = across.y == 0f && across.x > 0f ? 0f : MathF.Atan2(across.y, across.x) * Mathf.Rad2Deg;
        if (MathF.Abs(degrees) < 0.01f)
            return new ScreenPose(camera is null ? UprightBounds(rect, r, a, b, c) : ScreenRect(rect, camera), Vector2.zero, 0f);
        var pivot = ToScreen(rect, camera, Vector3.zero) ?? a;
        var corner = ScreenPose.Turn(a, pivot, -degrees);
        return new ScreenPose(new Rect(corner.x, corner.y, across.magnitude, (b - a).magnitude), pivot, degrees);
    }

    // The bounds GetWorldRect gives, corner for corner in its order, from the three corners already found and the fourth.
    private static Rect UprightBounds(RectTransform rect, Rect r, Vector2 bl, Vector2 tl, Vector2 br)
    {
        var tr = rect.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        float xMin = MathF.Min(MathF.Min(MathF.Min(bl.x, tl.x), tr.x), br.x);
        float xMax = MathF.Max(MathF.Max(MathF.Max(bl.x, tl.x), tr.x), br.x);
        float yMin = MathF.Min(MathF.Min(MathF.Min(bl.y, tl.y), tr.y), br.y);
        float yMax = MathF.Max(MathF.Max(MathF.Max(bl.y, tl.y), tr.y), br.y);
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private static Vector2? ToScreen(RectTransform rect, Camera? camera, Vector3 local)
    {
        var world = rect.TransformPoint(local);
        if (camera is null)
            return new Vector2(world.x, world.y);
        var screen = camera.WorldToScreenPoint(world);
        return screen.z <= 0f ? null : new Vector2(screen.x, screen.y);
    }

    private static void DrawNode(Transform t, IDraw2D draw, float alpha, bool isRoot, Camera? camera)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var parts = NodeParts.Of(go);
        if (!isRoot && IsSeparateCanvas(parts))
            return;
        if (parts.Group is { isActiveAndEnabled: true } group)
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        var rect = t as RectTransform;
        var mask = parts.Mask;
        var isMasked = mask is { isActiveAndEnabled: true };
        if (rect is not null && parts.Graphic is { isActiveAndEnabled: true } graphic && (!isMasked || mask!.showMaskGraphic))
        {
            var pose = PoseOf(rect, camera);
            if (pose.Rect.width > 0f && pose.Rect.height > 0f)
                DrawGraphic(graphic, draw, pose, alpha);
        }
        var clips = rect is not null && (isMasked || parts.RectMask is { isActiveAndEnabled: true });
        var shape = isMasked && rect is not null ? mask!.ShapeFor(PoseOf(rect, camera)) : null;
        if (clips)
            draw.PushClip(ScreenRect(rect!, camera));
        if (shape is { } s)
            draw.PushMask(s);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], draw, alpha, isRoot: false, camera);
        if (shape is not null)
            draw.PopMask();
        if (clips)
            draw.PopClip();
    }

    private static void RaycastNode(Transform t, ref RaycastState state, bool blocks, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var parts = NodeParts.Of(go);
        if (!isRoot && IsSeparateCanvas(parts))
            return;
        if (parts.Group is { isActiveAndEnabled: true } group)
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        var rect = t as RectTransform;
        if (rect is null)
            return;
        // The pose (three corners through the transform) is worked out only for a node the point can still hit.
        ScreenPose? pose = null;
        if (parts.Graphic is { isActiveAndEnabled: true } graphic)
        {
            state.Depth++;
            if (blocks && graphic.raycastTarget && state.InsideClip && (pose = PoseOf(rect, state.Camera)).Value.Contains(state.Point) && graphic.Raycast(state.Point))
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
        if (parts.Mask is { isActiveAndEnabled: true } mask)
            state.InsideClip = wasInside && (mask.ShapeFor(pose ??= PoseOf(rect, state.Camera)) is { } shape ? shape.Contains(state.Point) : pose.Value.Contains(state.Point));
        else if (parts.RectMask is { isActiveAndEnabled: true })
            state.InsideClip = wasInside && (pose ??= PoseOf(rect, state.Camera)).Contains(state.Point);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            RaycastNode(children[i], ref state, blocks, isRoot: false);
        state.InsideClip = wasInside;
    }

    private static bool IsSeparateCanvas(NodeParts parts) => parts.Canvas is { isActiveAndEnabled: true, overrideSorting: true };

    // A broken graphic is logged and skipped; the rest of the screen still draws.
    private static void DrawGraphic(Graphic graphic, IDraw2D draw, ScreenPose pose, float alpha)
    {
        var grey = graphic.GreyAmount;
        var turned = pose.Degrees != 0f;
        if (turned)
            draw.PushRotation(pose.Pivot, pose.Degrees);
        if (grey > 0f)
            draw.Greyscale = grey;
        try
        {
            graphic.Draw(draw, pose.Rect, alpha);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            if (grey > 0f)
                draw.Greyscale = 0f;
            if (turned)
                draw.PopRotation();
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
