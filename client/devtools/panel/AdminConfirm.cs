using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>A yes/no question over the admin panel, so an action that cannot be taken back never runs on one stray click.</summary>
public sealed class AdminConfirm : MonoBehaviour
{
    public Text? question;
    public Button? btnYes, btnNo;
    private Action? _onYes;

    public static AdminConfirm Build(Transform parent)
    {
        var box = UiFactory.Panel(parent, "AdminConfirm", new Vector2(900f, 300f), AdminLook.Tab, 16f);
        var confirm = box.gameObject.AddComponent<AdminConfirm>();
        confirm.question = AdminLook.Label(box.transform, "AdminConfirmText", "", new Vector2(0f, 60f), 840f, 28, AdminLook.Ink, TextAnchor.MiddleCenter);
        confirm.question.horizontalOverflow = HorizontalWrapMode.Wrap;
        confirm.btnYes = AdminLook.Button(box.transform, "AdminConfirmYes", "Yes", new Vector2(-150f, -80f), 220f, AdminLook.Action);
        confirm.btnNo = AdminLook.Button(box.transform, "AdminConfirmNo", "No", new Vector2(150f, -80f), 220f, AdminLook.Quiet);
        confirm.btnYes.onClick.AddListener(confirm.OnYes);
        confirm.btnNo.onClick.AddListener(confirm.Hide);
        box.gameObject.SetActive(false);
        return confirm;
    }

    /// <summary>Asks <paramref name="text"/>; <paramref name="onYes"/> runs only on Yes, and No forgets it.</summary>
    public void Ask(string text, Action onYes)
    {
        _onYes = onYes;
        if (question is not null)
            question.text = text;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
    }

    public void OnYes()
    {
        var run = _onYes;
        Hide();
        run?.Invoke();
    }

    public void Hide()
    {
        _onYes = null;
        gameObject.SetActive(false);
    }
}
