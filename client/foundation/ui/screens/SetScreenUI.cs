using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Screens;

/// <summary>
/// Adapts the menu to the screen's shape: wide screens scale the UI by height and show the menu models
/// closer, narrower ones scale by width; the drag threshold follows the screen's density.
/// </summary>
public sealed class SetScreenUI : MonoBehaviour
{
    public const float WideAspect = 1.7777778f;

    public CanvasScaler? canvasUi { get; set; }

    public EventSystem? dragHold { get; set; }

    public Camera? scaleModel { get; set; }

    public float scaler { get; private set; }

    protected override void Awake() => Apply(Screen.width, Screen.height, Screen.dpi);

    public void Apply(int width, int height, float dpi)
    {
        scaler = (float)width / height;
        var (match, cameraSize) = Choose(width, height);
        if (canvasUi is not null)
            canvasUi.matchWidthOrHeight = match;
        if (scaleModel is not null)
            scaleModel.orthographicSize = cameraSize;
        if (dragHold is not null)
            dragHold.pixelDragThreshold = DragThreshold(dragHold.pixelDragThreshold, dpi);
    }

    /// <summary>Match 1 (height) and camera size 5 from 16:9 on; match 0 (width) and size 6 below.</summary>
    public static (float Match, float CameraSize) Choose(int width, int height) =>
        (float)width / height >= WideAspect ? (1f, 5f) : (0f, 6f);

    public static int DragThreshold(int authored, float dpi) => Math.Max(authored, (int)(dpi * authored / 160f));

    public static float GetScale(int width, int height, float referenceX, float referenceY, float match) =>
        MathF.Pow(width / referenceX, 1f - match) * MathF.Pow(height / referenceY, match);
}
