using Client.Config.Rewards;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>One reward choice of the streamer reward pop-up: its slots (icon and "x" amount) and its highlight.</summary>
public sealed class StreamerRewardItem
{
    public const int Slots = 3;
    public static readonly Color colorNormal = new(0.22f, 0.28f, 0.42f);
    public static readonly Color colorHighlight = new(0.35f, 0.75f, 0.5f);

    public Image background = null!;
    public (Transform imgIcon, Text txtAmount)[] rewardItems = [];
    public PUStreamerReward controller = null!;
    public int ID;
    public StreamerData.RewardItemList? Choice { get; private set; }

    /// <summary>The icon kinds the slots show (null for a slot in its authored look).</summary>
    public TypeItemInGame?[] SlotKinds { get; } = new TypeItemInGame?[Slots];

    public void SetData(StreamerData.RewardItemList? choice, PUStreamerReward owner)
    {
        Choice = choice;
        controller = owner;
        var rewards = choice?.listReward ?? [];
        for (var k = 0; k < rewardItems.Length; k++)
        {
            var (icon, amount) = rewardItems[k];
            if (k >= rewards.Length)
                continue;
            amount.text = "x" + rewards[k].amount.ToString(NumberCulture.Current);
            var kind = StreamerRewards.KindOf(rewards[k].type);
            if (kind == TypeItemInGame.NONE)
                continue;
            SlotKinds[k] = kind;
            foreach (Transform child in icon)
                Engine.Object.Destroy(child.gameObject);
            StreamerRewards.Icon(icon, kind, 96f);
        }
    }

    public void SetHighlight(bool on) => background.color = on ? colorHighlight : colorNormal;

    public bool IsHighlighted => background.color == colorHighlight;
}

/// <summary>
/// The streamer's reward choices: three rows, the first chosen; the claim reveals the chosen rewards and then opens
/// the pinata or box that leads the choice. The corner's action runs once the claim is made, so a choice is given once.
/// </summary>
public sealed class PUStreamerReward : MenuPopup
{
    public const int Rows = 3;
    public const string RevealSource = "StreamerReward", BoxSource = "Streamer gift";

    private readonly List<StreamerRewardItem> pool = [];
    private Button btnClaim = null!;
    private StreamerData.RewardItemList[] rewardsList = [];
    private Action? claimedAction;

    public StreamerRewardItem? currentSelectItem { get; private set; }

    public IReadOnlyList<StreamerRewardItem> RowItems => pool;

    public bool ClaimShown => btnClaim.gameObject.activeSelf;

    public POpenCard? Reveal { get; private set; }

    public static PUStreamerReward Show()
    {
        var popup = Create<PUStreamerReward>(LocalizeDrelMgr.GetWork(ELDrel.SR_TITLE), new Vector2(1300f, 640f), 48);
        popup.btnClaim = popup.AddButton("StreamerRewardClaim", LocalizeDrelMgr.GetWork(ELDrel.SR_CLAIM), new Vector2(300f, 80f), new Vector2(0f, -230f), popup.OnClaim, accent: true);
        return popup;
    }

    public PUStreamerReward SetData(StreamerData.RewardItemList[]? rewards, Action? claimed)
    {
        rewardsList = rewards ?? [];
        claimedAction = claimed;
        foreach (var row in pool)
            Destroy(row.background.gameObject);
        pool.Clear();
        for (var i = 0; i < Rows; i++)
        {
            var row = SpawnRow(i);
            row.SetData(i < rewardsList.Length ? rewardsList[i] : null, this);
            row.SetHighlight(i == 0);
            pool.Add(row);
        }
        currentSelectItem = pool[0];
        btnClaim.gameObject.SetActive(rewardsList.Length > 0);
        btnClaim.interactable = true;
        return this;
    }

    private StreamerRewardItem SpawnRow(int i)
    {
        var item = new StreamerRewardItem { ID = i };
        var back = UiFactory.Button(CardRect, "StreamerRewardRow" + i, "", new Vector2(380f, 360f), StreamerRewardItem.colorNormal, new Vector2((i - 1) * 400f, 20f));
        back.GetComponentInChildren<Text>()!.gameObject.SetActive(false);
        back.onClick.AddListener(() => Select(item));
        item.background = back.GetComponent<Image>()!;
        var slots = new (Transform, Text)[StreamerRewardItem.Slots];
        for (var k = 0; k < slots.Length; k++)
        {
            var y = 115f - k * 115f;
            var icon = UiFactory.Rect(back.transform, "Slot" + k, new Vector2(100f, 100f), new Vector2(-70f, y));
            var amount = UiFactory.Label(back.transform, "Amount" + k, "", 32, new Vector2(180f, 60f), new Vector2(90f, y));
            amount.color = Color.white;
            amount.raycastTarget = false;
            slots[k] = (icon, amount);
        }
        item.rewardItems = slots;
        return item;
    }

    /// <summary>A tap on a row: it is chosen and highlighted, the one before loses the highlight.</summary>
    public void Select(StreamerRewardItem item)
    {
        currentSelectItem?.SetHighlight(false);
        item.SetHighlight(true);
        currentSelectItem = item;
    }

    private void OnClaim()
    {
        btnClaim.interactable = false;
        RewardStreamer();
    }

    /// <summary>The chosen rewards are revealed (and credited); a leading pinata or box opens after the reveal.</summary>
    public void RewardStreamer()
    {
        if (currentSelectItem?.Choice is not { } choice)
            return;
        var first = choice.listReward.FirstOrDefault();
        var items = StreamerRewards.Bundle(choice).GetList();
        var claimed = claimedAction;
        claimedAction = null;
        // the claim is kept before anything opens, so closing the game mid-reveal cannot give the choice twice
        claimed?.Invoke();
        Close();
        // the leading box is rolled and kept with the rest, though it opens only after the first reveal
        var leading = first?.type is "pinata" or "battleBox" ? LeadingBoxContent(first) : null;
        if (leading is not null)
            ItemCrediting.Keep(leading, BoxSource);
        Reveal = POpenCard.Create().OnTotalClosePopup(() =>
        {
            ItemCrediting.ApplyPending(RevealSource);
            if (leading is not null)
                OpenLeadingBox(first!, leading);
        }).SetData(items, RevealSource, false);
    }

    private static IReadOnlyList<Client.Rewards.ItemCollectModel> LeadingBoxContent(StreamerData.RewardItem first) =>
        TierContent.Open(first.type == "pinata" ? TypeItemInGame.PIGG_BOX : TypeItemInGame.BATTLE_BOX, first.id, 1);

    private static void OpenLeadingBox(StreamerData.RewardItem first, IReadOnlyList<Client.Rewards.ItemCollectModel> content)
    {
        if (first.type == "pinata")
        {
            OBOpenPigBox.Create().OnTotalClosePopup(() => ItemCrediting.ApplyPending(BoxSource)).SetData(content, first.id, false, isKept: true);
            return;
        }
        Debug.Log("streamer reward: opening " + BoxAnalytics.GetNameBattleBox(first.id));
        POpenBox.Create().OnTotalClosePopup(() => ItemCrediting.ApplyPending(BoxSource)).OpenBattleBox(first.id, content, isKept: true);
    }
}
