/*
 * Edits the value of a leaderboard change that lives in the controller's changeModel, so dialog
 * and controller share one state. Build creates the dialog hidden; ShowPanel(true) shows the board
 * held in the model. A finished edit writes the number to the model, Add passes control to the
 * controller, and Close resets the model and hides the dialog.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>The leaderboard panel's value dialog: the chosen board, a value of 0 or more, Add and Close.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class PanelChangeLBValue : MonoBehaviour
{
    public InputField? inputValue;
    public Text? textValue;
    public Button? btnAdd, btnClose;
    public AdmToolLeaderBoardMainView? controller;

    public static PanelChangeLBValue Build(Transform page, AdmToolLeaderBoardMainView controller)
    {
        var box = UiFactory.Panel(page, "LBDialog", new Vector2(900f, 220f), AdminLook.Body, 14f, new Vector2(0f, -180f));
        var dialog = box.gameObject.AddComponent<PanelChangeLBValue>();
        dialog.controller = controller;
        dialog.textValue = AdminLook.Label(box.transform, "LBType", "", new Vector2(-250f, 50f), 360f, 28);
        dialog.inputValue = AdminLook.Field(box.transform, "LBValue", new Vector2(150f, 50f), 240f);
        dialog.inputValue.onEndEdit.AddListener(dialog.OnEndEditInputValue);
        dialog.btnAdd = AdminLook.Button(box.transform, "AdminLBAdd", "Add", new Vector2(-120f, -50f), 200f, AdminLook.Action);
        dialog.btnAdd.onClick.AddListener(dialog.onClickAddEvent);
        dialog.btnClose = AdminLook.Button(box.transform, "AdminLBClose", "Close", new Vector2(120f, -50f), 200f, AdminLook.Quiet);
        dialog.btnClose.onClick.AddListener(dialog.onClickCloseEvent);
        box.gameObject.SetActive(false);
        return dialog;
    }

    public void ShowPanel(bool isShow)
    {
        if (isShow && controller is not null)
        {
            if (textValue is not null)
                textValue.text = controller.changeModel.lbType.ToString();
            // Undoes the disabling done by onClickAddEvent, so each showing starts with a usable
            // Add button.
            if (btnAdd is not null)
                btnAdd.interactable = true;
        }
        gameObject.SetActive(isShow);
    }

    public void OnEndEditInputValue(string text)
    {
        if (controller is null)
            return;
        // NumberStyles.None takes digits only, so "25" is stored, while "-5", " 5", an empty text
        // and 2147483648 (past int) all fail. On failure the model keeps its value and the field
        // is set back to it.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            controller.changeModel.value = n;
        else
            inputValue?.SetTextWithoutNotify(controller.changeModel.value.ToString(CultureInfo.InvariantCulture));
    }

    public void onClickAddEvent()
    {
        if (controller is null)
            return;
        // Disabled before the controller is called, so a second click cannot repeat the request;
        // in this class only ShowPanel(true) enables it again.
        if (btnAdd is not null)
            btnAdd.interactable = false;
        controller.OnClickAddPlayer();
    }

    public void onClickCloseEvent()
    {
        // Closing here also resets the shared model, whereas ShowPanel(false) only hides the
        // dialog and leaves the model as it is.
        controller?.changeModel.Reset();
        gameObject.SetActive(false);
    }
}
