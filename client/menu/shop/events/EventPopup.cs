using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>The frame of an event popup: a dimmed screen, a card with its title, and a close button; the back key closes it.</summary>
public abstract class EventPopup : Client.Foundation.UI.Popups.StackedPanel
{
    protected RectTransform Panel { get; private set; } = null!;
    protected Text Title { get; private set; } = null!;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>Makes a popup of kind <typeparamref name="T"/> as the template its class is given.</summary>
    protected static T Make<T>(Transform? parent, Vector2 size) where T : EventPopup, new()
    {
        var name = Client.Foundation.UI.Screens.UIScreenManager.PopupTemplateName(typeof(T));
        // A popup is a canvas of its own: opened from inside another canvas (the mode choice) it stands beside it.
        while (parent is not null && parent.GetComponent<Canvas>() is not null)
            parent = parent.parent;
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var popup = go.AddComponent<T>();
        var canvas = BattleEndLook.Canvas(go.transform, name + "Canvas", 70);
        var root = canvas.transform;
        UiFactory.Stretch(root, "Dim").gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.75f);
        popup.Panel = HomeLook.CardPanel(root, "Panel", size, Vector2.zero, HomeLook.Base, 28f).rectTransform;
        popup.Title = HomeLook.Label(popup.Panel, "Title", "", 40, new Vector2(size.x - 160f, 60f), new Vector2(0f, size.y / 2f - 50f), HomeLook.Gold, bold: true);
        var close = BattleEndLook.Button(popup.Panel, name + "Close", "×", new Vector2(64f, 64f), new Vector2(size.x / 2f - 50f, size.y / 2f - 50f), BattleEndLook.Cancel);
        close.onClick.AddListener(popup.Close);
        popup.PushOnStack();
        return popup;
    }

    protected static string Qe(ELQe key) => EventTexts.Qe(key);
}
