using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// A popup of the home's profile and settings: its own canvas over the menu, a dimmed backdrop that takes the clicks
/// behind it, a card with its title and a close button. The back key closes the topmost one.
/// </summary>
public abstract class MenuPopup : Client.Foundation.UI.Popups.StackedPanel
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Card = new(0.16f, 0.21f, 0.32f);
    public static readonly Color Row = new(0.22f, 0.28f, 0.42f);
    public static readonly Color Accent = new(1f, 0.78f, 0.3f);
    public static readonly Color Ink = new(0.09f, 0.12f, 0.19f);
    public static readonly Color Chosen = new(0.35f, 0.75f, 0.5f);
    public static readonly Color Locked = new(0.3f, 0.32f, 0.38f);

    /// <summary>The card the popup's controls stand on.</summary>
    public RectTransform CardRect { get; private set; } = null!;

    public Text Title { get; private set; } = null!;

    public bool IsOpen => this && gameObject.activeInHierarchy;

    /// <summary>Runs once the popup has closed.</summary>
    public Action? Closed { get; set; }

    /// <summary>Makes a popup of kind <typeparamref name="T"/> as the template its class is given: its canvas "NAMECanvas", its card "NAME".</summary>
    protected static T Create<T>(string title, Vector2 size, int sortingOrder) where T : MenuPopup, new()
    {
        var name = UIScreenManager.PopupTemplateName(typeof(T));
        var canvas = UiFactory.Canvas(name + "Canvas", sortingOrder: sortingOrder);
        var backdrop = UiFactory.Stretch(canvas.transform, "Backdrop");
        backdrop.gameObject.AddComponent<Image>().color = Dim;
        var card = UiFactory.Panel(backdrop, name, size, Card, 24f);
        var popup = canvas.gameObject.AddComponent<T>();
        popup.CardRect = card.rectTransform;
        popup.Title = UiFactory.Label(card.transform, "Title", title, 48, new Vector2(size.x - 220f, 76f), new Vector2(0f, size.y / 2f - 56f), TextAnchor.MiddleCenter);
        popup.Title.color = Accent;
        var close = UiFactory.Button(card.transform, "Close", "X", new Vector2(76f, 76f), Ink, new Vector2(size.x / 2f - 56f, size.y / 2f - 56f));
        close.onClick.AddListener(popup.Close);
        popup.PushOnStack();
        return popup;
    }

    /// <summary>A button on the card.</summary>
    protected Button AddButton(string name, string caption, Vector2 size, Vector2 position, Action click, bool accent = false)
    {
        var button = UiFactory.Button(CardRect, name, caption, size, accent ? Accent : Row, position, accent ? Ink : Color.white);
        button.onClick.AddListener(() => click());
        return button;
    }

    /// <summary>A white label on the card.</summary>
    protected Text AddLabel(string name, string text, int fontSize, Vector2 size, Vector2 position, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(CardRect, name, text, fontSize, size, position, alignment);
        label.color = Color.white;
        return label;
    }

    protected override void OnClosed()
    {
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }
}
