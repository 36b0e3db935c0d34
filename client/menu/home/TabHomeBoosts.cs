/*
 * Draws the boosts card from the values BoostManager holds and animates a gain. InitAllBoostInfo
 * redraws the whole card; OnBoostChangeValue runs that redraw first, then flies the gained amount.
 * The icons and items are read by index in BoostManager.RowOrder, so both must follow its order
 * and cover its length.
 */
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home tab's boosts card: an icon and count per boost, grey at 0, and the fly when one grows.</summary>
public sealed partial class TabHome
{
    /// <summary>
    /// A type without its own arm gets the glory icon, whereas the fly's currency falls back to the
    /// battle key.
    /// </summary>
    public static string BoostIcon(BoostType type) => type switch
    {
        BoostType.BOOST_BATTLE_KEY => MenuIcons.BoostKey,
        BoostType.BOOST_SEASON_POINT => MenuIcons.BoostSeasonPoint,
        BoostType.BOOST_EXP => MenuIcons.BoostExp,
        BoostType.BOOST_CLAN_QUEST => MenuIcons.BoostQuest,
        _ => MenuIcons.BoostGlory,
    };

    /// <summary>Colours a boost icon when its counter is at least 1, else greys it; true when it is.</summary>
    public static bool InitBoostInfo(int boostVal, Image img, Color color)
    {
        var on = boostVal >= 1;
        img.color = on ? color : HomeLook.Grey;
        return on;
    }

    public void InitAllBoostInfo()
    {
        var any = false;
        for (var i = 0; i < BoostManager.RowOrder.Count; i++)
        {
            var value = BoostManager.Instance.GetValueBoost(BoostManager.RowOrder[i]);
            // The |= runs the call even once any is true, so later icons are still coloured; ||
            // would skip them.
            any |= InitBoostInfo(value, objBoostIco[i], Color.white);
            boostItems[i].UpdateView(value);
        }
        objBoostParent.SetActive(any);
        // The shadow is a sibling found by name, "Card" pairing with "CardShadow"; without a
        // parent or match it is skipped.
        if (objBoostParent.transform.parent?.Find(objBoostParent.name + "Shadow") is { } shadow)
            shadow.gameObject.SetActive(any);
    }

    private void OnBoostValueChanged(BoostType type, int oldValue, int dtValue) => OnBoostChangeValue(type, oldValue, dtValue);

    public void OnBoostChangeValue(BoostType boostType, int oldValue, int dtValue)
    {
        InitAllBoostInfo();
        // A drop such as -1 has already been redrawn and flies nothing.
        if (dtValue <= 0)
            return;
        var kind = boostType switch
        {
            BoostType.BOOST_EXP => TopBarManager.CurrencyType.BOOST_EXP,
            BoostType.BOOST_SEASON_POINT => TopBarManager.CurrencyType.BOOST_SEASON_POINT,
            BoostType.BOOST_CLAN_QUEST => TopBarManager.CurrencyType.BOOST_QUEST,
            BoostType.BOOST_GLORY => TopBarManager.CurrencyType.BOOST_GLORY,
            _ => TopBarManager.CurrencyType.BOOST_BATTLE_KEY,
        };
        var fake = FakeTopBarCurrency.Instance;
        fake.PlayFlyEffect(fake.Origin, posBoostInfo.position, kind, dtValue);
    }

    public void OnClickShowBoost() =>
        TopBarManager.Instance.GetBoostInfo()?.SetupToastInfo(posBoostInfo, 0f, LocalizeQeMgr.GetWork(ELQe.BOOST_INFO_MAIN), ToastTypeInfo.UP, 700);
}
