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
    public PanelChangeLBValue? panel;
    public Text? txtRecord;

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
        view.panel = PanelChangeLBValue.Build(page, view);
        view.txtRecord = AdminLook.Label(page, "LBRecord", "", new Vector2(0f, -320f), 1400f, 24, AdminLook.Dim);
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
        panel?.ShowPanel(true);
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
