using Client.Pictures;
using Client.Config.Catalogue;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The lesson's single card: its own coin and gem icons, two card looks (epic, and every other) and two reveal sounds,
/// with no rarity tables of the shop. Coins and gems show no card bar; a hero or skill card fills its bar by the
/// cards it brings once the card has popped in, then reports the card done.
/// </summary>
public sealed class OCMainCardViewTutorial : MonoBehaviour
{
    public const int RarityNone = 3;
    public const float PopSeconds = 0.35f, BarSeconds = 0.3f, CompleteDelay = 0.1f, SkillIconScale = 0.8f;

    public string iconGem = MenuIcons.Gem, iconCoint = MenuIcons.Coin;

    /// <summary>The card looks: the top and bottom of the card's background.</summary>
    public (Color Top, Color Bottom) matComon = (new Color(0.36f, 0.58f, 0.86f), new Color(0.16f, 0.26f, 0.5f));
    public (Color Top, Color Bottom) matEpic = (new Color(0.78f, 0.46f, 0.98f), new Color(0.36f, 0.14f, 0.56f));

    public MenuSfxType auCommon = MenuSfxType.snd_gui_dailycardcast, auEpic = MenuSfxType.snd_gui_battlepass_unlock;

    public Text? txtName, txtAmount;
    public RectTransform? imgIcon;
    public Image? matCardBG;
    public Image? processFill;
    public Text? processText;
    public GameObject? processManager;

    /// <summary>The card bar's pulse as it counts.</summary>
    public ProcessManagerTutorial? processBar;

    /// <summary>Whether the card bar counts the cards; coins and gems clear it.</summary>
    public bool processActive = true;

    /// <summary>The glow behind the card by rarity (rarity mod 3).</summary>
    public readonly Dictionary<int, GameObject> dicEffect = [];

    public Action? OnInitiateCompleteHandle { get; set; }
    public Action<ItemCollectedModel>? OnPushBackHandle { get; set; }

    private readonly Timeline _effect = new();
    private RectTransform _card = null!;
    private (int Cards, int Need) _bar;

    /// <summary>What the last card showed: its rarity, look, sound and icon.</summary>
    public int Rarity { get; private set; } = RarityNone;
    public (Color Top, Color Bottom) Material { get; private set; }
    public MenuSfxType? Sound { get; private set; }
    public string IconShown { get; private set; } = "";
    public float IconScale => imgIcon?.localScale.x ?? 1f;

    public static OCMainCardViewTutorial Build(Transform stage)
    {
        // the view stays active to run its effect; its card shows and hides under it
        var root = UiFactory.Rect(stage, "TutorialCard", new Vector2(320f, 420f), new Vector2(0f, 30f));
        var view = root.gameObject.AddComponent<OCMainCardViewTutorial>();
        var card = UiFactory.Rect(root, "Card", new Vector2(320f, 420f), Vector2.zero);
        view._card = card;
        for (var r = 0; r < 3; r++)
        {
            var glow = UiFactory.Panel(card, "Glow" + r, new Vector2(380f, 480f), BattleEndLook.RareColor((Rare)r) * new Color(1f, 1f, 1f, 0.35f), 40f);
            glow.raycastTarget = false;
            glow.gameObject.SetActive(false);
            view.dicEffect[r] = glow.gameObject;
        }
        view.matCardBG = UiFactory.Panel(card, "CardBG", new Vector2(300f, 400f), view.matComon.Top, 26f);
        view.matCardBG.raycastTarget = false;
        view.imgIcon = UiFactory.Rect(card, "Icon", new Vector2(160f, 160f), new Vector2(0f, 60f));
        view.txtName = BattleEndLook.Label(card, "Name", "", 30, new Vector2(280f, 50f), new Vector2(0f, -70f), Color.white, bold: true);
        view.txtAmount = BattleEndLook.Label(card, "Amount", "", 40, new Vector2(280f, 56f), new Vector2(0f, -120f), BattleEndLook.Gold, bold: true);
        var bar = UiFactory.Panel(card, "CardBar", new Vector2(240f, 34f), new Color(0f, 0f, 0f, 0.5f), 14f, new Vector2(0f, -172f));
        view.processManager = bar.gameObject;
        view.processBar = bar.gameObject.AddComponent<ProcessManagerTutorial>();
        view.processFill = UiFactory.Panel(bar.transform, "Fill", new Vector2(240f, 34f), new Color(0.35f, 0.8f, 0.45f), 14f);
        view.processFill.type = Image.Type.Filled;
        view.processFill.fillMethod = Image.FillMethod.Horizontal;
        view.processText = BattleEndLook.Label(bar.transform, "BarText", "", 22, new Vector2(240f, 34f), Vector2.zero, Color.white, bold: true);
        card.gameObject.SetActive(false);
        return view;
    }

    protected override void Update() => _effect.Advance(Time.unscaledDeltaTime);

    /// <summary>Back to an empty card: no icon, no glow, the bar counting again.</summary>
    public void ResetView()
    {
        _effect.Clear();
        if (imgIcon is not null)
        {
            foreach (Transform child in imgIcon)
                Destroy(child.gameObject);
            imgIcon.localScale = Vector3.one;
        }
        foreach (var glow in dicEffect.Values)
            glow.SetActive(false);
        processActive = true;
        if (processBar is not null)
        {
            processBar.StopAllCoroutines();
            processBar.transform.localScale = Vector3.one;
        }
        _card.gameObject.SetActive(false);
    }

    /// <summary>Shows one card by its kind; the card pops in a frame later and reports itself done when its bar has filled.</summary>
    public void InitData(TypeItemInGame cardType, int itemId, int quantity, bool isFromBonusAd)
    {
        _ = isFromBonusAd;
        if (processBar is not null)
            processBar.isSkipped = false;
        ResetView();
        var name = POpenCard.KindName(cardType);
        var rarity = RarityNone;
        var icon = "";
        var scale = 1f;
        HeroType? portrait = null;
        Sprite? sprite = null;
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        switch (cardType)
        {
            case TypeItemInGame.COIN or TypeItemInGame.GEM:
                icon = cardType == TypeItemInGame.COIN ? iconCoint : iconGem;
                rarity = 0;
                processManager?.SetActive(false);
                processActive = false;
                break;
            case TypeItemInGame.HERO_CARD when user?.DicHeroDataModel.GetValueOrDefault((HeroType)itemId) is { } hero:
                portrait = (HeroType)itemId;
                name = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey((HeroType)itemId));
                rarity = (int)hero.Rare;
                ShowBar(hero);
                break;
            case TypeItemInGame.SKILL_CARD when user?.DicSkillDataModel.GetValueOrDefault((SkillType)itemId) is { } skill:
                sprite = SkillIcons.IconOf((SkillType)itemId);
                name = LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)itemId);
                rarity = (int)skill.Rare;
                scale = SkillIconScale;
                ShowBar(skill);
                break;
            case TypeItemInGame.SKIN:
                quantity = 0;
                break;
        }
        Rarity = rarity;
        IconShown = icon;
        if (imgIcon is not null)
        {
            if (icon.Length > 0)
                MenuIcons.Icon(imgIcon, "Icon", icon, 160f, Vector2.zero);
            else if (portrait is { } shown)
                Portraits.Show(UiFactory.Rect(imgIcon, "Portrait", new Vector2(140f, 160f), Vector2.zero).gameObject.AddComponent<RawImage>(), shown, (int)shown * 100);
            else if (sprite is not null)
                UiFactory.Panel(imgIcon, "Skill", new Vector2(160f, 160f), Color.white, 0f).sprite = sprite;
            imgIcon.localScale = new Vector3(scale, scale, 1f);
        }
        if (txtName is not null)
            txtName.text = name;
        if (txtAmount is not null)
            txtAmount.text = BattleEndLook.Quantity(quantity);
        Material = rarity == (int)Rare.EPIC ? matEpic : matComon;
        if (matCardBG is not null)
            matCardBG.color = Material.Top;
        Sound = rarity == (int)Rare.EPIC ? auEpic : auCommon;
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(Sound.Value);
        // the card pops in on the next frame with the glow of its rarity, then its bar counts the new cards
        _effect.At(0f, () =>
        {
            if (dicEffect.TryGetValue(rarity % 3, out var glow))
                glow.SetActive(rarity != RarityNone);
            _card.gameObject.SetActive(true);
            _card.localScale = Vector3.zero;
        });
        _effect.Tween(0f, PopSeconds, t => _card.localScale = Vector3.one * (t < 1f ? 1.1f * t : 1f));
        var counting = quantity > 0 && processActive;
        if (counting)
        {
            _effect.Tween(PopSeconds, BarSeconds, t => Bar(_bar.Cards + (int)MathF.Round(quantity * t)));
            _effect.At(PopSeconds, () => processBar?.DelayScaleSmall(quantity, BarSeconds, 0f, null));
        }
        _effect.At(PopSeconds + (counting ? BarSeconds : 0f) + CompleteDelay, () => OnInitiateCompleteHandle?.Invoke());
        OnPushBackHandle?.Invoke(new ItemCollectedModel(ItemCollectedModel.KeyOf(cardType, itemId), cardType, itemId, name, quantity, (Rare)rarity, false));
    }

    private void ShowBar(CardModel card)
    {
        processManager?.SetActive(true);
        _bar = (card.Cards, card.CardNeed);
        _unlocked = card.IsUnlock;
        Bar(card.Cards);
    }

    private bool _unlocked;

    /// <summary>The cards out of the next need; a card a single copy unlocks reads as new.</summary>
    private void Bar(int cards)
    {
        if (processFill is not null)
            processFill.fillAmount = _bar.Need <= 0 ? 1f : Math.Clamp((float)cards / _bar.Need, 0f, 1f);
        if (processText is not null)
            processText.text = _bar.Need <= 0 && !_unlocked ? LocalizeVubMgr.GetWork(ELVub.UH_NEW)
                : cards.ToString(NumberCulture.Current) + "/" + _bar.Need.ToString(NumberCulture.Current);
    }
}
