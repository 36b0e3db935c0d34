using Client.Foundation.UI.Dialogs;
using Engine;

namespace Client.Startup;

/// <summary>
/// What a scene without screens of its own yet shows, under anything else on screen: the logo for the in-between
/// scenes, and for the battle scenes the logo with the word that battles open with the lobby. Started on its own the
/// scene brings the texts it needs and answers the back key.
/// </summary>
public sealed class ScenePlaceholder : MonoBehaviour, IScreenLayer
{
    private static readonly Color Backdrop = new(0.1f, 0.14f, 0.22f);
    private static readonly Color Gold = new(1f, 0.78f, 0.3f);
    private static readonly Color Ink = new(0.85f, 0.88f, 0.95f);

    /// <summary>True for a battle scene, which says battles open with the lobby.</summary>
    public bool SaysBattlesComeLater { get; set; }

    /// <summary>The title and the text drawn under the logo; empty for the in-between scenes.</summary>
    public (string Title, string Content) Words { get; private set; } = ("", "");

    public int SortingOrder => -100;

    public static ScenePlaceholder Build(string scene, bool battle)
    {
        var root = new GameObject(scene + "Placeholder");
        var placeholder = root.AddComponent<ScenePlaceholder>();
        placeholder.SaysBattlesComeLater = battle;
        if (!DialogSystem.IsAlive)
            root.AddComponent<DialogManagerStart>();
        root.AddComponent<Client.Foundation.UI.Screens.BackKeyQuitQuestion>();
        return placeholder;
    }

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    protected override void Start()
    {
        if (SaysBattlesComeLater && DialogSystem.DataAsset?.GetData(nameof(EDialogType.DIALOG_901)) is { } words)
            Words = (words.title, words.content);
    }

    public void DrawScreen(IDraw2D draw)
    {
        draw.FillRect(new Rect(0, 0, draw.Width, draw.Height), Backdrop);
        var s = Math.Min(draw.Width / 1280f, draw.Height / 720f);
        var logo = ShowSplash.LogoRect(draw.Width, draw.Height, Words.Title.Length == 0 ? 0.8f : 0.6f);
        if (Words.Title.Length == 0)
        {
            SplashArt.Draw(draw, logo);
            return;
        }
        SplashArt.Draw(draw, new Rect(logo.x, logo.y + 90f * s, logo.width, logo.height));
        Centred(draw, Words.Title, 40f * s, 200f * s, Gold);
        Centred(draw, Words.Content, 24f * s, 150f * s, Ink);
    }

    private static void Centred(IDraw2D draw, string text, float size, float y, Color color)
    {
        var width = draw.MeasureText(null, text, size).x;
        draw.DrawText(null, text, size, new Vector2((draw.Width - width) / 2f, y), color);
    }
}
