using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// One buyable thing of a section: its picture, name, amount and price on a card button. Sold out, the price gives way
/// to the sold-out caption and the card greys; locked or unavailable, it greys and says why. The section's own views
/// (<see cref="BaseItemInShop{T}"/> and its kinds) draw on this card.
/// </summary>
public class ShopItemView : MonoBehaviour, IItemInShop
{
    public const float Width = 250f, Height = 310f;

    private Image _card = null!;
    private Text _name = null!, _quantity = null!, _price = null!, _caption = null!;
    private Image _priceBack = null!, _band = null!;
    private CanvasGroup _content = null!;

    public Button Button { get; private set; } = null!;

    /// <summary>The card picture, where the card fly starts.</summary>
    public RectTransform Picture { get; private set; } = null!;

    public bool IsSoldOut { get; private set; }

    /// <summary>Greyed and not for sale: locked by level, or a pack this game does not sell.</summary>
    public bool IsUnavailable { get; private set; }

    public string PriceText => _price.gameObject.activeSelf ? _price.text : "";

    public string Caption => _caption.gameObject.activeSelf ? _caption.text : "";

    public string NameText => _name.text;

    public string QuantityText => _quantity.text;

    public CanvasGroup Content => _content;

    /// <summary>The section that made the view; none for a tile made outside a section.</summary>
    public ShopContentBase? PackManager { get; set; }

    /// <summary>Highlight objects shown only while the view's section is shown and the view is not sold out.</summary>
    public List<GameObject> arrayObjectSoldOut { get; } = [];

    /// <summary>A card under <paramref name="parent"/> at <paramref name="at"/>, its button named <paramref name="name"/>.</summary>
    public static ShopItemView Create(Transform parent, string name, Vector2 at, TypeItemInGame kind, Rare rare, string mark, float width = Width, int quantity = 0, int itemId = -1) =>
        Create<ShopItemView>(parent, name, at, kind, rare, mark, width, quantity, itemId);

    /// <summary>A card drawn as <see cref="Create"/> draws it, as a view of kind <typeparamref name="T"/>, built in place rather than copied.</summary>
    public static T Create<T>(Transform parent, string name, Vector2 at, TypeItemInGame kind, Rare rare, string mark, float width = Width, int quantity = 0, int itemId = -1)
        where T : ShopItemView, new()
    {
        Shadow(parent, name, at, width);
        var view = BuildTemplate<T>(UiFactory.Rect(parent, name, new Vector2(width, Height), at).gameObject);
        view.Fill(name, at, kind, rare, mark, width, quantity, itemId);
        return view;
    }

    /// <summary>The card's shadow, a sibling drawn before it.</summary>
    public static void Shadow(Transform parent, string name, Vector2 at, float width) =>
        UiFactory.Panel(parent, name + "Shadow", new Vector2(width, Height), new Color(0f, 0f, 0f, 0.3f), 18f, at + new Vector2(4f, -6f)).raycastTarget = false;

    /// <summary>The blank card of kind <typeparamref name="T"/> on <paramref name="root"/>: its button, content, band and text lines, with no picture yet.</summary>
    public static T BuildTemplate<T>(GameObject root) where T : ShopItemView, new()
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(Width, Height);
        var card = root.AddComponent<Image>();
        card.color = BattleEndLook.CardMine;
        card.cornerRadius = 18f;
        var view = root.AddComponent<T>();
        view._card = card;
        view.Button = root.AddComponent<Button>();
        var content = UiFactory.Stretch(rect, "Content");
        view._content = content.gameObject.AddComponent<CanvasGroup>();
        view._content.blocksRaycasts = false;
        view._band = UiFactory.Panel(content, "Band", new Vector2(Width - 16f, 150f), RareBand(Rare.NONE), 14f, new Vector2(0f, 70f));
        view._band.raycastTarget = false;
        view._name = BattleEndLook.Label(content, "Name", "", 24, new Vector2(Width - 20f, 56f), new Vector2(0f, -40f), BattleEndLook.Ink, bold: true);
        view._quantity = BattleEndLook.Label(content, "Quantity", "", 22, new Vector2(Width - 20f, 32f), new Vector2(0f, -80f), BattleEndLook.Gold);
        view._priceBack = UiFactory.Panel(content, "PriceBack", new Vector2(Width - 40f, 50f), BattleEndLook.Confirm, 14f, new Vector2(0f, -125f));
        view._priceBack.raycastTarget = false;
        view._price = BattleEndLook.Label(view._priceBack.transform, "Price", "", 24, new Vector2(Width - 50f, 46f), Vector2.zero, BattleEndLook.Ink, bold: true);
        view._caption = BattleEndLook.Label(content, "Caption", "", 22, new Vector2(Width - 20f, 50f), new Vector2(0f, -125f), BattleEndLook.InkSoft, bold: true);
        view._caption.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Makes the blank card this item: its name, place and width, its rarity's band and its picture.</summary>
    public void Fill(string name, Vector2 at, TypeItemInGame kind, Rare rare, string mark, float width = Width, int quantity = 0, int itemId = -1)
    {
        gameObject.name = name;
        var rect = (RectTransform)transform;
        rect.sizeDelta = new Vector2(width, Height);
        rect.anchoredPosition = at;
        _band.color = RareBand(rare);
        _band.rectTransform.sizeDelta = new Vector2(width - 16f, 150f);
        foreach (var line in new[] { _name, _quantity, _caption })
            line.rectTransform.sizeDelta = new Vector2(width - 20f, line.rectTransform.sizeDelta.y);
        _priceBack.rectTransform.sizeDelta = new Vector2(width - 40f, 50f);
        _price.rectTransform.sizeDelta = new Vector2(width - 50f, 46f);
        var content = _content.transform;
        Picture = ItemPictures.Picture(content, kind, new Vector2(0f, 70f), 120f, rare, mark, quantity, itemId);
        // the picture stands on the band, under the text lines
        Picture.SetSiblingIndex(_band.transform.GetSiblingIndex() + 1);
        // the card fly's copies go on a layer over the whole card, each new one behind the earlier ones
        if (kind is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD)
            Picture.gameObject.AddComponent<FlyCardEffect>().transParent = UiFactory.Stretch(content, "FlyLayer");
    }

    private static Color RareBand(Rare rare) => rare switch
    {
        Rare.EPIC => new Color(0.42f, 0.3f, 0.62f),
        Rare.LEGENDARY => new Color(0.62f, 0.46f, 0.18f),
        _ => new Color(0.2f, 0.27f, 0.4f),
    };

    public virtual void OnEnableHandle() => SetActivePar(true);

    public virtual void OnDisableHandle() => SetActivePar(false);

    /// <summary>The highlight objects show while the section is shown and the view is not sold out.</summary>
    public void SetActivePar(bool isActive)
    {
        foreach (var highlight in arrayObjectSoldOut)
        {
            if (highlight)
                highlight.SetActive(isActive && !IsSoldOut);
        }
    }

    public ShopItemView SetTexts(string name, string quantity, string price)
    {
        _name.text = name;
        _quantity.text = quantity;
        SetPrice(price);
        return this;
    }

    /// <summary>The price on the card ("#" gems, "&amp;" coins, or a word); empty hides the price strip.</summary>
    public void SetPrice(string price)
    {
        ShopLook.PriceLine(_priceBack.transform, price, _price, 46f);
        _priceBack.gameObject.SetActive(price.Length > 0 && !IsSoldOut);
    }

    public void SetOnClick(Action action)
    {
        Button.onClick.RemoveAllListeners();
        Button.onClick.AddListener(action);
    }

    /// <summary>Sold out: the price hides, the sold-out caption shows and the card greys; setting it back keeps the price hidden.</summary>
    public void SetSoldOut(bool soldOut, string caption)
    {
        IsSoldOut = soldOut;
        if (soldOut)
        {
            _priceBack.gameObject.SetActive(false);
            ShowCaption(caption);
            SetActivePar(false);
        }
        Grey(soldOut || IsUnavailable);
    }

    /// <summary>Greyed and not for sale, with the reason in place of the price.</summary>
    public void SetUnavailable(string caption)
    {
        IsUnavailable = true;
        _priceBack.gameObject.SetActive(false);
        ShowCaption(caption);
        Grey(true);
    }

    /// <summary>A second line under the price strip, for a price shown as text only.</summary>
    public void SetNote(string note) => ShowCaption(note, new Vector2(0f, -125f));

    private void ShowCaption(string caption, Vector2? at = null)
    {
        _caption.text = caption;
        _caption.gameObject.SetActive(caption.Length > 0);
        if (at is { } p)
            _caption.rectTransform.anchoredPosition = p;
    }

    private void Grey(bool grey)
    {
        _card.color = grey ? new Color(0.17f, 0.19f, 0.24f) : BattleEndLook.CardMine;
        _content.alpha = grey ? 0.6f : 1f;
    }

    public static string SoldOutCaption => LocalizeDrelMgr.GetWork(ELDrel.SH_SOLD_OUT);
}
