using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>
/// One card of the reveal: its face (picture, name, count, rarity frame and glow), the player's progress toward the
/// card's next step (the new cards counted in after the flip), its flip and its sound. When the card is ready for
/// the next tap it says so; what it showed it hands back for the list.
/// </summary>
public sealed class OCMainCardView : MonoBehaviour
{
    public const float BarSeconds = 0.3f, CompleteDelay = 0.1f;

    /// <summary>A rarity's glow behind the card.</summary>
    public sealed record CardConfig(Rare rare, GameObject objEffect);

    private readonly Timeline _timeline = new();
    private readonly Dictionary<Rare, CardConfig> dicEffect = [];
    private CardConfig[] configs = [];
    private CanvasGroup canvasGroup = null!;
    private Text txtName = null!, txtAmount = null!;
    private Image imgBgCard = null!;
    private RectTransform imgIcon = null!;
    private int _barAdd;
    private Rare _rare = Rare.NONE;
    private string _barCaption = "";

    public EffecCardMgr? effectManager { get; private set; }

    public CardOfBoxProcessView processManager { get; private set; } = null!;

    /// <summary>Whether the reward's cards are already in the player's cards when the card shows (a kept reveal), so the bar counts them back in.</summary>
    public bool Credited { get; set; } = true;

    /// <summary>The card is ready for the next tap.</summary>
    public Action? OnInitiateCompleteHandle { get; set; }

    /// <summary>What the card showed, for the list.</summary>
    public Action<ItemCollectedModel>? OnPushBackHandle { get; set; }

    /// <summary>How the card's sound is played.</summary>
    public Action<MenuSfxType> PlaySound { get; set; } = _ => { };

    public string Name => txtName.text;

    public string Amount => txtAmount.text;

    public Rare ShownRare { get; private set; } = Rare.NONE;

    /// <summary>The rarity whose glow shows, or null.</summary>
    public Rare? GlowShown => configs.FirstOrDefault(c => c.objEffect.activeSelf)?.rare;

    public static OCMainCardView Create(Transform stage)
    {
        var root = UiFactory.Rect(stage, "MainCard", new Vector2(420f, 560f));
        var view = root.gameObject.AddComponent<OCMainCardView>();
        view.Build(root);
        return view;
    }

    private void Build(RectTransform root)
    {
        canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        configs = [Glow(root, Rare.COMMON, 0.18f), Glow(root, Rare.EPIC, 0.35f), Glow(root, Rare.LEGENDARY, 0.45f)];
        foreach (var config in configs)
            dicEffect.TryAdd(config.rare, config);
        imgBgCard = BattleEndLook.Panel(root, "CardFrame", new Vector2(300f, 400f), new Vector2(0f, 30f), BattleEndLook.RareColor(Rare.COMMON), 26f);
        BattleEndLook.Panel(root, "CardInner", new Vector2(276f, 376f), new Vector2(0f, 30f), BattleEndLook.Card, 20f, shadow: false);
        imgIcon = UiFactory.Rect(root, "CardIcon", new Vector2(160f, 160f), new Vector2(0f, 80f));
        txtName = BattleEndLook.Label(root, "CardName", "", 30, new Vector2(280f, 50f), new Vector2(0f, -60f), BattleEndLook.Ink, bold: true);
        txtAmount = BattleEndLook.Label(root, "CardAmount", "", 40, new Vector2(280f, 56f), new Vector2(0f, -115f), BattleEndLook.Gold, bold: true);
        var back = UiFactory.Panel(root, "CardBack", new Vector2(300f, 400f), BattleEndLook.RareColor(Rare.COMMON), 26f, new Vector2(0f, 30f));
        back.raycastTarget = false;
        effectManager = EffecCardMgr.Create(root, back);
        processManager = CardOfBoxProcessView.Create(root, new Vector2(0f, -222f));
        processManager.gameObject.SetActive(false);
    }

    private static CardConfig Glow(RectTransform root, Rare rare, float alpha)
    {
        var c = BattleEndLook.RareColor(rare);
        var glow = UiFactory.Panel(root, "Glow_" + rare, new Vector2(350f, 450f), new Color(c.r, c.g, c.b, alpha), 40f, new Vector2(0f, 30f));
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        return new CardConfig(rare, glow.gameObject);
    }

    /// <summary>Shows or hides the card; hiding also hides every glow.</summary>
    public void SetActive(bool isActive)
    {
        canvasGroup.alpha = isActive ? 1f : 0f;
        canvasGroup.blocksRaycasts = canvasGroup.interactable = isActive;
        if (!isActive)
            HideGlows();
    }

    private void HideGlows()
    {
        foreach (var config in configs)
            config.objEffect.SetActive(false);
    }

    /// <summary>The card of a reward item, in the rarity the item carries.</summary>
    public void SetData(ItemCollectModel data) => InitData(data.type, data.itemId, data.quantity, data.rareId == Rare.MYSTERY_AD, data.rareId);

    /// <summary>
    /// The card of one item: its face and progress bar filled, its glow shown and its flip started (the new cards
    /// counted in when the flip ends), its sound played and what it shows handed back for the list.
    /// </summary>
    /// <param name="rare">The item's rarity; without it, the player's card's (NONE for an unknown card or another kind).</param>
    public void InitData(TypeItemInGame cardType, int itemId, int quantity, bool isFromBonusAd, Rare? rare = null)
    {
        _rare = rare ?? (isFromBonusAd ? Rare.MYSTERY_AD : ItemCollectModel.CardRare(cardType, itemId) ?? Rare.NONE);
        if (cardType == TypeItemInGame.SKIN)
            quantity = 0;
        ResetDefault();
        InitProcessManager(cardType, itemId, quantity);
        InitCardUI(cardType, itemId, quantity, out var name, out var shown, isFromBonusAd);
        ShownRare = shown;
        SetActive(true);
        if (dicEffect.TryGetValue((Rare)((int)shown % 3), out var glow))
            glow.objEffect.SetActive(true);
        if (effectManager is not null)
            effectManager.PlayEffect(shown, () => OnEffectCardDone(quantity));
        else
            OnEffectCardDone(quantity);
        PlayerSoundByRare(shown);
        OnPushBackHandle?.Invoke(new ItemCollectedModel(ItemCollectedModel.KeyOf(cardType, itemId), cardType, itemId, name, quantity, shown, isFromBonusAd));
    }

    /// <summary>The card as it was before any item: no glow, no counting, the flip stopped.</summary>
    public void ResetDefault()
    {
        try
        {
            _timeline.Clear();
            HideGlows();
            effectManager?.Stop();
        }
        catch (Exception e)
        {
            Debug.LogError("the reveal's card could not be reset: " + e.Message);
        }
    }

    /// <summary>
    /// A hero or skill card of the player shows its bar: the cards owned before this reward against the next step's
    /// need, with the level (the lock while the card is locked); the reward's cards are counted in after the flip. A
    /// reward that unlocked the card starts the new level's bar from nothing. Any other item, or a card with no next
    /// step, shows no bar.
    /// </summary>
    public void InitProcessManager(TypeItemInGame cardType, int itemId, int quantity)
    {
        processManager.gameObject.SetActive(false);
        _barAdd = 0;
        _barCaption = "";
        // no next step (the top level, or a card the tables give no need) shows no bar
        if (CardOf(cardType, itemId) is not { CardNeed: > 0 } model)
            return;
        var unlockedByThis = Credited && model.IsUnlock && model.Cards < quantity;
        var owned = unlockedByThis ? 0 : Credited ? model.Cards - quantity : model.Cards;
        var wasLocked = unlockedByThis || !model.IsUnlock;
        _barAdd = unlockedByThis ? model.Cards : quantity;
        processManager.gameObject.SetActive(true);
        processManager.SetValue(Math.Max(0, owned), model.CardNeed);
        processManager.SetLevel(wasLocked && !unlockedByThis ? 0 : model.Level);
        processManager.SetTextUpgradeAvaialbe("");
        var skill = cardType == TypeItemInGame.SKILL_CARD;
        if (unlockedByThis || (wasLocked && owned + quantity >= model.CardNeed))
            _barCaption = LocalizeDrelMgr.GetWork(skill ? ELDrel.PROCESS_NEW_SKILL_UNLOCKED : ELDrel.PROCESS_NEW_HERO_UNLOCKED);
        else if (!wasLocked && owned + quantity >= model.CardNeed)
            _barCaption = LocalizeDrelMgr.GetWork(ELDrel.PROCESS_UPGRADE_AVAILABLE);
    }

    private static CardModel? CardOf(TypeItemInGame cardType, int itemId)
    {
        if (!ApplicationUser.IsAlive)
            return null;
        var user = ApplicationUser.Instance;
        return cardType switch
        {
            TypeItemInGame.SKILL_CARD => user.GetSkillCardModel((SkillType)itemId),
            TypeItemInGame.HERO_CARD => user.DicHeroDataModel.GetValueOrDefault((HeroType)itemId),
            _ => null,
        };
    }

    /// <summary>
    /// The card's face: picture, name, count and rarity frame. A mystery card with a fixed prize shows it (the coins or
    /// gems and their count, or the hero's card and name) on the mystery background.
    /// </summary>
    public void InitCardUI(TypeItemInGame cardType, int itemId, int quantity, out string strName, out Rare rareId, bool isFromBonusAd)
    {
        (strName, rareId) = POpenCard.Face(new ItemCollectModel(cardType, itemId, quantity, _rare));
        if (cardType == TypeItemInGame.SKIN && BattleEndLook.SkinName(itemId) is { Length: > 0 } skinName)
            strName = skinName;
        var shown = new ItemCollectModel(cardType, itemId, quantity, rareId);
        var mystery = cardType == TypeItemInGame.MYSTERRY_AD_ITEM;
        if (mystery && ItemCollectModel.MysteryPrize(itemId, quantity) is { } prize)
        {
            shown = prize;
            if (prize.type == TypeItemInGame.HERO_CARD)
                strName = POpenCard.Face(prize).Name;
        }
        txtName.text = strName;
        txtAmount.text = BattleEndLook.Quantity(shown.quantity);
        imgBgCard.color = BattleEndLook.RareColor(mystery ? Rare.MYSTERY_AD : rareId);
        foreach (Transform child in imgIcon)
            Destroy(child.gameObject);
        IconShown = (shown.type, shown.itemId);
        BattleEndLook.ItemIcon(imgIcon, shown.type, shown.itemId, Vector2.zero, 150f, rareId);
    }

    /// <summary>The kind and id whose picture the card shows.</summary>
    public (TypeItemInGame Type, int Id) IconShown { get; private set; }

    /// <summary>The flip has ended: the reward's cards are counted into the bar and, a moment later, the card is ready.</summary>
    public void OnEffectCardDone(int quantity)
    {
        if (quantity > 0 && processManager.gameObject.activeSelf)
        {
            var caption = _barCaption;
            processManager.AddMoreData(_barAdd, BarSeconds, () => processManager.SetTextUpgradeAvaialbe(caption));
        }
        _timeline.At(CompleteDelay, () => OnInitiateCompleteHandle?.Invoke());
    }

    /// <summary>The sound of a card of <paramref name="rare"/>: common (and NONE), epic or legendary; a mystery card is silent.</summary>
    public void PlayerSoundByRare(Rare rare)
    {
        MenuSfxType? sound = rare switch
        {
            Rare.COMMON or Rare.NONE => MenuSfxType.snd_gui_opencard_common,
            Rare.EPIC => MenuSfxType.snd_gui_opencard_epic,
            Rare.LEGENDARY => MenuSfxType.snd_gui_opencard_legendary,
            _ => null,
        };
        if (sound is { } s)
            PlaySound(s);
    }

    public void DoSkip() => effectManager?.DoSkip();

    /// <summary>One frame of the card: its flip, its bar's count and its timed steps.</summary>
    public void Tick(float dt)
    {
        effectManager?.Tick(dt);
        processManager.Tick(dt);
        _timeline.Advance(dt);
    }
}
