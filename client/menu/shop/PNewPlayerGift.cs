using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The new player's welcome gift: one claim screen over the menu. Neither the back key nor the backdrop closes it;
/// its claim button works once and hands the popup's own close to the start-up, which opens the gift box.
/// </summary>
public sealed class PNewPlayerGift : Client.Foundation.UI.Popups.StackedPanel<PNewPlayerGift>
{
    public const string ClaimName = "NewPlayerGiftClaim";

    public NewPlayerGiftView newPlayerGiftView { get; private set; } = null!;

    /// <summary>False: only the claim closes it.</summary>
    public bool canClose => false;

    public bool IsClosed => IsClosing;

    /// <summary>Shows the gift with the start-up's claim handler, which receives the popup's close.</summary>
    public static PNewPlayerGift Show(Action<Action> callBack)
    {
        // one gift on screen: a second start-up routine of the same run finds it already waiting for its claim
        if (Current is { } open && open && !open.IsClosed)
            return open;
        var (popup, backdrop) = ShopLook.Overlay<PNewPlayerGift>(50, 0.7f);
        var card = HomeLook.CardPanel(backdrop, "NewPlayerGift", new Vector2(1000f, 760f), Vector2.zero, HomeLook.CardColor, 30f);
        var c = card.transform;
        MenuIcons.Icon(c, "GiftIcon", MenuIcons.Gift, 180f, new Vector2(0f, 240f));
        HomeLook.Label(c, "Title", ShopLook.Text(ELDrel.NPG_TITLE), 48, new Vector2(920f, 70f), new Vector2(0f, 110f), HomeLook.Gold, bold: true);
        HomeLook.Label(c, "Desc", ShopLook.Text(ELDrel.NPG_DESC), 30, new Vector2(900f, 60f), new Vector2(0f, 50f), HomeLook.Ink);
        ContentRow(c, new Vector2(0f, -100f));
        var claim = UiFactory.Button(c, ClaimName, ShopLook.Text(ELDrel.NPG_CLAIM), new Vector2(360f, 96f), HomeLook.Confirm, new Vector2(0f, -290f));
        popup.newPlayerGiftView = new NewPlayerGiftView(claim);
        Opened(popup);
        popup.Init(callBack);
        Debug.Log("new-player gift shown");
        return popup;
    }

    /// <summary>The pictures of what the gift box holds, with their quantities.</summary>
    private static void ContentRow(Transform card, Vector2 at)
    {
        var box = GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig?.GetRewardTutorialBox() : null;
        if (box is null)
            return;
        var items = RewardBundle.From(box).GetListItem();
        var row = UiFactory.Rect(card, "GiftContent", new Vector2(900f, 200f), at);
        const float step = 200f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var tile = Home.Kit.UIItemView.Build(row, "GiftItem_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(180f, 190f), new Vector2((i - (items.Count - 1) / 2f) * step, 0f));
            tile.SetValue(new Home.Kit.UIImageModel().Set(item.type, item.itemId, item.quantity, (int)item.rareId));
        }
    }

    public void Init(Action<Action> callBack) => newPlayerGiftView.Init(() => callBack(ClosePopup));

    public void ClosePopup() => Close();

    // The back key stops here: the gift stays until it is claimed.
    protected override void Update() => Utils.IsPressedBackButton(this);
}

/// <summary>The gift's claim button: each set-up leaves it one listener, which takes itself away before it claims.</summary>
public sealed class NewPlayerGiftView(Button claimBtn)
{
    public Button claimBtn { get; } = claimBtn;

    public void Init(Action claimAction)
    {
        claimBtn.onClick.RemoveAllListeners();
        claimBtn.onClick.AddListener(() =>
        {
            claimBtn.onClick.RemoveAllListeners();
            claimAction();
        });
    }
}
