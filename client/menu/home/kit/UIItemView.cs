using Client.Config.Hub;
using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>The picture, name, amount and rarity of one item as an item card shows it.</summary>
public record struct UIImageModel
{
    public Sprite? sprImage { get; set; }
    public int quantity { get; set; }
    public string strName { get; set; }
    public bool isActive { get; set; }
    public int rareId { get; set; }
    public TypeItemInGame Type { get; set; }

    /// <summary>Which one of its kind (a hero, a skin), when the card was told; its picture is drawn from it.</summary>
    public int? ItemId { get; set; }

    /// <summary>The shop sheet's name of the kind and its shop picture for the amount.</summary>
    public UIImageModel Set(TypeItemInGame type, int amount, int rare) =>
        Set(Shop()?.GetSprite(type, amount, isTrim: false), type, amount, rare);

    /// <summary>As <see cref="Set(TypeItemInGame, int, int)"/>, the picture of boxes, pinatas, skins, avatars and ships told by their id.</summary>
    public UIImageModel Set(TypeItemInGame type, int itemId, int amount, int rare)
    {
        var hub = GameDataConfig.IsAlive ? GameDataConfig.Instance : null;
        ItemId = itemId;
        return type switch
        {
            TypeItemInGame.BATTLE_BOX => Set(Shop()?.GetBattleBoxSpr((BoxType)itemId, isTrim: false), type, amount, rare),
            TypeItemInGame.PIGG_BOX => Set(Shop()?.GetPigGSpr(itemId, isTrim: false), type, amount, rare),
            // skins are drawn from their hero's model by the card itself
            TypeItemInGame.SKIN => Set((Sprite?)null, type, amount, rare),
            TypeItemInGame.AVATAR => Set(hub?.avatarConfigs?.GetAvatarSpriteById(itemId), type, amount, rare),
            TypeItemInGame.SPACE_SHIP => Set(hub?.avatarConfigs?.GetShipSpriteById(itemId), type, amount, rare),
            _ => Set(type, amount, rare),
        };
    }

    public UIImageModel Set(Sprite? sprite, TypeItemInGame type, int amount, int rare)
    {
        strName = LocalizationUtils.GetSHItem(type);
        sprImage = sprite;
        quantity = amount;
        rareId = rare;
        Type = type;
        isActive = true;
        return this;
    }

    /// <summary>A card with its own name and picture; the kind stays as it was.</summary>
    public UIImageModel Set(string strCardName, Sprite? sprIcon, int amount, int rare)
    {
        strName = strCardName;
        sprImage = sprIcon;
        quantity = amount;
        rareId = rare;
        isActive = true;
        return this;
    }

    private static ShopSpr? Shop() => GameDataConfigMenu.IsAlive ? GameDataConfigMenu.Instance.shopSpr : null;
}

/// <summary>
/// An item card: the rarity's background, the item's picture (its sprite, else our painted picture of the kind), the
/// name and the amount. Reward lists show their items with it.
/// </summary>
public sealed class UIItemView : MonoBehaviour
{
    public Text? txtName { get; private set; }
    public Text? txtQuantity { get; private set; }
    public Image? imgIcon { get; private set; }
    public Image? imgBgCard { get; private set; }
    public CanvasGroup? canvasGroup { get; private set; }

    /// <summary>The painted picture shown when the item has no sprite.</summary>
    public RectTransform? Painted { get; private set; }

    public UIImageModel Shown { get; private set; }

    private float _pictureSize;

    /// <summary>A card of <paramref name="size"/>: the picture in its upper part, the amount under it, the name at the bottom.</summary>
    public static UIItemView Build(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var bg = UiFactory.Panel(parent, name, size, HomeLook.CardLight, 18f, at);
        bg.raycastTarget = false;
        var view = bg.gameObject.AddComponent<UIItemView>();
        view.imgBgCard = bg;
        view._pictureSize = Math.Min(size.x, size.y) * 0.62f;
        var area = UiFactory.Rect(bg.transform, "IconArea", new Vector2(view._pictureSize, view._pictureSize), new Vector2(0f, size.y * 0.12f));
        var icon = UiFactory.Stretch(area, "Icon").gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        view.imgIcon = icon;
        var amount = UiFactory.Rect(bg.transform, "QuantityArea", new Vector2(size.x, 40f), new Vector2(0f, -size.y * 0.22f));
        view.txtQuantity = HomeLook.Label(amount, "Quantity", "", 28, new Vector2(size.x - 10f, 40f), Vector2.zero, HomeLook.Ink, bold: true);
        view.txtName = HomeLook.Label(bg.transform, "Name", "", 18, new Vector2(size.x - 12f, 30f), new Vector2(0f, -size.y / 2f + 18f), HomeLook.InkSoft);
        view.Awake();
        return view;
    }

    protected override void Awake() => canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public void SetValue(UIImageModel data)
    {
        if (!data.isActive)
            return;
        try
        {
            Shown = data;
            if (txtName is not null)
            {
                txtName.enabled = !string.IsNullOrEmpty(data.strName);
                txtName.text = data.strName ?? "";
            }
            if (imgIcon is not null)
            {
                imgIcon.sprite = data.sprImage;
                imgIcon.enabled = data.sprImage is not null;
                UIUtil.FormatCardImage(imgIcon, data.Type);
                Paint(data);
            }
            if (txtQuantity is not null)
            {
                if (data.quantity < 1)
                {
                    txtQuantity.transform.parent?.gameObject.SetActive(false);
                    txtQuantity.text = "";
                }
                else
                {
                    txtQuantity.transform.parent?.gameObject.SetActive(true);
                    UIUtil.SetQuantity(txtQuantity, data.quantity);
                }
            }
            if (imgBgCard is not null)
            {
                var background = ClientCardBackground(data.rareId);
                if (background is not null)
                    imgBgCard.sprite = background;
                else
                    imgBgCard.color = RareTint(data.rareId);
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    public void SetActive(bool isActive)
    {
        if (canvasGroup is not null)
            canvasGroup.alpha = isActive ? 1f : 0f;
    }

    private void Paint(UIImageModel data)
    {
        if (Painted is not null)
            Destroy(Painted.gameObject);
        Painted = null;
        if (data.sprImage is not null || imgIcon is null)
            return;
        Painted = ItemPictures.Picture(imgIcon.transform.parent!, data.Type, Vector2.zero, _pictureSize, (Rare)data.rareId, quantity: data.quantity, itemId: data.ItemId ?? -1);
    }

    private static Sprite? ClientCardBackground(int rare) =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.spriteConfig is { } sprites ? sprites.GetCardBG(rare) : null;

    /// <summary>Without authored backgrounds the card takes a tint of its rarity.</summary>
    public static Color RareTint(int rare) => (Rare)rare switch
    {
        Rare.COMMON => new Color(0.22f, 0.36f, 0.52f),
        Rare.EPIC => new Color(0.42f, 0.25f, 0.58f),
        Rare.LEGENDARY => new Color(0.62f, 0.45f, 0.14f),
        _ => HomeLook.CardLight,
    };
}
