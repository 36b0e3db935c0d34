using Engine;
using Engine.UI;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The countdown circle on the map centre where the middle stars spawn: a ring of segments on the ground, lit for the
/// share of the countdown left in the circle image's colour, and the whole seconds over it, turned toward the battle
/// camera. The middle spawner writes its countdown into the circle image; the super star's countdown takes it over in
/// its own colour while it runs.
/// </summary>
public sealed class MapCircle : MonoBehaviour
{
    /// <summary>How high over the centre the seconds hang, and their box's width, in world units.</summary>
    public const float Height = 0.9f;
    public const float WorldSize = 1.5f;
    private const float Units = 160f;

    /// <summary>The ring's segments and its radius on the ground.</summary>
    public const int Segments = 24;
    public const float Radius = 1.25f;

    public Canvas? circleCanvas;
    public Image? imageCircle;
    public Text? textTime;
    public readonly List<MeshRenderer> ring = [];

    /// <summary>How many segments are lit now.</summary>
    public int Lit { get; private set; }

    private static readonly Color Unlit = new(0.06f, 0.08f, 0.12f, 0.45f);

    /// <summary>The seconds the super star's countdown shows while it holds the dial.</summary>
    public Func<string?> SuperSeconds { get; set; } = () => null;

    protected override void LateUpdate()
    {
        if (circleCanvas is not null && circleCanvas.worldCamera is { } camera)
            transform.rotation = camera.transform.rotation;
        if (textTime is not null && SuperSeconds() is { } seconds)
            textTime.text = seconds;
        ShowFill();
    }

    /// <summary>The ring lights clockwise from the top for the image's fill, in the image's colour.</summary>
    public void ShowFill()
    {
        if (imageCircle is null)
            return;
        Lit = (int)MathF.Round(Mathf.Clamp01(imageCircle.fillAmount) * Segments);
        var colour = imageCircle.color;
        for (var i = 0; i < ring.Count; i++)
        {
            if (ring[i].sharedMaterial is { } material)
                material.color = i < Lit ? colour : Unlit;
        }
    }

    /// <summary>The ring round the world origin (the map centre) and the seconds over it, bound to the battle's camera.</summary>
    public static MapCircle Build(Transform parent, Engine.Camera? camera)
    {
        var go = new GameObject("MapCircle");
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        var rect = canvas.rectTransform;
        rect.sizeDelta = new Vector2(Units, Units);
        rect.position = new Vector3(0f, Height, 0f);
        go.transform.localScale = Vector3.one * (WorldSize / Units);
        var circle = go.AddComponent<MapCircle>();
        circle.circleCanvas = canvas;
        // The image carries the countdown's fill and colour; the ring on the ground shows them.
        var fill = UiFactory.Panel(go.transform, "CircleFill", new Vector2(Units, Units), new Color(0.55f, 0.85f, 1f, 0.95f));
        fill.raycastTarget = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        fill.enabled = false;
        var ringRoot = new GameObject("CircleRing").transform;
        ringRoot.SetParent(parent, false);
        for (var i = 0; i < Segments; i++)
        {
            // Segment 0 sits at the top of the ring (toward +z) and they go round clockwise seen from above.
            var angle = i * 360f / Segments + 180f / Segments;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var piece = Views.BattleLook.Piece(ringRoot, "Segment", PrimitiveType.Cube, new Vector3(sin * Radius, 0.04f, cos * Radius),
                new Vector3(0.26f, 0.04f, 0.12f), Unlit, transparent: true);
            piece.transform.localRotation = Quaternion.Euler(0f, angle + 90f, 0f);
            circle.ring.Add(piece);
        }
        var text = UiFactory.Label(go.transform, "CircleTime", "", 64, new Vector2(Units, Units * 0.7f), Vector2.zero, TextAnchor.MiddleCenter);
        text.color = Color.white;
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.02f, 0.03f, 0.05f, 0.95f);
        outline.effectDistance = new Vector2(3f, -3f);
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        circle.imageCircle = fill;
        circle.textTime = text;
        circle.ShowFill();
        return circle;
    }
}
