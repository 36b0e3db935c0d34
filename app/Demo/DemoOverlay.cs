/*
 * Adds itself to the renderer's screen layers while enabled and removes itself when disabled, so
 * DrawScreen is reached through that registration.
 */
using Engine;

namespace App.Demo;

/// <summary>The demo's screen text on a rounded panel, drawn over the world.</summary>
public sealed class DemoOverlay : MonoBehaviour, IScreenLayer
{
    public const string Title = "Kestrivane";
    public const string Subtitle = "Engine demo · Tiếng Việt: Đấu trường · Español: ¡Peña!";

    public int SortingOrder => 0;

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    public void DrawScreen(IDraw2D draw)
    {
        // Heights count from the bottom edge, so the panel starts 92 below this line and ends on
        // it, 20 under the screen's top.
        var top = draw.Height - 20f;
        draw.FillRect(new Rect(16f, top - 92f, 640f, 92f), new Color(0f, 0f, 0f, 0.55f), 12f);
        draw.DrawText(null, Title, 40f, new Vector2(32f, top - 10f), Color.white);
        draw.DrawText(null, Subtitle, 20f, new Vector2(32f, top - 58f), new Color(0.8f, 0.85f, 0.95f));
        // Unscaled time keeps the rate right when the game's time is slowed; a zero frame time
        // gives 0 instead of a division by zero.
        var fps = Time.unscaledDeltaTime > 0f ? 1f / Time.unscaledDeltaTime : 0f;
        draw.DrawText(null, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frame {Time.frameCount}  {fps:F0} fps"), 16f, new Vector2(draw.Width - 190f, top), new Color(1f, 1f, 1f, 0.7f));
    }
}
