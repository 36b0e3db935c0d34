namespace Engine.UI;

/// <summary>
/// The components the UI asks every node about each frame (to lay it out, draw it and hit it), found once and kept on
/// the object until its components change (the object drops them on every add, removal or destruction of one).
/// </summary>
internal sealed class NodeParts
{
    public readonly Canvas? Canvas;
    public readonly CanvasGroup? Group;
    public readonly Graphic? Graphic;
    public readonly Mask? Mask;
    public readonly RectMask2D? RectMask;
    public readonly LayoutGroup? Layout;
    public readonly ContentSizeFitter? Fitter;
    public readonly UIEffect? Effect;

    /// <summary>The shadows and outlines on the object, in component order; empty for most.</summary>
    public readonly Shadow[] Shadows;

    /// <summary>Everything on the object that gives layout sizes, in component order, and its layout element if any.</summary>
    public readonly ILayoutElement[] LayoutElements;
    public readonly LayoutElement? Element;

    private NodeParts(GameObject go)
    {
        Canvas = go.GetComponent<Canvas>();
        Group = go.GetComponent<CanvasGroup>();
        Graphic = go.GetComponent<Graphic>();
        Mask = go.GetComponent<Mask>();
        RectMask = go.GetComponent<RectMask2D>();
        Layout = go.GetComponent<LayoutGroup>();
        Fitter = go.GetComponent<ContentSizeFitter>();
        Effect = go.GetComponent<UIEffect>();
        Shadows = AllOf<Shadow>(go);
        LayoutElements = AllOf<ILayoutElement>(go);
        Element = go.GetComponent<LayoutElement>();
    }

    public static NodeParts Of(GameObject go) => go.UiParts ?? Find(go);

    private static NodeParts Find(GameObject go) => go.UiParts = new NodeParts(go);

    // Counted first, so the usual object with none allocates nothing: pooled objects come and go every frame.
    private static T[] AllOf<T>(GameObject go) where T : class
    {
        var components = go.Components;
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && !components[i].IsDestroyed)
                count++;
        }
        if (count == 0)
            return [];
        var found = new T[count];
        var next = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
                found[next++] = match;
        }
        return found;
    }
}
