using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The pass purchase view of the purchase popup, for a player without the pass: what the pass track holds, what it
/// makes collectable at once, and its gem price. The gems are debited first; only a debit that went through gives
/// the pass, which is then saved with the owned items.
/// </summary>
public sealed class PurchaseBattlePassMgr : BasePurchaseBattlepass
{
    public const string Reason = "Buy_Battle_Pass", BuyName = "BuyPassConfirm";

    /// <summary>Reward pictures shown in the view's row.</summary>
    public const int ShownRewards = 5;

    private Text _txtRewards = null!, _txtReady = null!, _txtPrice = null!;
    private RectTransform _row = null!;

    public int currentGemHas { get; private set; }
    public bool enoughGem { get; private set; }
    public string RewardsText => _txtRewards.text;
    public string ReadyText => _txtReady.text;
    public string PriceCaption => _txtPrice.text;
    public Color PriceColour => _txtPrice.color;

    /// <summary>The pass's price in gems, from the shop table.</summary>
    public static int Price => GameDataConfig.IsAlive && GameDataConfig.Instance.shopConfig is { } shop ? shop.battlePassPriceGem : 0;

    /// <summary>Every active reward of the pass track, tier by tier.</summary>
    public static List<DTTierItemModel> PassRewards() =>
        [.. Enumerable.Range(1, SeasonRewardConfigs.MAX_TIER).Select(SeasonRewardConfigs.GetTierConfig).OfType<TierDataConfig>()
            .SelectMany(t => t.battlePassItems).Where(i => i.IsActive)];

    /// <summary>The pass rewards of the tiers already unlocked and not collected: a holder can collect them at once.</summary>
    public static int ReadyAtOnce() =>
        PassRewards().Count(i => !i.isSoldOut && SeasonRewardConfigs.GetTierConfig(i.TierId) is { isUnlock: true });

    public static PurchaseBattlePassMgr Build(RectTransform card)
    {
        var root = UiFactory.Rect(card, "PurchasePass", new Vector2(1260f, 820f), new Vector2(0f, -40f));
        var view = root.gameObject.AddComponent<PurchaseBattlePassMgr>();
        view._canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        var r = root.transform;
        HomeLook.Label(r, "PassDesc", ShopLook.Text(ELDrel.BP_PASS_DESC), 32, new Vector2(1100f, 110f), new Vector2(0f, 300f), HomeLook.Ink);
        view._row = UiFactory.Rect(r, "PassRewardRow", new Vector2(1160f, 220f), new Vector2(0f, 90f));
        view._txtRewards = HomeLook.Label(r, "PassRewards", "", 32, new Vector2(1100f, 56f), new Vector2(0f, -80f), HomeLook.Gold, bold: true);
        view._txtReady = HomeLook.Label(r, "PassReady", "", 30, new Vector2(1100f, 56f), new Vector2(0f, -140f), HomeLook.InkSoft);
        var buy = UiFactory.Button(r, BuyName, "", new Vector2(320f, 100f), HomeLook.Confirm, new Vector2(0f, -280f));
        buy.onClick.AddListener(view.OnClickPurchase);
        MenuIcons.Icon(buy.transform, "GemIcon", MenuIcons.Gem, 60f, new Vector2(-80f, 0f));
        view._txtPrice = buy.GetComponentInChildren<Text>()!;
        view._txtPrice.fontSize = 38;
        view._txtPrice.rectTransform.anchoredPosition = new Vector2(34f, 0f);
        view.OnActive(false);
        return view;
    }

    /// <summary>Shows or hides the view; shown, it reads the gems once and fills the track's rewards and the price.</summary>
    public override void OnActive(bool active)
    {
        base.OnActive(active);
        if (!active)
            return;
        try
        {
            currentGemHas = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.gem : 0;
            var rewards = PassRewards();
            FillRow(rewards);
            _txtRewards.text = ShopLook.Format(ELDrel.BP_PASS_REWARDS, rewards.Count.ToString(NumberCulture.Current));
            _txtReady.text = ShopLook.Format(ELDrel.BP_PASS_READY, ReadyAtOnce().ToString(NumberCulture.Current));
            var price = Price;
            _txtPrice.text = Utils.FormatUnitInteger(price);
            enoughGem = currentGemHas >= price;
            _txtPrice.color = enoughGem ? Color.white : ParamMgr.Inst.Param.COLOR_WARNING_GEM;
        }
        catch (Exception e)
        {
            Debug.LogError("the pass purchase could not be shown: " + e.Message);
        }
    }

    private void FillRow(IReadOnlyList<DTTierItemModel> rewards)
    {
        foreach (Transform child in _row)
            Destroy(child.gameObject);
        const float step = 220f;
        var shown = Math.Min(ShownRewards, rewards.Count);
        for (var i = 0; i < shown; i++)
        {
            var at = new Vector2((i - (shown - 1) / 2f) * step, 0f);
            TierInfoView.Build(_row, i, at).SetData(rewards[i], PurchaseTierMgr.colorBg[0]);
        }
    }

    /// <summary>
    /// A holder buys nothing; too few gems open the not-enough-gems dialog and change nothing. Otherwise the gems are
    /// debited, and only then the pass is given and saved.
    /// </summary>
    public void OnClickPurchase()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        if (user.IsPurchaseBattlePass)
        {
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_PURCHASED));
            return;
        }
        var price = Price;
        if (price < 1)
        {
            Debug.LogError("the shop table gives the battle pass no price; it is not sold");
            return;
        }
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        // the debit itself refuses a short wallet: the gems shown when the view opened may have changed since
        if (!EventUtils.EventDebitGem(price, Reason, PBuyBattlePass.Source))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        user.SetBattlePass(true);
        user.SaveSeasonTiers();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "battle pass bought for {0} gems", price));
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_battlepass_unlock);
        ConfirmMgr.Push(ShopLook.Text(ELDrel.BP_PASS_UNLOCKED));
        _controller?.ClosePopup();
    }
}
