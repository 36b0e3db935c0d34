using System.Globalization;
using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>
/// The leaderboard panel: a board is chosen, a value typed, and Add packs the change request as JSON. No leaderboard
/// service exists to take it, so the record is only kept and shown.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmToolLeaderBoardMainView : MonoBehaviour
{
    public AdminLBChangeLogModel changeModel = new();
    public GameObject? panel;
    public InputField? inputValue;
    public Text? textValue, txtRecord;
    public Button? btnAdd;

    /// <summary>The last request packed by Add, or none.</summary>
    public string? lastRecord;

    public static AdmToolLeaderBoardMainView Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminLeaderboard");
        var view = page.gameObject.AddComponent<AdmToolLeaderBoardMainView>();
        var types = Enum.GetValues<LBChangeType>()[1..];
        for (var i = 0; i < types.Length; i++)
        {
            var type = types[i];
            AdminLook.Button(page, "AdminLB_" + type, type.ToString(), AdminPanelView.Cell(i, 3) + new Vector2(-0f, 0f), 300f)
                .onClick.AddListener(view.ClickOf(type));
        }
        var dialog = UiFactory.Panel(page, "LBDialog", new Vector2(900f, 220f), AdminLook.Body, 14f, new Vector2(0f, -180f));
        view.panel = dialog.gameObject;
        view.textValue = AdminLook.Label(dialog.transform, "LBType", "", new Vector2(-250f, 50f), 360f, 28);
        view.inputValue = AdminLook.Field(dialog.transform, "LBValue", new Vector2(150f, 50f), 240f);
        view.inputValue.onEndEdit.AddListener(view.OnEndEditInputValue);
        view.btnAdd = AdminLook.Button(dialog.transform, "AdminLBAdd", "Add", new Vector2(-120f, -50f), 200f, AdminLook.Action);
        view.btnAdd.onClick.AddListener(view.onClickAddEvent);
        AdminLook.Button(dialog.transform, "AdminLBClose", "Close", new Vector2(120f, -50f), 200f, AdminLook.Quiet).onClick.AddListener(view.onClickCloseEvent);
        view.txtRecord = AdminLook.Label(page, "LBRecord", "", new Vector2(0f, -320f), 1400f, 24, AdminLook.Dim);
        dialog.gameObject.SetActive(false);
        return view;
    }

    public void OnClickBtnRankingStar() => OnClickBtn(LBChangeType.RANKING_STAR);

    public void OnClickBtnStreak() => OnClickBtn(LBChangeType.STREAK);

    public void OnClickBtnVictory() => OnClickBtn(LBChangeType.VICTORY);

    public void OnClickBtnHero() => OnClickBtn(LBChangeType.HERO);

    public void OnClickBtnSkin() => OnClickBtn(LBChangeType.SKIN);

    public void OnClickBtnLike() => OnClickBtn(LBChangeType.LIKE);

    public void OnClickBtnEvent() => OnClickBtn(LBChangeType.EVENT);

    public void OnClickBtnMVP() => OnClickBtn(LBChangeType.MVP);

    public void OnClickBtnMega() => OnClickBtn(LBChangeType.MEGA);

    private Action ClickOf(LBChangeType type) => type switch
    {
        LBChangeType.RANKING_STAR => OnClickBtnRankingStar,
        LBChangeType.STREAK => OnClickBtnStreak,
        LBChangeType.VICTORY => OnClickBtnVictory,
        LBChangeType.HERO => OnClickBtnHero,
        LBChangeType.SKIN => OnClickBtnSkin,
        LBChangeType.LIKE => OnClickBtnLike,
        LBChangeType.EVENT => OnClickBtnEvent,
        LBChangeType.MVP => OnClickBtnMVP,
        LBChangeType.MEGA => OnClickBtnMega,
        _ => () => OnClickBtn(type),
    };

    public void OnClickBtn(LBChangeType type)
    {
        changeModel.lbType = type;
        ShowPanel(true);
    }

    public void ShowPanel(bool isShow)
    {
        if (isShow)
        {
            if (textValue is not null)
                textValue.text = changeModel.lbType.ToString();
            if (btnAdd is not null)
                btnAdd.interactable = true;
        }
        panel?.SetActive(isShow);
    }

    public void OnEndEditInputValue(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            changeModel.value = n;
        else
            inputValue?.SetTextWithoutNotify(changeModel.value.ToString(CultureInfo.InvariantCulture));
    }

    public void onClickAddEvent()
    {
        if (btnAdd is not null)
            btnAdd.interactable = false;
        OnClickAddPlayer();
    }

    public void onClickCloseEvent()
    {
        changeModel.Reset();
        panel?.SetActive(false);
    }

    /// <summary>Packs the request when its value is above 0; a request of 0 packs nothing.</summary>
    public void OnClickAddPlayer()
    {
        if (changeModel.value <= 0)
            return;
        lastRecord = changeModel.ToJson();
        if (txtRecord is not null)
            txtRecord.text = "request (no leaderboard service takes it): " + lastRecord;
    }
}
