using System.Globalization;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Editors;

/// <summary>The property view: the player's currencies and counters as they stand, and the way into the editor.</summary>
#pragma warning disable IDE1006 // spec names
public sealed class AdminPlayerPropViewPanel : MonoBehaviour
{
    /// <summary>The fields the view shows, by the snapshot's fields.</summary>
    public static readonly string[] Shown = ["Coin", "Gem", "Exp", "Ticket", "SsPoint", "PigKey", "BtleKey", "BoostKey", "BoostExp", "BoostSsPoint"];

    public readonly Dictionary<string, Text> values = [];
    public Text? txtLv;
    public Button? btnEdit;
    public Button? btnRefresh;
    public Button? btnCopyLog;
    public GameObject? editor;
    public AdmPlayerPropModel currentPropModel = new();
    private bool _bound;

    protected override void OnEnable() => RefreshData();

    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        btnEdit?.onClick.AddListener(OnBtnEditClick);
        btnRefresh?.onClick.AddListener(RefreshData);
        btnCopyLog?.onClick.AddListener(CopyLogtoClipboard);
    }

    public void OnBtnEditClick() => editor?.SetActive(true);

    public void RefreshData()
    {
        if (!ApplicationUser.IsAlive)
            return;
        currentPropModel = AdmPlayerPropModel.ConvertMainToModel(ApplicationUser.Instance.MainPlayer);
        foreach (var name in Shown)
        {
            if (values.TryGetValue(name, out var text))
                text.text = PropField.Named(name).Get(currentPropModel).ToString(CultureInfo.InvariantCulture);
        }
        if (txtLv is not null)
            txtLv.text = "lv." + currentPropModel.lv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The screenshot and the collected log, written beside the saves.</summary>
    public void CopyLogtoClipboard()
    {
        if (Panel.AdminPanelManager.IsAlive)
            Panel.AdminPanelManager.Instance.CaptureScreenAndShareLog();
    }
}
