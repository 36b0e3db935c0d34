/*
 * Compares a screen that was changed while being drawn with one that only ever shows the final
 * state. Build makes the same small tree on each screen, Cases names lists of changes to it, and
 * Look turns one frame into comparable data: the shapes drawn and the names hit over a grid of
 * points. The theory applies a case both ways and expects equal results. A separate test ties the
 * drawn rectangles to the world rectangles the nodes report, so that both sides cannot simply
 * agree on a wrong pose.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Rectangles keep their size and screen pose, and nodes the UI components the walk asks them for, between frames while
/// nothing about them changes. A screen changed after it was drawn must draw, and take clicks, exactly like a copy of
/// it made in its final state and never drawn before.
/// </summary>
public sealed class KeptPoseTests
{
    /// <summary>
    /// Holds the nodes that the steps change. Each call of Build returns its own set, so one case
    /// can run against two screens.
    /// </summary>
    private sealed record Tree(RectTransform Outer, RectTransform Inner, RectTransform Other, RectTransform Clip);

    // Outer holds Inner stretched to its edges less a margin, and Inner a stretched Core; Other is a second panel Inner can move to; Clip is a
    // scroll-view-like clip whose item reaches past its edges.
    private static Tree Build(UiTestScreen screen)
    {
        // Every panel in the tree has a colour of its own, which lets a test pick out a node's
        // shape by colour alone.
        var outer = UiFactory.Panel(screen.Root, "Outer", new Vector2(600f, 400f), Color.blue, position: new Vector2(-300f, 100f)).rectTransform;
        var inner = UiFactory.Panel(outer, "Inner", Vector2.zero, Color.red).rectTransform;
        inner.anchorMin = Vector2.zero;
        inner.anchorMax = Vector2.one;
        // With stretched anchors the size is relative to the parent: 600 - 100 = 500 wide and 400
        // - 60 = 340 high. A resize of Outer therefore has to reach Inner.
        inner.sizeDelta = new Vector2(-100f, -60f);
        var core = UiFactory.Panel(inner, "Core", Vector2.zero, Color.cyan).rectTransform;
        // Core takes the middle half of Inner's width, 250 of 500, and its height less 40, so 300
        // of 340. It sits two levels below Outer, so changes there must pass through Inner to
        // reach it.
        core.anchorMin = new Vector2(0.25f, 0f);
        core.anchorMax = new Vector2(0.75f, 1f);
        core.sizeDelta = new Vector2(0f, -40f);
        var other = UiFactory.Panel(screen.Root, "Other", new Vector2(300f, 300f), Color.green, position: new Vector2(500f, -200f)).rectTransform;
        var clip = UiFactory.Panel(screen.Root, "Clip", new Vector2(200f, 200f), Color.white, position: new Vector2(-500f, -300f)).rectTransform;
        clip.gameObject.AddComponent<RectMask2D>();
        // At 500 high in a clip of 200, the item's ends can be clicked only when the mask is gone,
        // which is how the clip cases show up in the hits.
        UiFactory.Panel(clip, "Item", new Vector2(180f, 500f), Color.yellow);
        return new Tree(outer, inner, other, clip);
    }

    // Each case is a list of steps; the drawn screen gets a frame before each, the fresh one takes them all at once.
    private static readonly Dictionary<string, Action<Tree>[]> Cases = new()
    {
        ["moved"] = [t => t.Inner.anchoredPosition = new Vector2(40f, -25f)],
        ["moved up only"] = [t => t.Inner.localPosition += new Vector3(0f, 30f, 0f)],
        ["parent turned to the same angle twice, then a little more"] =
        [
            t => t.Outer.localRotation = Quaternion.Euler(0f, 0f, 20f),
            t => t.Outer.localRotation = Quaternion.Euler(0f, 0f, 20f),
            t => t.Outer.localRotation = Quaternion.Euler(0f, 0f, 20.5f),
        ],
        ["parent scaled, then scaled the same"] = [t => t.Outer.localScale = new Vector3(1f, 2f, 1f), t => t.Outer.localScale = new Vector3(1f, 2f, 1f)],
        ["parent moved"] = [t => t.Outer.localPosition += new Vector3(120f, 80f, 0f)],
        ["parent resized"] = [t => t.Outer.sizeDelta = new Vector2(900f, 250f)],
        ["resized twice"] = [t => t.Inner.sizeDelta = new Vector2(-300f, -10f), t => t.Inner.sizeDelta = new Vector2(-20f, -200f)],
        ["anchors"] = [t => t.Inner.anchorMin = new Vector2(0.5f, 0f)],
        ["parent's pivot"] = [t => t.Outer.pivot = Vector2.zero],
        ["parent scaled"] = [t => t.Outer.localScale = new Vector3(1.5f, 0.5f, 1f)],
        ["parent turned"] = [t => t.Outer.localEulerAngles = new Vector3(0f, 0f, 30f)],
        ["turned again"] = [t => t.Outer.localEulerAngles = new Vector3(0f, 0f, 30f), t => t.Outer.localEulerAngles = new Vector3(0f, 0f, -45f)],
        ["re-parented"] = [t => t.Inner.SetParent(t.Other, false)],
        ["re-parented keeping its place"] = [t => t.Inner.SetParent(t.Other, true)],
        ["re-parented with its anchors off centre"] = [t => t.Inner.anchorMin = new Vector2(0.5f, 0f), t => t.Inner.SetParent(t.Other, false)],
        ["hidden"] = [t => t.Inner.gameObject.SetActive(false)],
        ["shown after its parent changed"] =
            [t => t.Inner.gameObject.SetActive(false), t => t.Outer.sizeDelta = new Vector2(300f, 700f), t => t.Inner.gameObject.SetActive(true)],
        ["picture taken away"] = [t => Object.DestroyImmediate(t.Inner.GetComponent<Image>())],
        ["picture taken away and another put in"] =
            [t => Object.DestroyImmediate(t.Inner.GetComponent<Image>()), t => t.Inner.gameObject.AddComponent<Image>().color = Color.magenta],
        ["first of two pictures taken away"] =
            [t => t.Inner.gameObject.AddComponent<Image>().color = Color.magenta, t => Object.DestroyImmediate(t.Inner.GetComponent<Image>())],
        ["laid out in a row"] = [t => t.Other.gameObject.AddComponent<HorizontalLayoutGroup>().padding = new RectOffset(10, 10, 10, 10), t => t.Inner.SetParent(t.Other, false)],
        ["row moved into a plain panel, then padded"] =
        [
            t =>
            {
                // The group is added before Inner moves in, and its padding changes only in the
                // last step, when the row already sits in a panel without a layout group. That
                // change alone must lay the row out again.
                t.Other.gameObject.AddComponent<HorizontalLayoutGroup>();
                t.Inner.SetParent(t.Other, false);
            },
            t => t.Other.SetParent(t.Clip, false),
            t => t.Other.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(40, 10, 30, 10),
        ],
        ["row child held at a width"] =
        [
            t =>
            {
                // Without forced expansion the child's width comes from its own preferred width,
                // so the 120 set in the next step becomes visible.
                t.Other.gameObject.AddComponent<HorizontalLayoutGroup>().childForceExpandWidth = false;
                t.Inner.SetParent(t.Other, false);
            },
            t => t.Inner.gameObject.AddComponent<LayoutElement>().preferredWidth = 120f,
        ],
        ["greyed"] = [t => t.Inner.gameObject.AddComponent<UIEffect>().effectFactor = 1f],
        ["fitted"] = [t => t.Other.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize],
        ["faded"] = [t => t.Outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f],
        ["clip taken away"] = [t => Object.DestroyImmediate(t.Clip.GetComponent<RectMask2D>())],
        ["clip moved"] = [t => t.Clip.anchoredPosition = new Vector2(-200f, 0f)],
        ["clip resized"] = [t => t.Clip.sizeDelta = new Vector2(200f, 450f)],
        ["parent stretched"] = [t => t.Outer.anchorMin = Vector2.zero, t => t.Outer.anchorMax = new Vector2(1f, 0.5f)],
    };

    /// <summary>
    /// The theory receives only names and looks the steps up again by key, so each case runs and is
    /// reported as a separate test. A case added to the dictionary is picked up without further
    /// work.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Draws one frame, then probes the screen every 20 pixels from (10, 10), row by row: 96
    /// columns by 54 rows, or 5184 points. A point where nothing is hit adds null, so the lists
    /// from two screens line up index by index. Names are stored because the objects of two screens
    /// are never the same instances.
    /// </summary>
    private static (List<DrawnShape> Drawn, List<string?> Hits) Look(UiTestScreen screen)
    {
        screen.Driver.Frames(1);
        // Copied into a list of its own, so that an earlier look can still be compared after
        // further frames have been drawn.
        var drawn = ((HeadlessRender)screen.Host.Backends.Render).Draw.Drawn.ToList();
        var hits = new List<string?>();
        for (var y = 10f; y < 1080f; y += 20f)
            for (var x = 10f; x < 1920f; x += 20f)
                hits.Add(screen.Driver.ObjectAt(new Vector2(x, y))?.name);
        return (drawn, hits);
    }

    [Fact]
    public void AnUprightRectangleDrawsExactlyOverItsWorldRectangle()
    {
        // This screen size and the uneven scales below give edges that do not fall on whole
        // pixels, so rounding on only one of the two paths would show. Nothing is rotated, since a
        // turned panel is not covered exactly by an upright rectangle.
        using var screen = new UiTestScreen(1366, 768);
        var tree = Build(screen);
        tree.Outer.localScale = new Vector3(1.37f, 0.73f, 1f);
        tree.Outer.anchoredPosition = new Vector2(-301.3f, 99.7f);
        tree.Other.localScale = new Vector3(0.55f, 1.25f, 1f);
        var drawn = Look(screen).Drawn;
        // Single also fails when a colour is missing or drawn twice, so each node must give
        // exactly one shape of its colour. Inner is not scaled itself and shows that Outer's scale
        // is carried down.
        foreach (var (node, color) in new[] { (tree.Outer, Color.blue), (tree.Inner, Color.red), (tree.Other, Color.green), (tree.Clip, Color.white) })
            Assert.Equal(node.GetWorldRect(), drawn.Single(d => d.Color == color).Rect);
        // Core is not part of the Tree record, so it is found by name below Inner.
        Assert.Equal(((RectTransform)tree.Inner.Find("Core")!).GetWorldRect(), drawn.Single(d => d.Color == Color.cyan).Rect);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void AChangedScreenDrawsAndIsHitLikeOneBuiltAsItNowIs(string change)
    {
        var steps = Cases[change];
        (List<DrawnShape> Drawn, List<string?> Hits) fresh;
        // The reference screen: all steps run before its first frame, so nothing has been drawn in
        // an intermediate state.
        using (var screen = new UiTestScreen())
        {
            var tree = Build(screen);
            foreach (var step in steps)
                step(tree);
            // Copies start with nothing kept, so they show the final state even if the originals kept something stale.
            foreach (var original in screen.Root.Cast<Transform>().ToList())
            {
                var copy = Object.Instantiate(original.gameObject, screen.Root, false);
                // Hits are compared by name, so the copy must carry the original's name for the
                // lists to match.
                copy.name = original.name;
                // Removed at once, so that the frame taken below shows the copies without the
                // originals underneath.
                Object.DestroyImmediate(original.gameObject);
            }
            fresh = Look(screen);
        }
        using (var screen = new UiTestScreen())
        {
            var tree = Build(screen);
            // Drawing the unchanged tree gives the nodes a pose to keep, and the result later
            // proves that the case has a visible effect.
            var before = Look(screen);
            foreach (var step in steps)
            {
                // A frame before every step makes each change meet a state that was just drawn. In
                // the repeated-value cases this also puts a frame between two writes of the same
                // value.
                Look(screen);
                step(tree);
            }
            var after = Look(screen);
            // The change shows in what is drawn or in what a click hits (the recorder keeps no clip rectangles).
            Assert.False(before.Drawn.SequenceEqual(fresh.Drawn) && before.Hits.SequenceEqual(fresh.Hits));
            // Lists compare element by element, so the drawing order has to match as well as each
            // shape.
            Assert.Equal(fresh.Drawn, after.Drawn);
            Assert.Equal(fresh.Hits, after.Hits);
        }
    }
}
