using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The home tab's pieces of the menu kit: the info buttons of the key, season-point and experience boosts, each opening
/// the bubble that explains its boost, and the hero model, which a tap (not a drag that turns it) opens the hero tab from.
/// </summary>
public sealed partial class TabHome
{
    public const int HeroTabIndex = 0;

    /// <summary>The tap on the hero model; the drag that turns it never counts as one.</summary>
    public NoDragButton? HeroModelTap { get; private set; }

    private void LayHeroModelTap()
    {
        HeroModelTap = heroModel.Rotator.gameObject.AddComponent<NoDragButton>();
        HeroModelTap.OnClick += OpenHeroTab;
    }

    private static void OpenHeroTab()
    {
        if (NewHomeScreen.Instance is { } home && home.toggleSwap is { } tabs)
            tabs.SetIndex(HeroTabIndex, true);
    }

    /// <summary>The bubble the boost icons open, made with the first tap.</summary>
    public ExplainItemGame? Explain { get; private set; }

    private void LayBoostExplains()
    {
        for (var i = 0; i < BoostManager.RowOrder.Count; i++)
        {
            var kind = BoostManager.RowOrder[i];
            if (kind is not (BoostType.BOOST_BATTLE_KEY or BoostType.BOOST_SEASON_POINT or BoostType.BOOST_EXP))
                continue;
            var icon = objBoostIco[i];
            var info = UiFactory.Button(icon.transform.parent!, "BoostInfo_" + kind, "", new Vector2(34f, 34f), HomeLook.CardLight, icon.rectTransform.anchoredPosition + new Vector2(-36f, 32f));
            MenuIcons.Icon(info.transform, "Icon", MenuIcons.Info, 30f, Vector2.zero).raycastTarget = false;
            info.onClick.AddListener(() => ShowBoostExplain(kind, info.transform));
        }
    }

    public void ShowBoostExplain(BoostType kind, Transform at)
    {
        Explain ??= TopBarManager.IsAlive ? TopBarManager.Instance.GetExplainItem() : null;
        if (Explain is not { } explain)
            return;
        switch (kind)
        {
            case BoostType.BOOST_EXP:
                explain.posExp = at;
                explain.ClickShowInfoExplainExp();
                break;
            case BoostType.BOOST_SEASON_POINT:
                explain.posSeasonPoint = at;
                explain.ClickShowInfoExplainSeasonPoint();
                break;
            default:
                explain.posKey = at;
                explain.ClickShowInfoExplainKey();
                break;
        }
    }
}
