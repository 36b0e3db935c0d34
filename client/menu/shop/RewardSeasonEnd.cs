using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The end of a season: the player's league standing on its widget and a claim button, which runs the claim it was
/// given and closes. The player state opens it when its season record says a season reward is due.
/// </summary>
public sealed class RewardSeasonEnd : Client.Foundation.UI.Popups.StackedPanel
{
    public const string ClaimName = "ClaimSeasonReward";

    public Action? OnClaimEvent { get; private set; }

    public LeagueGUI? leagueManager { get; private set; }

    public bool IsClosed => IsClosing;

    public static RewardSeasonEnd Show()
    {
        var (popup, backdrop) = ShopLook.Overlay<RewardSeasonEnd>(46, 0.7f);
        var card = HomeLook.CardPanel(backdrop, "RewardSeasonEnd", new Vector2(900f, 620f), Vector2.zero, HomeLook.CardColor, 30f);
        var c = (RectTransform)card.transform;
        HomeLook.Label(c, "Title", ShopLook.Text(ELDrel.SH_SEASON_END_TITLE), 46, new Vector2(820f, 70f), new Vector2(0f, 240f), HomeLook.Gold, bold: true);
        HomeLook.Label(c, "Desc", ShopLook.Text(ELDrel.SH_SEASON_END_DESC), 28, new Vector2(820f, 60f), new Vector2(0f, 170f), HomeLook.Ink);
        var league = UiFactory.Rect(c, "League", new Vector2(600f, 200f), new Vector2(0f, 20f));
        popup.leagueManager = LeagueGUI.Build(league, new Vector2(0.5f, 0.5f), Vector2.zero);
        UiFactory.Button(c, ClaimName, LocalizeQeMgr.GetWork(ELQe.HOME_CLAIM), new Vector2(340f, 90f), HomeLook.Confirm, new Vector2(0f, -220f)).onClick.AddListener(popup.ClaimReward);
        popup.PushOnStack();
        popup.OnShowPopup();
        return popup;
    }

    /// <summary>The league widget takes the player's own arena.</summary>
    public void OnShowPopup() => leagueManager?.Refresh();

    public RewardSeasonEnd SetEventClaim(Action onClaim)
    {
        OnClaimEvent = onClaim;
        return this;
    }

    public void ClaimReward()
    {
        if (IsClosed)
            return;
        OnClaimEvent?.Invoke();
        OnHidePopup();
    }

    public void OnHidePopup() => Close();

    // The back key stops here: the season's end waits for its claim.
    protected override void Update() => Utils.IsPressedBackButton(this);
}
