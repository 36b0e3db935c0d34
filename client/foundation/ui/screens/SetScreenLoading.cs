/*
 * Picks at Awake whether the loading canvas scales by width or by height, from the screen's aspect
 * ratio.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Screens;

/// <summary>The loading screen's scaler: the reverse choice of the menu's, width from 16:9 on.</summary>
public sealed class SetScreenLoading : MonoBehaviour
{
    public CanvasScaler? canvasUi { get; set; }

    public float scalerLoading { get; private set; }

    protected override void Awake() => Apply(Screen.width, Screen.height);

    public void Apply(int width, int height)
    {
        scalerLoading = (float)width / height;
        if (canvasUi is not null)
            canvasUi.matchWidthOrHeight = Match(width, height);
    }

    /// <summary>
    /// 2400x1080 is about 2.22 and gives 0 (width); 1024x768 is about 1.33 and gives 1 (height).
    /// </summary>
    public static float Match(int width, int height) => (float)width / height >= SetScreenUI.WideAspect ? 0f : 1f;
}
