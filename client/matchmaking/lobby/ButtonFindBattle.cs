using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's battle button: its press goes to the lobby; its look follows the party: the find label (the ready one
/// in a party of two or more) on yellow, the cancel label while ready, grey while it takes no touches.
/// </summary>
public sealed class ButtonFindBattle : MonoBehaviour
{
    private static readonly Color Grey = new(0.45f, 0.47f, 0.52f);

    private Text txtButton = null!;
    private Image imgButton = null!;
    private bool isReady;
    private Func<int> _partySize = () => 1;

    /// <summary>The button control.</summary>
    public Button btnFindBattle { get; private set; } = null!;

    public FindBattleState buttonState { get; private set; } = FindBattleState.READY;

    /// <summary>What a press does: the lobby's battle press.</summary>
    public Action RealOnClick { get; set; } = () => throw new InvalidOperationException("ButtonFindBattle.RealOnClick is unassigned: the lobby (PartyHudsManager) sets it");

    public string Label => txtButton.text;

    public static ButtonFindBattle Create(Transform parent, Vector2 at, Func<int> partySize)
    {
        var button = UiFactory.Button(parent, "FindBattle", "", new Vector2(480f, 120f), PartyHudsManager.Accent, at, PartyHudsManager.Base);
        var view = button.gameObject.AddComponent<ButtonFindBattle>();
        view.btnFindBattle = button;
        view.imgButton = button.GetComponent<Image>()!;
        view.txtButton = button.GetComponentInChildren<Text>()!;
        view._partySize = partySize;
        button.onClick.AddListener(view.OnClick);
        view.SetState(FindBattleState.READY, false);
        return view;
    }

    public void OnClick() => RealOnClick();

    public void SetState(FindBattleState state, bool ready)
    {
        buttonState = state;
        IsReady = ready;
    }

    /// <summary>The ready look: the cancel label; otherwise the find label, or the ready one in a party of two or more.</summary>
    public bool IsReady
    {
        set
        {
            isReady = value;
            imgButton.color = !btnFindBattle.interactable ? Grey : value ? PartyHudsManager.Card : PartyHudsManager.Accent;
            txtButton.color = value ? Color.white : PartyHudsManager.Base;
            if (value)
                txtButton.text = LocalizeQeMgr.GetWork(ELQe.FB_FINDBTN_CANCEL);
            else
                SetButtonText(_partySize() < 2 ? FindBattleState.FIND_MATCH : FindBattleState.READY);
        }
    }

    public void SetButtonText(FindBattleState state) =>
        txtButton.text = LocalizeQeMgr.GetWork(state == FindBattleState.READY ? ELQe.FB_FINDBTN_READY : ELQe.FB_FINDMATCH_FINDBTN_FIND);

    /// <summary>Takes touches or not; shown either way, grey while off.</summary>
    public void SetInteractable(bool on)
    {
        btnFindBattle.interactable = on;
        gameObject.SetActive(true);
        IsReady = isReady;
    }
}
