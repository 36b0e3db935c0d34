using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.Pictures;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>
/// The offer of one skin for gems: the hero in the skin, the skin's and the hero's names and the price button. A buy
/// takes the price once, gives the skin (saved with the debit) and closes; the close action hears whether it was bought.
/// </summary>
public sealed class PUConfirmBuySkin : MenuPopup
{
    public const string BuyName = "SkinBuyConfirm";
    public const int SortingOrder = 40;
    public const string Reason = "Buy skin", Source = "BuySkin";

    public float heroModelScale = 1.5f;

    public Text txtSkinName { get; private set; } = null!;

    public Text txtheroName { get; private set; } = null!;

    public UpgradeButton btnBuy { get; private set; } = null!;

    /// <summary>The hero in the skin, rendered from its model.</summary>
    public RawImage modelPosition { get; private set; } = null!;

    public Action<bool>? onCloseBuyPU { get; private set; }

    public bool buySkinSuccess { get; private set; }

    public SkinConfigInfo? skinCfg { get; private set; }

    public DTSkinModel? skinShopData { get; private set; }

    /// <summary>The popup over the menu for <paramref name="config"/> at the price of <paramref name="data"/>.</summary>
    public static PUConfirmBuySkin Show(SkinConfigInfo config, DTSkinModel data, string heroName, Action<bool> closeAction)
    {
        var popup = Create<PUConfirmBuySkin>(LocalizeDrelMgr.GetWork(ELDrel.SH_SKIN_BUY_TITLE), new Vector2(900f, 820f), SortingOrder);
        popup.Build();
        return popup.SetData(config, data, heroName, closeAction);
    }

    private void Build()
    {
        UiFactory.Panel(CardRect, "PortraitBack", new Vector2(380f, 440f), CollectionLook.Back, 20f, new Vector2(0f, 70f));
        modelPosition = UiFactory.Rect(CardRect, "Portrait", new Vector2(350f, 420f), new Vector2(0f, 70f)).gameObject.AddComponent<RawImage>();
        modelPosition.raycastTarget = false;
        txtSkinName = AddLabel("SkinName", "", 40, new Vector2(820f, 60f), new Vector2(0f, -200f), TextAnchor.MiddleCenter);
        txtSkinName.color = CollectionLook.Accent;
        txtheroName = AddLabel("HeroName", "", 30, new Vector2(820f, 46f), new Vector2(0f, -250f), TextAnchor.MiddleCenter);
        btnBuy = UpgradeButton.Build(CardRect, BuyName, new Vector2(340f, 90f), new Vector2(0f, -340f), CollectionLook.Green);
        if (btnBuy.objContent.transform.Find("Caption")?.GetComponent<Text>() is { } caption)
            caption.text = LocalizeVubMgr.GetWork(ELVub.COL_BUY);
    }

    public PUConfirmBuySkin SetData(SkinConfigInfo config, DTSkinModel data, string heroName, Action<bool> closeAction)
    {
        skinCfg = config;
        skinShopData = data;
        onCloseBuyPU = closeAction;
        buySkinSuccess = false;
        txtSkinName.text = LocalizationUtils.GetSHSkinName(config.skinId);
        txtheroName.text = heroName;
        Portraits.Show(modelPosition, config.HeroType, config.skinId, PortraitFraming.Portrait);
        modelPosition.rectTransform.localScale = Vector3.one * (heroModelScale / 1.5f);
        btnBuy.SetGemNeed(data.gemPrice).SetState(Gems() >= data.gemPrice ? UpgradeState.CAN_UPGRADE : UpgradeState.NEED_COIN, OnBuySkin);
        return this;
    }

    private static int Gems() => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.gem : 0;

    public void OnBuySkin(UpgradeState state, int gem) => DoBuySkin();

    /// <summary>
    /// Short of gems asks for more and keeps the popup; a skin owned already is never sold again. Otherwise the gems
    /// go and the skin is the player's in one save, and the popup closes as a success.
    /// </summary>
    public void DoBuySkin()
    {
        if (buySkinSuccess || skinCfg is not { } config || skinShopData is not { } data || !ApplicationUser.IsAlive)
            return;
        if (CollectionScreen.SkinOwned(config.skinId))
        {
            ConfirmMgr.Push(LocalizeDrelMgr.GetWork(ELDrel.SH_SKIN_OWNED));
            Close();
            return;
        }
        var user = ApplicationUser.Instance;
        if (data.gemPrice < 1 || !user.CheckEnoughGem(data.gemPrice))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        using (Client.PlayerData.Save.SaveScope.Open())
        {
            if (!EventUtils.EventDebitGem(data.gemPrice, Reason, Source))
                return;
            ItemCrediting.SetAndSaveData(new ItemCollectedModel(ItemCollectedModel.KeyOf(TypeItemInGame.SKIN, config.skinId), TypeItemInGame.SKIN, config.skinId, "", 1, Rare.NONE, false), Source, false);
        }
        buySkinSuccess = true;
        Close();
    }

    public void OnHidePopup() => Close();

    /// <summary>Closing tells the opener whether the skin was bought.</summary>
    public override void Close()
    {
        if (!this)
            return;
        var action = onCloseBuyPU;
        onCloseBuyPU = null;
        base.Close();
        action?.Invoke(buySkinSuccess);
    }
}
