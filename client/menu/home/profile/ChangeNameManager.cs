using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The name popup: a new name is checked (empty, the same, too short, too long) and applied with a ticket; the
/// profile page hears of the change. Names too short or too long are refused without a message.
/// </summary>
public sealed class ChangeNameManager : MenuPopup
{
    private InputField _input = null!;
    private Button _apply = null!;
    private Text _error = null!, _content = null!;

    public string OldName { get; private set; } = "";

    public string ErrorText => _error.gameObject.activeSelf ? _error.text : "";

    public bool CanApply => _apply.interactable;

    /// <summary>Set while the name is chosen as part of bringing an account's data in.</summary>
    public bool isInSyncingStep { get; private set; }

    /// <summary>Whether the player may leave without a name: the close button and the back key.</summary>
    public bool AbleToClose { get; private set; } = true;

    /// <summary>The popup, to be given its old name and mode by <see cref="Setup"/>.</summary>
    public static ChangeNameManager Show()
    {
        var popup = Create<ChangeNameManager>(LocalizeVubMgr.GetWork(ELVub.PP_UDN_TITLE), new Vector2(1000f, 600f), 50);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        _content = AddLabel("Content", "", 30, new Vector2(880f, 90f), new Vector2(0f, 140f), TextAnchor.MiddleCenter);
        _input = UiFactory.InputField(CardRect, "NewName", LocalizeVubMgr.GetWork(ELVub.PP_UDN_TITLE), new Vector2(700f, 80f), new Vector2(0f, 30f));
        _input.onValueChanged.AddListener(_ => _apply.interactable = _input.text.Length > 0);
        _input.onEndEdit.AddListener(_ => OnEndEditHandle());
        _error = AddLabel("Error", "", 28, new Vector2(880f, 60f), new Vector2(0f, -60f), TextAnchor.MiddleCenter);
        _error.color = new Color(1f, 0.35f, 0.35f);
        _apply = AddButton("Apply", "", new Vector2(360f, 84f), new Vector2(0f, -180f), OnClickApply, accent: true);
    }

    /// <summary>
    /// Ready for a new name in place of <paramref name="oldName"/>: a name chosen while an account's data comes in
    /// (both syncing flags) says so and continues; a popup that may not be closed has no close button.
    /// </summary>
    public void Setup(string oldName, bool isSyncingData, bool isIAPSyncing, bool ableToClose)
    {
        isInSyncingStep = isSyncingData;
        AbleToClose = ableToClose;
        CardRect.Find("Close")?.gameObject.SetActive(ableToClose);
        var syncing = isSyncingData && isIAPSyncing;
        _content.text = LocalizeVubMgr.GetWork(syncing ? ELVub.CHANGE_NAME_SYNC_DATA : ELVub.PP_UDN_CONTENT_1);
        _apply.GetComponentInChildren<Text>()!.text = LocalizeVubMgr.GetWork(syncing ? ELVub.VXID_CONTINUE : ELVub.PP_UDN_APPLYCHANGE);
        OldName = oldName;
        _input.text = "";
        _apply.interactable = false;
        _error.gameObject.SetActive(false);
    }

    /// <summary>Apply stands enabled exactly when something was typed; the input is then trimmed.</summary>
    public void OnEndEditHandle()
    {
        var typed = _input.text.Length > 0;
        _input.text = _input.text.Trim();
        _apply.interactable = typed;
    }

    public void OnClickApply()
    {
        var name = _input.text.Trim();
        switch (ProfileRules.CheckRule(name, OldName))
        {
            case ProfileRules.NameOk:
                Apply(name);
                break;
            case ProfileRules.NameEmpty:
                ShowError(LocalizeDrelMgr.GetWork(ELDrel.CN_ERROR_01));
                break;
            case ProfileRules.NameSame:
                ShowError(LocalizeVubMgr.GetWork(ELVub.PP_UDN_CONTENT_3));
                break;
            case ProfileRules.NameTooShort or ProfileRules.NameTooLong:
                // the rule's own wording: a name of 3 to 20 characters
                ShowError(LocalizeVubMgr.GetWork(ELVub.PP_UDN_CONTENT_1));
                break;
        }
    }

    private void Apply(string name)
    {
        if (ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            user.ChangeYourName(name, true, false);
            user.DtPlayerItems.isChangeName = true;
            Client.Foundation.Core.ClientRoot.Find().Reports.LogChangeName(name);
            if (UserStatusDataManager.IsAlive)
                UserStatusDataManager.Instance.SaveFirstDisplayName(name);
        }
        Close();
        PUPlayerProfile.SaveAll();
    }

    private void ShowError(string text)
    {
        _error.text = text;
        _error.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (AbleToClose)
            base.Update();
    }
}
