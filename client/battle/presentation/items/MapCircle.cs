using Engine;
using Engine.UI;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The countdown circle over the map centre where the middle stars spawn: a dial whose fill is the share of the
/// countdown left and the whole seconds inside it, seen through the battle camera and turned toward it. The middle
/// spawner draws its countdown on it; the super star's countdown takes it over in its own colour while it runs.
/// </summary>
public sealed class MapCircle : MonoBehaviour
{
    /// <summary>How high over the centre the dial hangs, and its width in world units.</summary>
    public const float Height = 2.1f;
    public const float WorldSize = 1.5f;
    private const float Units = 160f;

    public Canvas? circleCanvas;
    public Image? imageCircle;
    public Text? textTime;

    /// <summary>The seconds the super star's countdown shows while it holds the dial.</summary>
    public Func<string?> SuperSeconds { get; set; } = () => null;

    protected override void LateUpdate()
    {
        if (circleCanvas is not null && circleCanvas.worldCamera is { } camera)
            transform.rotation = camera.transform.rotation;
        if (textTime is not null && SuperSeconds() is { } seconds)
            textTime.text = seconds;
    }

    /// <summary>A white ring with soft edges, tinted by the image's colour, so a partial fill stays round.</summary>
    private static Sprite Ring()
    {
        const int size = 128;
        var texture = new Texture2D(size, size) { name = "MapCircleRing" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size * 2f - 1f;
                var v = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var edge = Mathf.Clamp01((1f - r) * size / 2f) * Mathf.Clamp01((r - 0.76f) * size / 2f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, edge));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>The dial, over the world origin (the map centre), bound to the battle's camera.</summary>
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
        var back = UiFactory.Panel(go.transform, "CircleBack", new Vector2(Units * 0.96f, Units * 0.96f), new Color(0.05f, 0.06f, 0.09f, 0.6f), Units * 0.48f);
        back.raycastTarget = false;
        var fill = UiFactory.Panel(go.transform, "CircleFill", new Vector2(Units, Units), new Color(0.55f, 0.85f, 1f, 0.95f));
        fill.sprite = Ring();
        fill.raycastTarget = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        var text = UiFactory.Label(go.transform, "CircleTime", "", 64, new Vector2(Units, Units * 0.7f), Vector2.zero, TextAnchor.MiddleCenter);
        text.color = Color.white;
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        circle.imageCircle = fill;
        circle.textTime = text;
        return circle;
    }
}
