/*
 * Lets an operator type target values for a guild and turns them into differences from the values
 * shown. OnShow(true) loads the current values, clears the pending ones and fills the fields. Each
 * handled field then passes its text through Change, which stores target minus current in
 * editLogModel. Save serializes that model, and closing the dialog clears it. Neither step writes
 * to the player's data.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>
/// The guild update dialog: typed targets for the guild's values become pending changes, and Save packs them as a
/// JSON request, once per showing. No guild service exists to take it, so the request goes to the developer log.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminToolGuildUpdateView : MonoBehaviour
{
    public InputField? gloryInput, starsInput, weeklyQuestInput, myWeeklyQuestInput, boostGloryInput, boostQuestInput;
    public Button? btnSave, btnClose;
    public Text? txtRecord;
    /// <summary>
    /// The baseline each typed target is measured against; editLogModel holds only the differences,
    /// where 0 means no change.
    /// </summary>
    public readonly AdmToolUpdateGuildLogModel currentLogModel = new();
    public readonly AdmToolUpdateGuildLogModel editLogModel = new();
    public bool isShowing;

    /// <summary>The last request Save packed, or none.</summary>
    public string? lastRecord;

    public static AdminToolGuildUpdateView Build(Transform page)
    {
        var box = UiFactory.Panel(page, "GuildUpdate", new Vector2(880f, 520f), AdminLook.Body, 14f, new Vector2(420f, 40f));
        var view = box.gameObject.AddComponent<AdminToolGuildUpdateView>();
        InputField Row(int i, string name, string caption)
        {
            var at = new Vector2(-230f, 200f - 64f * i);
            AdminLook.Label(box.transform, name + "Name", caption, at, 360f, 26, AdminLook.Dim);
            return AdminLook.Field(box.transform, name, at + new Vector2(460f, 0f), 240f);
        }
        view.gloryInput = Row(0, "GuildGlory", "Glory");
        view.starsInput = Row(1, "GuildStars", "Stars");
        view.weeklyQuestInput = Row(2, "GuildWeeklyQuest", "Weekly quest points");
        view.myWeeklyQuestInput = Row(3, "GuildMyWeeklyQuest", "My weekly quest points");
        view.boostGloryInput = Row(4, "GuildBoostGlory", "Glory boost");
        view.boostQuestInput = Row(5, "GuildBoostQuest", "Quest boost");
        view.btnSave = AdminLook.Button(box.transform, "AdminGuildSave", "Save", new Vector2(-130f, -210f), 220f, AdminLook.Action);
        view.btnClose = AdminLook.Button(box.transform, "AdminGuildClose", "Close", new Vector2(130f, -210f), 220f, AdminLook.Quiet);
        // Bind skips null controls without complaint, so it has to come after all the assignments
        // above.
        view.Bind();
        box.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Listeners add up, so a second call would run every handler twice per event.
    /// </summary>
    public void Bind()
    {
        gloryInput?.onEndEdit.AddListener(OnEndEditGlory);
        weeklyQuestInput?.onEndEdit.AddListener(OnEndEditQuestPoint);
        boostGloryInput?.onEndEdit.AddListener(OnEndEditBoostGlory);
        boostQuestInput?.onEndEdit.AddListener(OnEndEditBoostQuest);
        btnSave?.onClick.AddListener(OnSaveBtnClick);
        btnClose?.onClick.AddListener(OnClickClose);
    }

    public void OnShow(bool isShow)
    {
        if (isShow)
        {
            // A second show while the dialog is open does nothing, which keeps the edits already
            // typed.
            if (isShowing)
                return;
            // Init fills only the two boosts, and only when a user is alive; the other fields keep
            // what the model already held. It must run before the fields are filled from the
            // model.
            currentLogModel.Init();
            editLogModel.Reset();
            gameObject.SetActive(true);
            Put(gloryInput, currentLogModel.glory);
            Put(starsInput, currentLogModel.stars);
            Put(weeklyQuestInput, currentLogModel.questPoint);
            Put(myWeeklyQuestInput, currentLogModel.myWeekQuestPoint);
            Put(boostGloryInput, currentLogModel.boostGlory);
            Put(boostQuestInput, currentLogModel.boostQuest);
            // Save switches its own button off, so each new showing has to switch it on again.
            if (btnSave is not null)
                btnSave.interactable = true;
            isShowing = true;
            return;
        }
        editLogModel.Reset();
        gameObject.SetActive(false);
        isShowing = false;
    }

    public void OnClickClose()
    {
        editLogModel.Reset();
        isShowing = false;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Glory and quest points can only be raised: with 100 shown, typing 130 pends 30, while 90 is
    /// refused and the field returns to 100.
    /// </summary>
    public void OnEndEditGlory(string text) => editLogModel.glory = Change(text, gloryInput, currentLogModel.glory, atLeastCurrent: true);

    public void OnEndEditQuestPoint(string text) => editLogModel.questPoint = Change(text, weeklyQuestInput, currentLogModel.questPoint, atLeastCurrent: true);

    /// <summary>
    /// Boosts may be lowered as far as 0: with 5 shown, typing 2 pends -3.
    /// </summary>
    public void OnEndEditBoostGlory(string text) => editLogModel.boostGlory = Change(text, boostGloryInput, currentLogModel.boostGlory, atLeastCurrent: false);

    public void OnEndEditBoostQuest(string text) => editLogModel.boostQuest = Change(text, boostQuestInput, currentLogModel.boostQuest, atLeastCurrent: false);

    public void OnSaveBtnClick()
    {
        // The JSON carries differences, not the typed targets. The pending values stay in the
        // model until the dialog is closed or shown again.
        lastRecord = JsonUtility.ToJson(editLogModel);
        Debug.Log("admin panel: guild update request (no guild service takes it): " + lastRecord);
        if (txtRecord is not null)
            txtRecord.text = "request: " + lastRecord;
        if (btnSave is not null)
            btnSave.interactable = false;
    }

    /// <summary>The pending change for a typed target; a refused target puts the current value back and pends nothing.</summary>
    private static int Change(string text, InputField? field, int current, bool atLeastCurrent)
    {
        // Empty, non-numeric or int-overflowing text fails the parse and is refused like a target
        // below the minimum. A target equal to the current value is accepted and pends 0.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= (atLeastCurrent ? current : 0))
            return n - current;
        Put(field, current);
        return 0;
    }

    private static void Put(InputField? field, int value) => field?.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
}
