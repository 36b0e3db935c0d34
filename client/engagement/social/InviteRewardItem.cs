using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.Menu.Home.Kit;
using Client.Menu.Home.Profile;
using Client.PlayerData.Records;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Engagement.Social;

/// <summary>
/// One milestone row of the invite pop-up: the reward's card, and whether the milestone is claimed (greyed, checked)
/// or reached and not claimed yet (its claim mark). A tap on a reached, unclaimed row shows the reward's confirmation.
/// </summary>
public sealed class InviteRewardItem : MonoBehaviour
{
    public UIItemView? cardManager;
    public GameObject? objClaim, objCheck;

    /// <summary>What greys out once the milestone is claimed.</summary>
    public Graphic[] objsGray = [];

    /// <summary>The glow behind the card, shown while the milestone is not claimed.</summary>
    public GameObject[] effCard = [];

    /// <summary>A preview row shows its reward and no state.</summary>
    public bool isPreviewItem;

    public DTInviteRewardsModel.RewardItemModel dataModel = new();
    public int invitedFriends;
    public IConfirmItem? confirmModel;

    private Color[] _colours = [];

    public (bool Check, bool Claim) State => CommunityRules.MilestoneState(dataModel.isClaimed == 1, dataModel.friends, invitedFriends);

    /// <summary>A row of <paramref name="width"/> at <paramref name="at"/> of its parent, named by its milestone's place.</summary>
    public static InviteRewardItem Build(Transform parent, int index, float width, Vector2 at)
    {
        var button = UiFactory.Button(parent, "InviteReward" + index, "", new Vector2(width, 200f), MenuPopup.Row, at);
        button.GetComponentInChildren<Text>()!.gameObject.SetActive(false);
        var row = button.gameObject.AddComponent<InviteRewardItem>();
        button.onClick.AddListener(row.OnBtnClicked);
        var glow = UiFactory.Panel(button.transform, "Glow", new Vector2(150f, 150f), new Color(MenuPopup.Accent.r, MenuPopup.Accent.g, MenuPopup.Accent.b, 0.35f), 75f, new Vector2(0f, 18f));
        glow.raycastTarget = false;
        row.effCard = [glow.gameObject];
        row.cardManager = UIItemView.Build(button.transform, "Card", new Vector2(130f, 140f), new Vector2(0f, 18f));
        var check = UiFactory.Label(button.transform, "State", LocalizeDrelMgr.GetWork(ELDrel.INVITE_CLAIMED), 26, new Vector2(width - 20f, 44f), new Vector2(0f, -76f), TextAnchor.MiddleCenter);
        check.color = Color.white;
        row.objCheck = check.gameObject;
        var claim = UiFactory.Label(button.transform, "Claim", LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECT), 26, new Vector2(width - 20f, 44f), new Vector2(0f, -76f), TextAnchor.MiddleCenter);
        claim.color = MenuPopup.Chosen;
        row.objClaim = claim.gameObject;
        row.objsGray = [button.GetComponent<Image>()!];
        return row;
    }

    /// <summary>Shows the milestone's reward and, unless this is a preview, its state for <paramref name="invited"/> friends.</summary>
    public void SetData(DTInviteRewardsModel.RewardItemModel milestone, int invited)
    {
        (dataModel, invitedFriends) = (milestone, invited);
        if (CardOf(milestone) is { } card && cardManager is not null)
        {
            cardManager.SetValue(card);
            cardManager.gameObject.SetActive(true);
        }
        UpdateState();
    }

    public void UpdateState()
    {
        if (isPreviewItem)
            return;
        var (check, claim) = State;
        Grey(check ? 1f : 0f);
        foreach (var effect in effCard)
            effect.SetActive(!check);
        objCheck?.SetActive(check);
        objClaim?.SetActive(claim);
    }

    // A claimed row fades toward the locked grey.
    private void Grey(float factor)
    {
        if (_colours.Length != objsGray.Length)
            _colours = [.. objsGray.Select(g => g.color)];
        for (var i = 0; i < objsGray.Length; i++)
            objsGray[i].color = Color.Lerp(_colours[i], MenuPopup.Locked, factor);
    }

    /// <summary>The card of a milestone: a skin by its id, coins, gems or hero cards with their amount; none for another kind.</summary>
    private static UIImageModel? CardOf(DTInviteRewardsModel.RewardItemModel milestone) => milestone.type switch
    {
        "skin" => new UIImageModel().Set(TypeItemInGame.SKIN, milestone.id, 0, (int)Rare.NONE),
        "coin" => new UIImageModel().Set(TypeItemInGame.COIN, milestone.quantity, milestone.rare),
        "gem" => new UIImageModel().Set(TypeItemInGame.GEM, milestone.quantity, milestone.rare),
        "heroCard" => new UIImageModel().Set(TypeItemInGame.HERO_CARD, milestone.quantity, milestone.rare),
        _ => null,
    };

    /// <summary>
    /// A tap: nothing when the milestone is claimed or not reached; otherwise the confirmation with its reward and the
    /// collect caption. Nothing records a claim or grants the reward, so the confirmation only shows it.
    /// </summary>
    public void OnBtnClicked()
    {
        if (!State.Claim)
            return;
        confirmModel ??= ConfirmItem(dataModel);
        ConfirmMgr.Instance.SetData(confirmModel).SetEvent(LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECT), () => { });
    }

    /// <summary>The confirmation of a milestone: a skin by its name (or its hero's), a hero card, or coins or gems.</summary>
    public static IConfirmItem ConfirmItem(DTInviteRewardsModel.RewardItemModel reward)
    {
        var quantity = "x" + reward.quantity.ToString(NumberCulture.Current);
        switch (reward.type)
        {
            case "skin":
                var name = LocalizationUtils.GetSHSkinName(reward.id);
                if (name.Length == 0)
                    name = CollectionLook.HeroName((HeroType)(reward.id / 100));
                return new CardConfirmModel(TypeItemInGame.SKIN, name, "", SkinRare(reward.id), reward.id);
            case "heroCard":
                return new CardConfirmModel(TypeItemInGame.HERO_CARD, LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_3), quantity, (Rare)reward.rare, reward.id);
            default:
                var kind = reward.type == "coin" ? TypeItemInGame.COIN : TypeItemInGame.GEM;
                return new CardConfirmModel(kind, POpenCard.KindName(kind), quantity, Rare.NONE);
        }
    }

    private static Rare SkinRare(int skinId) =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig?.GetSkinConfig(skinId) is { } skin ? (Rare)(int)skin.skinRare : Rare.NONE;
}
