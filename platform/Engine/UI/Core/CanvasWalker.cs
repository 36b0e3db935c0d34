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
        DrawNode(canvas.transform, draw, start, isRoot: true);
    }

    public static void Raycast(Canvas canvas, Vector2 point, List<RaycastResult> results)
    {
        var t = canvas.transform;
        var blocks = t.parent is not { } parent || CanvasGroup.BlocksRaycastsAt(parent);
        var state = new RaycastState(point, canvas.renderOrder, results);
        RaycastNode(t, ref state, blocks, isRoot: true);
    }

    private static void DrawNode(Transform t, IDraw2D draw, float alpha, bool isRoot)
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
            DrawGraphic(graphic, draw, rect.GetWorldRect(), alpha);
        var clips = rect is not null && (isMasked || t.GetComponent<RectMask2D>() is { isActiveAndEnabled: true });
        if (clips)
            draw.PushClip(rect!.GetWorldRect());
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], draw, alpha, isRoot: false);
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
        var worldRect = rect.GetWorldRect();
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

    private struct RaycastState(Vector2 point, int order, List<RaycastResult> results)
    {
        public readonly Vector2 Point = point;
        public readonly int Order = order;
        public readonly List<RaycastResult> Results = results;
        public int Depth;
        public bool InsideClip = true;
    }
}
