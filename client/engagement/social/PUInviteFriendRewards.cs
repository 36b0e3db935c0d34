using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Engagement.Social;

/// <summary>
/// The invite pop-up: the player's own referral link to copy, the invite milestones on a progress bar with the
/// friends each needs, and a row per milestone showing its reward and whether it is claimed or may be.
/// </summary>
public sealed class PUInviteFriendRewards : MenuPopup
{
    public const float BarWidth = 1000f;

    /// <summary>The milestones shown while the player's state holds no invite record of its own: the invite table's rows.</summary>
    public static DTInviteRewardsModel DefaultRecord(InviteRewardsConfig? table) => new()
    {
        listRewards = [.. (table?.rows ?? []).Select(r => new DTInviteRewardsModel.RewardItemModel
        {
            type = r.type, id = r.id, rare = (int)r.rare, quantity = r.quantity, friends = r.friends,
        })],
    };

    /// <summary>The share sheet's subject, in the player's language.</summary>
    public static string ShareSubject => LocalizeDrelMgr.GetWork(ELDrel.INVITE_SHARE_SUBJECT);
    public const float InfoPivotX = 0.8f;

    private Text _link = null!, _progress = null!;
    private Transform posInfoBtn = null!;
    private DTInviteRewardsModel _record = new();
    private readonly List<InviteRewardItem> _items = [];
    private RectTransform _fill = null!;
    private readonly List<float> milestone = [];

    public string LinkText => _link.text;

    public float Slider { get; private set; }

    public IReadOnlyList<(bool Check, bool Claim)> RowStates { get; private set; } = [];

    public static PUInviteFriendRewards Show()
    {
        var popup = Create<PUInviteFriendRewards>(LocalizeDrelMgr.GetWork(ELDrel.INVITE_TITLE), new Vector2(1300f, 760f), 42);
        var record = ApplicationUser.IsAlive ? ApplicationUser.Instance.DTInviteReward : null;
        popup.Build(record is { listRewards.Length: > 0 } ? record : DefaultRecord(GameDataConfig.IsAlive ? GameDataConfig.Instance.Tables?.inviteRewards : null));
        popup.RequestLink(ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "");
        return popup;
    }

    private void Build(DTInviteRewardsModel record)
    {
        _record = record;
        var body = AddLabel("InviteBody", LocalizeDrelMgr.GetWork(ELDrel.INVITE_BODY), 28, new Vector2(1160f, 60f), new Vector2(0f, 255f), TextAnchor.MiddleCenter);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiFactory.Panel(CardRect, "InviteLinkBack", new Vector2(760f, 70f), Ink, 12f, new Vector2(-200f, 170f)).raycastTarget = false;
        _link = AddLabel("InviteLink", "", 26, new Vector2(720f, 60f), new Vector2(-200f, 170f), TextAnchor.MiddleCenter);
        AddButton("InviteCopy", LocalizeDrelMgr.GetWork(ELDrel.INVITE_COPY), new Vector2(190f, 70f), new Vector2(310f, 170f), Copy, accent: true);
        AddButton("InviteShare", LocalizeDrelMgr.GetWork(ELDrel.SC_SHARE), new Vector2(190f, 70f), new Vector2(515f, 170f), Share, accent: true);
        posInfoBtn = AddButton("InviteInfo", "?", new Vector2(60f, 60f), new Vector2(400f, -20f), ShowInfo).transform;
        AddButton("InviteFixedLink", LocalizeDrelMgr.GetWork(ELDrel.INVITE_LINK_OPEN), new Vector2(360f, 64f), new Vector2(0f, -325f), () => PUInviteFriendDynamicLink.Show());

        var bar = UiFactory.Panel(CardRect, "InviteBar", new Vector2(BarWidth, 26f), Ink, 13f, new Vector2(0f, 40f));
        bar.raycastTarget = false;
        var fill = UiFactory.Panel(bar.transform, "InviteBarFill", new Vector2(BarWidth, 26f), Chosen, 13f);
        fill.raycastTarget = false;
        _fill = fill.rectTransform;
        _fill.anchorMin = _fill.anchorMax = new Vector2(0f, 0.5f);
        _fill.pivot = new Vector2(0f, 0.5f);
        _fill.anchoredPosition = Vector2.zero;
        var rewards = record.listRewards;
        var rowWidth = Math.Min(320f, (BarWidth + 100f) / Math.Max(1, rewards.Length) - 20f);
        var states = new List<(bool, bool)>();
        for (var i = 0; i < rewards.Length; i++)
        {
            var reward = rewards[i];
            var value = (i + 1f) / rewards.Length;
            milestone.Add(value);
            var x = -BarWidth / 2f + value * BarWidth;
            UiFactory.Panel(CardRect, "InviteMarker" + i, new Vector2(40f, 40f), Accent, 20f, new Vector2(x, 40f)).raycastTarget = false;
            AddLabel("InviteMarkerText" + i, reward.friends.ToString(NumberCulture.Current), 28, new Vector2(120f, 44f), new Vector2(x, 90f), TextAnchor.MiddleCenter);

            var rowX = (i - (rewards.Length - 1) / 2f) * (rowWidth + 20f);
            var item = InviteRewardItem.Build(CardRect, "InviteReward" + i, new Vector2(rowWidth, 200f), new Vector2(rowX, -160f));
            item.SetData(reward, record.invitedFriends);
            _items.Add(item);
            states.Add(item.State);
        }
        RowStates = states;
        _progress = AddLabel("InviteProgress", "", 30, new Vector2(700f, 50f), new Vector2(0f, -20f), TextAnchor.MiddleCenter);
        SetProgress([.. rewards.Select(r => r.friends)], record.invitedFriends);
    }

    internal static string RewardName(string type) => type switch
    {
        "coin" => LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_0),
        "gem" => LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_1),
        "heroCard" => LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_3),
        "skin" => LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_7),
        _ => type,
    };

    /// <summary>The bar for n invited friends, between the markers of the milestones around n.</summary>
    public void SetProgress(IReadOnlyList<int> friends, int invited)
    {
        Slider = CommunityRules.InviteSlider(friends, milestone, invited);
        _fill.sizeDelta = new Vector2(BarWidth * Slider, _fill.sizeDelta.y);
        _progress.text = string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.INVITE_FRIENDS), invited.ToString(NumberCulture.Current));
    }

    private void RequestLink(string playerId)
    {
        if (!DatabaseManager.IsAlive || playerId.Length == 0)
        {
            _link.text = CommunityRules.LinkText("", -2);
            return;
        }
        DatabaseManager.Instance.CreateShortLink(CommunityRules.ReferralQuery(playerId), (link, code) =>
        {
            if (this)
                _link.text = CommunityRules.LinkText(link, code);
        });
    }

    /// <summary>A tap on a milestone's row.</summary>
    public void OnRowTapped(int index) => _items[index].OnClick();

    /// <summary>The confirmation of a milestone: a skin by its name (or its hero's), a hero card, or coins or gems.</summary>
    public static IConfirmItem ConfirmItem(DTInviteRewardsModel.RewardItemModel reward)
    {
        var quantity = "x" + reward.quantity.ToString(NumberCulture.Current);
        switch (reward.type)
        {
            case "skin":
                return OtherConfirmModel.Skin(reward.id);
            case "heroCard":
                return new CardConfirmModel(TypeItemInGame.HERO_CARD, LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_3), quantity, (Rare)reward.rare, reward.id);
            default:
                var kind = reward.type == "coin" ? TypeItemInGame.COIN : TypeItemInGame.GEM;
                return new CardConfirmModel(kind, POpenCard.KindName(kind), quantity, Rare.NONE);
        }
    }

    /// <summary>Shares the link text (or its error) when there is one.</summary>
    public void Share()
    {
        if (_link.text.Length > 0 && SocialShare.Share(ShareSubject, _link.text))
            ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.SHARE_DONE));
    }

    public void ShowInfo()
    {
        var battles = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.CountBattleDataLocal : 0;
        SocialToast.Show(posInfoBtn, InfoPivotX, ToastTypeInfo.UP,
            string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.INVITE_INFO), battles.ToString(NumberCulture.Current)));
    }

    /// <summary>Copies the link text (or its error) when there is one.</summary>
    public void Copy()
    {
        if (_link.text.Length > 0)
            Utils.CopyToClipboard(_link.text);
    }
}

/// <summary>One milestone row of the invite pop-up: its reward, and whether it is claimed or may be; a tap on a reachable one shows its reward.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class InviteRewardItem : MonoBehaviour
{
    public DTInviteRewardsModel.RewardItemModel? dataModel;
    public int invitedFriends;

    /// <summary>A preview row shows its reward and no state.</summary>
    public bool isPreviewItem;

    public Image? background;
    public Text? txtName, txtAmount, txtState;

    /// <summary>The confirmation of the reward, made the first time it is shown.</summary>
    public IConfirmItem? confirmModel;

    /// <summary>Claimed (checked), and reachable but not claimed (claim).</summary>
    public (bool Check, bool Claim) State { get; private set; }

    public static InviteRewardItem Build(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var button = UiFactory.Button(parent, name, "", size, MenuPopup.Row, at);
        button.GetComponentInChildren<Text>()!.gameObject.SetActive(false);
        var item = button.gameObject.AddComponent<InviteRewardItem>();
        button.onClick.AddListener(item.OnClick);
        item.background = button.GetComponent<Image>();
        item.txtName = UiFactory.Label(button.transform, "Name", "", 28, new Vector2(size.x - 20f, 50f), new Vector2(0f, 55f), TextAnchor.MiddleCenter);
        item.txtName.color = MenuPopup.Accent;
        item.txtAmount = UiFactory.Label(button.transform, "Amount", "", 40, new Vector2(size.x - 20f, 60f), new Vector2(0f, 0f), TextAnchor.MiddleCenter);
        item.txtAmount.color = Color.white;
        item.txtState = UiFactory.Label(button.transform, "State", "", 26, new Vector2(size.x - 20f, 44f), new Vector2(0f, -70f), TextAnchor.MiddleCenter);
        return item;
    }

    public void SetData(DTInviteRewardsModel.RewardItemModel reward, int invited)
    {
        dataModel = reward;
        invitedFriends = invited;
        confirmModel = null;
        State = isPreviewItem ? (false, false) : CommunityRules.MilestoneState(reward.isClaimed == 1, reward.friends, invited);
        background!.color = State.Check ? MenuPopup.Locked : MenuPopup.Row;
        txtName!.text = PUInviteFriendRewards.RewardName(reward.type);
        txtAmount!.text = reward.type == "skin" ? "" : "x" + reward.quantity.ToString(NumberCulture.Current);
        txtState!.text = State.Check ? LocalizeDrelMgr.GetWork(ELDrel.INVITE_CLAIMED) : State.Claim ? LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECT) : "";
        txtState.color = State.Check ? Color.white : MenuPopup.Chosen;
    }

    /// <summary>
    /// Nothing when the milestone is claimed or not reached; otherwise the confirmation with its reward and the
    /// collect caption. Nothing records a claim or grants the reward, so the confirmation only shows it.
    /// </summary>
    public void OnClick()
    {
        if (dataModel is null || !State.Claim)
            return;
        confirmModel ??= PUInviteFriendRewards.ConfirmItem(dataModel);
        ConfirmMgr.Instance.SetData(confirmModel).SetEvent(LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECT), () => { });
    }
}
#pragma warning restore IDE1006

/// <summary>The fixed invitation: its button shares the game's own invitation link and closes the pop-up.</summary>
public sealed class PUInviteFriendDynamicLink : MenuPopup
{
    /// <summary>The share sheet's subject, in the player's language.</summary>
    public static string ShareSubject => LocalizeDrelMgr.GetWork(ELDrel.INVITE_LINK_SHARE_SUBJECT);

    public static PUInviteFriendDynamicLink Show()
    {
        var popup = Create<PUInviteFriendDynamicLink>(LocalizeDrelMgr.GetWork(ELDrel.INVITE_LINK_TITLE), new Vector2(900f, 480f), 46);
        var body = popup.AddLabel("InviteLinkBody", LocalizeDrelMgr.GetWork(ELDrel.INVITE_LINK_BODY), 30, new Vector2(780f, 130f), new Vector2(0f, 40f), TextAnchor.MiddleCenter);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        popup.AddButton("InviteLinkShare", LocalizeDrelMgr.GetWork(ELDrel.INVITE_LINK_BUTTON), new Vector2(300f, 80f), new Vector2(0f, -130f), popup.LinkToInvite, accent: true);
        return popup;
    }

    public void LinkToInvite()
    {
        if (SocialShare.Share(ShareSubject, SocialLinks.FixedInvitation))
            ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.SHARE_DONE));
        Close();
    }
}

/// <summary>The home opens the invite pop-up once when the player's invite record asks for it.</summary>
public static class InviteOnHome
{
    public static void OpenWhenAsked()
    {
        if (!ApplicationUser.IsAlive || ApplicationUser.Instance.DTInviteReward is not { isShowPopup: 1 } record)
            return;
        record.isShowPopup = 0;
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
        PUInviteFriendRewards.Show();
    }
}
