/*
 * Shows one checkpoint of the hero challenge as a card and pays out its reward when the player
 * claims it. Create builds the parts and wires the button, SetData fills them for one event and
 * index, and Look turns the claiming status into colours and visible parts. A click runs
 * OnClickClaim, which asks SpecialEventOfflineManager for the reward at itemIndex and sends it
 * down one of three paths: a box opening, a card reveal or direct credits. Status decides whether
 * a click counts, so SetData must have run first.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>One challenge checkpoint: its reward's picture and amount, and its claim button while it waits to be claimed.</summary>
public sealed class SpecialEventRewardProgressItem : MonoBehaviour
{
    /// <summary>
    /// The single credits and the closing ApplyPending call pass this same source text, so keep
    /// them on the one constant.
    /// </summary>
    public const string ClaimSource = "claim hero challenge reward";

    private Image _bg = null!;
    private Text _amount = null!, _label = null!;
    private Button _claim = null!;
    private GameObject _check = null!, _light = null!;
    private RectTransform _iconHolder = null!;

    public int itemIndex { get; private set; }
    public string eventId { get; private set; } = "";
    public int Status { get; private set; } = -1;
    public Action<int>? onRewardItemClaimedCallback { get; private set; }
    public string AmountText => _amount.text;
    /// <summary>
    /// True only when the button is both active and interactable; activeSelf reads the button's own
    /// flag, so a hidden parent does not change the answer.
    /// </summary>
    public bool ClaimShown => _claim.interactable && _claim.gameObject.activeSelf;

    public static SpecialEventRewardProgressItem Create(RectTransform parent, int index, Vector2 at)
    {
        var bg = HomeLook.CardPanel(parent, "Reward_" + index, new Vector2(180f, 320f), at, HomeLook.CardColor, 20f);
        var item = bg.gameObject.AddComponent<SpecialEventRewardProgressItem>();
        item._bg = bg;
        item._light = UiFactory.Panel(bg.transform, "Light", new Vector2(150f, 150f), new Color(1f, 0.85f, 0.3f, 0.18f), 75f, new Vector2(0f, 50f)).gameObject;
        item._iconHolder = UiFactory.Rect(bg.transform, "IconHolder", new Vector2(110f, 110f), new Vector2(0f, 50f));
        item._amount = HomeLook.Label(bg.transform, "Amount", "", 30, new Vector2(170f, 44f), new Vector2(0f, -45f), HomeLook.Ink, bold: true);
        item._label = HomeLook.Label(bg.transform, "Wins", EventTexts.Format(EventTexts.Drel(ELDrel.SE_LOCKED_REWARD), "{0} wins", 2 * (index + 1)), 24, new Vector2(170f, 36f), new Vector2(0f, 135f), HomeLook.InkSoft);
        item._claim = UiFactory.Button(bg.transform, "Claim_" + index, EventTexts.Qe(ELQe.HOME_MAIN_SE_CLAIMBTN), new Vector2(150f, 60f), HomeLook.Gold, new Vector2(0f, -115f), HomeLook.Ink);
        var caption = item._claim.GetComponentInChildren<Text>(includeInactive: true)!;
        (caption.fontSize, caption.fontStyle) = (28, FontStyle.Bold);
        // The listener is added once, here, so repeated SetData calls cannot make one click claim
        // several times.
        item._claim.onClick.AddListener(item.OnClickClaim);
        item._check = HomeLook.Label(bg.transform, "Claimed", EventTexts.Drel(ELDrel.SE_CLAIMED), 26, new Vector2(170f, 60f), new Vector2(0f, -115f), HomeLook.Confirm, bold: true).gameObject;
        return item;
    }

    /// <summary>
    /// Holds a single callback: a later call replaces the earlier one, and SetData leaves it in
    /// place.
    /// </summary>
    public void SetOnRewardItemClaimedCallback(Action<int> callback) => onRewardItemClaimedCallback = callback;

    public void SetData(string id, EventRewardType rewardType, int rewardId, int amount, int claimingStatus, int index)
    {
        (eventId, itemIndex, Status) = (id, index, claimingStatus);
        // The index counts from zero, so the wins shown are the step times index + 1: the first
        // checkpoint shows one step and the third shows three.
        _label.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_LOCKED_REWARD), "{0} wins", SpecialEventMiniRewardsProgressBar.WINS_REQUIRED_PER_REWARD * (index + 1));
        Look(claimingStatus);
        SetRewardIcon(rewardType, amount, rewardId);
        _amount.text = "X" + EventTexts.Number(amount);
    }

    /// <summary>
    /// A status that is neither claimed nor claimable gets the plain card colour, with no button
    /// and no claimed mark. The light goes out only on a claimed card, so it also shines on one
    /// still locked.
    /// </summary>
    private void Look(int status)
    {
        var claimed = status == (int)EventRewardProgressClaimingStatus.CLAIMED;
        var claimable = status == (int)EventRewardProgressClaimingStatus.CLAIMABLE;
        _bg.color = claimed ? HomeLook.Grey : claimable ? HomeLook.CardLight : HomeLook.CardColor;
        _claim.gameObject.SetActive(claimable);
        _claim.interactable = claimable;
        _check.SetActive(claimed);
        _light.SetActive(!claimed);
    }

    /// <summary>
    /// Changes the button alone and leaves Status as it was; the next Look sets the button from the
    /// status again.
    /// </summary>
    public void DisableButtonClaim(bool isDisable)
    {
        _claim.interactable = !isDisable;
        _claim.gameObject.SetActive(!isDisable);
    }

    /// <summary>The reward's picture, drawn at run time from its kind.</summary>
    public void SetRewardIcon(EventRewardType rewardType, int amount, int id)
    {
        foreach (Transform child in _iconHolder)
            Destroy(child.gameObject);
        // Both card kinds share one picture name, so the rarity is what sets them apart: COMMON
        // for a common card, EPIC for a skin card.
        BattleEndLook.Icon(_iconHolder, EventRewardPictures.Kind(rewardType), Vector2.zero, 100f, rewardType == EventRewardType.COMMON_CARD ? Rare.COMMON : rewardType == EventRewardType.SKIN_CARD ? Rare.EPIC : Rare.NONE);
    }

    /// <summary>Marks the checkpoint claimed, then credits its reward: cards through the card reveal, the rest at once.</summary>
    public void OnClickClaim()
    {
        // Status turns CLAIMED further down, so a second click on the same card ends here and pays
        // nothing more.
        if (Status != (int)EventRewardProgressClaimingStatus.CLAIMABLE || !SpecialEventOfflineManager.IsAlive)
            return;
        // The listener is called while Status still reads CLAIMABLE and before the reward is
        // looked up.
        onRewardItemClaimedCallback?.Invoke(itemIndex);
        Status = (int)EventRewardProgressClaimingStatus.CLAIMED;
        Look(Status);
        var manager = SpecialEventOfflineManager.Instance;
        // A box checkpoint is settled first and returns, so the bundle is not requested for it.
        if (manager.BoxReward(itemIndex) is { } box)
        {
            OpenBox(box);
            return;
        }
        var bundle = manager.GetRewardSpecialEventOffline(itemIndex);
        // One hero or skill card is enough to send the whole bundle to the reveal; the credits
        // below are then skipped.
        if (bundle.heroCards.Length > 0 || bundle.skillCards.Length > 0)
        {
            POpenCard.Create(transform.root).SetData(bundle.GetList(), "HeroChallenge", false);
            return;
        }
        // Each amount can be passed without a check, because Credit ignores those below 1: a
        // bundle with 50 coins and zeros elsewhere credits coins alone.
        Credit(TypeItemInGame.COIN, bundle.coin);
        Credit(TypeItemInGame.GEM, bundle.gem);
        Credit(TypeItemInGame.TICKET, bundle.ticket);
        Credit(TypeItemInGame.Battle_Key, bundle.key);
        Credit(TypeItemInGame.Battle_Key_Boost, bundle.bkBoost);
        Credit(TypeItemInGame.Battle_EXP_Boost, bundle.expBoost);
        Credit(TypeItemInGame.Season_Point_Boost, bundle.spBoost);
        // Pig keys come from OtherReward, not the bundle; the pattern also fails on null, so a
        // checkpoint without such a reward passes by.
        if (manager.OtherReward(itemIndex) is { Type: TypeItemInGame.Pig_Key } pig)
            Credit(TypeItemInGame.Pig_Key, pig.Quantity);
        if (manager.OtherReward(itemIndex) is { Type: TypeItemInGame.SKIN_CARD } skin)
        {
            // Skin cards are added straight to the player's counter, so this branch saves by
            // itself instead of going through Credit.
            ApplicationUser.Instance.MainPlayer.skinCards += skin.Quantity;
            ItemCrediting.SaveAll();
        }
        // Must come after the last Credit call; the box and card paths have returned before this
        // point.
        ItemCrediting.ApplyPending(ClaimSource);
    }

    /// <summary>A box checkpoint: the box is drawn without the box rates and opened, which credits and saves its content before it shows.</summary>
    private void OpenBox(BoxType box)
    {
        if (!Client.Config.Hub.GameDataConfig.IsAlive || Client.Config.Hub.GameDataConfig.Instance.dataLocalConfig is not { } table)
            return;
        // The content is drawn once and used for both the report and the opening, so the two
        // describe the same rewards.
        var content = table.GeneareteBoxContent(box, false);
        Client.Config.Rewards.BoxAnalytics.Report(content, Client.Config.Rewards.BoxAnalytics.GetNameBattleBox((int)BoxType.GIANT_BOX), 0, "NONE", "Claim_Reward");
        POpenBox.Create(transform.root).OpenBattleBox((int)box, RewardBundle.From(content).GetList());
    }

    /// <summary>
    /// Builds the item key from the enum name, so COIN becomes "COIN_0", with id 0 and no rarity. A
    /// quantity of zero or less credits nothing.
    /// </summary>
    private static void Credit(TypeItemInGame type, int quantity)
    {
        if (quantity >= 1)
            ItemCrediting.SetAndSaveData(new ItemCollectedModel(type + "_0", type, 0, "", quantity, Rare.NONE, false), ClaimSource, false);
    }
}
