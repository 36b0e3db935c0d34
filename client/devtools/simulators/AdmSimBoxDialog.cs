/*
 * Holds what the box simulator's detail dialogs share: the panel layout, the fallbacks for player
 * and shop data, and showing and hiding. Build creates a dialog hidden; a derived class then
 * composes its text and passes it to Show, and Cancel hides the dialog again for reuse.
 */
using System.Globalization;
using Client.Config.Hub;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>The drill-down of one row of the box simulator's results: a title, a body and Cancel.</summary>
public abstract class AdmSimBoxDialog : MonoBehaviour
{
    public Text? txtTitle, txtBody;

    /// <summary>
    /// The type argument decides which component is attached, and its type name becomes the panel's
    /// object name.
    /// </summary>
    public static T Build<T>(Transform page) where T : AdmSimBoxDialog, new()
    {
        var box = UiFactory.Panel(page, typeof(T).Name, new Vector2(1500f, 740f), AdminLook.Tab, 14f, new Vector2(0f, 0f));
        var dialog = box.gameObject.AddComponent<T>();
        dialog.txtTitle = AdminLook.Label(box.transform, "BoxDialogTitle", "", new Vector2(0f, 340f), 1400f, 30, AdminLook.Ink, TextAnchor.MiddleCenter);
        dialog.txtBody = AdminLook.Block(box.transform, "BoxDialogBody", new Vector2(0f, -20f), new Vector2(1420f, 620f), 22);
        AdminLook.Button(box.transform, "AdminBoxDialogCancel", "Cancel", new Vector2(0f, -340f), 220f, AdminLook.Quiet).onClick.AddListener(dialog.OnClickCancel);
        // Stays hidden until Show activates it.
        box.gameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Without a live user the highest arena counts as 1.
    /// </summary>
    protected static int HighestArena => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.maxArena : 1;

    /// <summary>
    /// Null without live game data, so whoever takes it must allow for a missing shop.
    /// </summary>
    protected static Config.Shop.ShopConfig? Shop => GameDataConfig.IsAlive ? GameDataConfig.Instance.shopConfig : null;

    public void OnClickCancel() => gameObject.SetActive(false);

    protected void Show(string title, string body)
    {
        if (txtTitle is not null)
            txtTitle.text = title;
        if (txtBody is not null)
            txtBody.text = body;
        gameObject.SetActive(true);
        // The last sibling is drawn on top, so the dialog covers the rows and any dialog opened
        // earlier.
        transform.SetAsLastSibling();
    }
}
