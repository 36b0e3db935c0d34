/*
 * Lays out a battle HUD filled with fixed sample values, to load the UI with many elements. Build
 * makes one canvas and passes its root to five builders; the first four place panels and labels
 * that this code does not touch again. Readouts creates a name, level and health bar for each hero
 * and registers them with a Follower. From then on the Follower's LateUpdate projects the heroes
 * onto the canvas, asks Spread how far crowded tags must rise, and moves the registered elements.
 */
using Engine;
using Engine.UI;

namespace App.Demo;

/// <summary>The battle scene's HUD: scores and timer, a round minimap, skill buttons with cool-down sweeps, a strip of item icons, and outlined readouts over the heroes.</summary>
public static class BattleStressHud
{
    private static readonly Color Ink = new(0.08f, 0.1f, 0.15f, 0.85f);

    public static void Build(List<Transform> heroes, RenderTexture minimap)
    {
        var canvas = UiFactory.Canvas("HUD");
        var root = canvas.transform;
        TopBar(root);
        Minimap(root, minimap);
        Skills(root);
        Items(root);
        Readouts(root, heroes);
    }

    private static void TopBar(Transform root)
    {
        var bar = UiFactory.Panel(root, "Top bar", new Vector2(520f, 92f), Ink, 18f, new Vector2(0f, 480f));
        Label(bar.transform, "Blue score", "7", 56, new Vector2(-190f, 0f), new Color(0.45f, 0.7f, 1f));
        Label(bar.transform, "Red score", "5", 56, new Vector2(190f, 0f), new Color(1f, 0.5f, 0.45f));
        Label(bar.transform, "Timer", "1:42", 44, Vector2.zero, Color.white);
        // Ten stars 26.5 apart run from -120 to 118.5, close to centred under the timer.
        for (var i = 0; i < 10; i++)
            UiFactory.Panel(bar.transform, "Star", new Vector2(16f, 16f), new Color(1f, 0.82f, 0.3f), 8f, new Vector2(-120f + i * 26.5f, -34f));
    }

    private static void Minimap(Transform root, RenderTexture texture)
    {
        // A corner radius of 120 on a 240 square makes a circle. The mask clips the map picture to
        // that circle, and its own white graphic is hidden.
        var frame = UiFactory.Panel(root, "Minimap", new Vector2(240f, 240f), Color.white, 120f, new Vector2(-800f, 380f));
        frame.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var picture = UiFactory.Rect(frame.transform, "Map", new Vector2(240f, 240f)).gameObject.AddComponent<RawImage>();
        picture.texture = texture.Contents;
        // The rim hangs on the root and not on the frame: at 248 wide it is larger than the mask,
        // which would cut it off.
        UiFactory.Panel(root, "Minimap rim", new Vector2(248f, 248f), new Color(1f, 1f, 1f, 0.8f), 124f, new Vector2(-800f, 380f)).outlineWidth = 4f;
    }

    private static void Skills(Transform root)
    {
        for (var i = 0; i < 4; i++)
        {
            // Remainder and integer division turn the index into a two by two grid: skill 3 is
            // column 1, row 1, so it sits at (770, -450).
            var at = new Vector2(620f + i % 2 * 150f, -300f - i / 2 * 150f);
            var button = UiFactory.Panel(root, "Skill", new Vector2(120f, 120f), Ink, 60f, at);
            button.gameObject.AddComponent<Mask>();
            // The sweep is a plain square; the button's mask trims it to the round shape. The
            // fills are 0.25, 0.45, 0.65 and 0.85, so each button shows a different stage.
            var sweep = UiFactory.Panel(button.transform, "Cool-down", new Vector2(120f, 120f), new Color(0.4f, 0.8f, 1f, 0.6f));
            sweep.type = Image.Type.Filled;
            sweep.fillAmount = 0.25f + i * 0.2f;
            Label(button.transform, "Key", "QERF"[i].ToString(), 40, Vector2.zero, Color.white);
        }
        var stick = UiFactory.Panel(root, "Move stick", new Vector2(220f, 220f), new Color(1f, 1f, 1f, 0.15f), 110f, new Vector2(-720f, -320f));
        UiFactory.Panel(stick.transform, "Knob", new Vector2(90f, 90f), new Color(1f, 1f, 1f, 0.4f), 45f);
    }

    // Enough small elements to bring the HUD to about 200.
    private static void Items(Transform root)
    {
        var strip = UiFactory.Panel(root, "Items", new Vector2(900f, 120f), Ink, 14f, new Vector2(0f, -470f));
        for (var i = 0; i < 46; i++)
        {
            // Two rows of 23: item 25 is column 2 of the lower row, at x = -430 + 2 * 37.5 = -355.
            // Each item adds three panels, 138 for the strip.
            var x = -430f + i % 23 * 37.5f;
            var y = i < 23 ? 24f : -24f;
            var icon = UiFactory.Panel(strip.transform, "Item", new Vector2(32f, 32f), new Color(0.4f + i % 5 * 0.12f, 0.5f + i % 3 * 0.15f, 0.9f - i % 4 * 0.15f), 6f, new Vector2(x, y));
            UiFactory.Panel(icon.transform, "Pip", new Vector2(10f, 10f), Color.white, 5f, new Vector2(10f, 10f));
            UiFactory.Panel(icon.transform, "Count", new Vector2(14f, 8f), Ink, 0f, new Vector2(-8f, -10f));
        }
    }

    private static void Readouts(Transform root, List<Transform> heroes)
    {
        var follow = new GameObject("Readouts").AddComponent<Follower>();
        for (var i = 0; i < heroes.Count; i++)
        {
            // The first half of the list is the blue side. The rival numbers fit a list of twelve
            // heroes, where index 6 becomes Rival 1 and index 11 Rival 6.
            var blue = i < heroes.Count / 2;
            var name = Label(root, "Name", blue ? $"Ally {i + 1}" : $"Rival {i - 5}", 24, Vector2.zero, Color.white);
            var level = Label(root, "Level", (3 + i % 8).ToString(), 22, Vector2.zero, new Color(1f, 0.85f, 0.4f));
            var bar = UiFactory.Panel(root, "Health", new Vector2(90f, 12f), blue ? new Color(0.3f, 0.6f, 1f) : new Color(1f, 0.35f, 0.3f), 4f);
            // Name, level and health share one lift, equal to the Follower's TagLift, and differ
            // only in canvas offset, so they move as one tag and the raise computed for that point
            // suits all three.
            follow.Add(heroes[i], name.rectTransform, new Vector3(0f, 1.6f, 0f), new Vector2(0f, 26f));
            follow.Add(heroes[i], level.rectTransform, new Vector3(0f, 1.6f, 0f), new Vector2(-62f, 26f));
            follow.Add(heroes[i], bar.rectTransform, new Vector3(0f, 1.6f, 0f), Vector2.zero);
            if (i % 2 == 0)
            {
                var damage = Label(root, "Damage", (120 + i * 35).ToString(), 30, Vector2.zero, new Color(1f, 0.95f, 0.9f));
                follow.Add(heroes[i], damage.rectTransform, new Vector3(0.6f, 2.2f, 0f), new Vector2(20f, 40f));
            }
        }
    }

    /// <summary>
    /// The text box grows with the font size, so size 24 gets 96 by 33.6 units.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, int size, Vector2 at, Color color)
    {
        var label = UiFactory.Label(parent, name, text, size, new Vector2(size * 4f, size * 1.4f), at, TextAnchor.MiddleCenter);
        label.color = color;
        label.fontStyle = FontStyle.Bold;
        label.gameObject.AddComponent<Outline>().effectDistance = new Vector2(2f, 2f);
        return label;
    }

    /// <summary>
    /// Keeps readouts over the heroes they belong to. In a crowd the tags (name, level, health) would cover each
    /// other, so a tag that would overlap one nearer the bottom of the screen is raised until it clears it.
    /// </summary>
    public sealed class Follower : MonoBehaviour
    {
        /// <summary>The room one hero's tag takes on the canvas.</summary>
        public static readonly Vector2 TagSize = new(150f, 48f);

        /// <summary>
        /// The world point at which overlaps are judged; it has to match the lift given to the
        /// tag's elements in Readouts.
        /// </summary>
        private static readonly Vector3 TagLift = new(0f, 1.6f, 0f);

        private readonly List<(Transform Target, RectTransform Rect, Vector3 Lift, Vector2 Offset)> _items = [];
        /// <summary>
        /// Each target once, in the order first added. Its index here is also its index in _anchors
        /// and in the raises from Spread.
        /// </summary>
        private readonly List<Transform> _targets = [];
        private Vector2[] _anchors = [];

        public void Add(Transform target, RectTransform rect, Vector3 lift, Vector2 offset)
        {
            _items.Add((target, rect, lift, offset));
            if (!_targets.Contains(target))
                _targets.Add(target);
        }

        /// <summary>
        /// Runs after the Update calls of the frame, so the tags follow where the heroes have just
        /// moved. The parent of the first element serves as the canvas for all, so every registered
        /// element must share that parent.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Camera.main is not { } camera || _items.Count == 0 || _items[0].Rect.parent is not RectTransform canvas)
                return;
            if (_anchors.Length != _targets.Count)
                _anchors = new Vector2[_targets.Count];
            // A target with no point on the canvas is marked NaN; Spread leaves it out and its
            // raise stays 0.
            for (var i = 0; i < _targets.Count; i++)
                _anchors[i] = Local(camera, canvas, _targets[i].position + TagLift) ?? new Vector2(float.NaN, float.NaN);
            var raises = Spread(_anchors, TagSize);
            foreach (var (target, rect, lift, offset) in _items)
            {
                // An element whose point cannot be projected keeps its last position. A damage
                // number has its own lift but takes the raise of its hero's tag.
                if (Local(camera, canvas, target.position + lift) is { } local)
                    rect.anchoredPosition = local + offset + new Vector2(0f, raises[_targets.IndexOf(target)]);
            }
        }

        private static Vector2? Local(Camera camera, RectTransform canvas, Vector3 world)
        {
            var screen = camera.WorldToScreenPoint(world);
            return RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, new Vector2(screen.x, screen.y), null, out var local) ? local : null;
        }

        /// <summary>
        /// How far to raise each tag, centred at <paramref name="anchors"/>, so no two boxes of <paramref name="size"/>
        /// overlap: from the bottom of the screen up, each tag rises just above any placed tag it would cover.
        /// </summary>
        public static float[] Spread(IReadOnlyList<Vector2> anchors, Vector2 size)
        {
            var raises = new float[anchors.Count];
            // Lowest tags are placed first and keep their place; at equal heights the stable sort
            // lets the earlier index go first.
            var order = Enumerable.Range(0, anchors.Count).Where(i => !float.IsNaN(anchors[i].y)).OrderBy(i => anchors[i].y).ToList();
            var placed = new List<Vector2>(order.Count);
            foreach (var i in order)
            {
                var at = anchors[i];
                // Clearing one tag can push this one into another already passed, so the scan
                // repeats until nothing moves. With size 150 by 48 and anchors (0, 0), (20, 10)
                // and (40, 30), the second rises to 48, a raise of 38, and the third goes to 48
                // and then 96, a raise of 66.
                for (var moved = true; moved;)
                {
                    moved = false;
                    foreach (var other in placed)
                    {
                        // Rising only ever goes up, so the loop ends even where rounding leaves a hair of overlap.
                        var clear = other.y + size.y;
                        // The comparisons are strict, so a tag resting exactly one height above
                        // another counts as clear.
                        if (Math.Abs(at.x - other.x) < size.x && Math.Abs(at.y - other.y) < size.y && clear > at.y)
                        {
                            at.y = clear;
                            moved = true;
                        }
                    }
                }
                raises[i] = at.y - anchors[i].y;
                // The raised position is stored, not the anchor, so later tags avoid where this
                // one ended up.
                placed.Add(at);
            }
            return raises;
        }
    }
}
