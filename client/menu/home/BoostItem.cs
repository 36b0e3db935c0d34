using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The view of one boost counter: its number, greyed while it is empty, kept in step with the boost changes; the
/// experience, battle-key and season-point counters explain themselves in the shared tooltip when tapped.
/// </summary>
public sealed class BoostItem : MonoBehaviour
{
    public BoostType boostType { get; set; }
    public Text? txtValue { get; set; }
    public UIEffect? uiEffect { get; set; }

    private bool _listening;

    /// <summary>Makes the counter of a kind out of its text, and its tooltip button for the three kinds that have one.</summary>
    public static BoostItem Attach(Text text, BoostType type)
    {
        var item = text.gameObject.AddComponent<BoostItem>();
        item.boostType = type;
        item.txtValue = text;
        item.uiEffect = text.gameObject.AddComponent<UIEffect>();
        Action? info = type switch
        {
            BoostType.BOOST_EXP => item.ShowInforDoubleExp,
            BoostType.BOOST_BATTLE_KEY => item.ShowInforDoubleKey,
            BoostType.BOOST_SEASON_POINT => item.ShowInforDoubleSeasonPoint,
            _ => null,
        };
        if (info is not null)
        {
            text.raycastTarget = true;
            text.gameObject.AddComponent<Button>().onClick.AddListener(info);
        }
        return item;
    }

    protected override void Start()
    {
        if (!BoostManager.IsAlive)
            return;
        BoostManager.Instance.OnBoostValChanged += OnChangeValue;
        _listening = true;
        UpdateView(BoostManager.Instance.GetValueBoost(boostType));
    }

    protected override void OnDestroy()
    {
        if (_listening && BoostManager.IsAlive)
            BoostManager.Instance.OnBoostValChanged -= OnChangeValue;
    }

    public void OnChangeValue(BoostType type, int oldValue, int delta)
    {
        if (type == boostType)
            UpdateView(oldValue + delta);
    }

    /// <summary>The number with thousands separators; greyed below 1.</summary>
    public void UpdateView(int boostValue)
    {
        if (txtValue)
            txtValue!.text = boostValue.ToString("N0", NumberCulture.Current);
        if (uiEffect)
            uiEffect!.effectFactor = boostValue < 1 ? 1f : 0f;
    }

    public void ShowInforDoubleExp() => ShowInfo(ELInfoitem.HOME_MAIN_DOUBLEEXP);

    public void ShowInforDoubleKey() => ShowInfo(ELInfoitem.HOME_MAIN_DOUBLEKEY);

    public void ShowInforDoubleSeasonPoint() => ShowInfo(ELInfoitem.HOME_MAIN_DOUBLESEASOINPOINT);

    /// <summary>Where the counter sits on its bubble: near its left end, as the counters stand in the home's left column.</summary>
    public const float InfoPivot = 0.1f;

    private void ShowInfo(ELInfoitem key)
    {
        if (TopBarManager.IsAlive && TopBarManager.Instance.GetToastInfo() is { } tip && txtValue)
            tip.SetupToastInfo(txtValue!.transform, InfoPivot, LocalizeInfoitemMgr.GetWork(key), ToastTypeInfo.UP, 700);
    }
}
