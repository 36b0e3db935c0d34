using System.Globalization;
using Client.Config.Content;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One cosmetic of a picker's grid: its picture, the highlight while it is previewed, the mark while it is in use, a
/// lock while not owned and the gem price of one sold for gems. A tap previews it.
/// </summary>
public class AvatarItemView : MonoBehaviour
{
    public static readonly Vector2 Size = new(200f, 90f);
    private const float IconSize = 76f, PriceTagHeight = 28f;

    public Image avatarIcon = null!;
    public GameObject objSelectToPreview = null!;
    public GameObject objSelectToUse = null!;
    public GameObject objLocked = null!;
    public GameObject objPrice = null!;
    public Text txtPrice = null!;
    public ListAvatarsController? controller;
    public ProfileItemEntity? Model;

    private Image _back = null!;
    private Text _caption = null!;
    private bool _unlocked;

    /// <summary>The object name of an item's cell in a grid.</summary>
    public static string CellName(ProfileItemType kind, int id) => "Item_" + kind + "_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A cell of kind <typeparamref name="T"/> under <paramref name="pool"/>, its parts hidden until <see cref="SetData"/>.</summary>
    public static T Create<T>(RectTransform pool, ProfileItemEntity item, Vector2 at) where T : AvatarItemView, new()
    {
        var cell = UiFactory.Button(pool, CellName(item.type, item.id), "", Size, MenuPopup.Card, at);
        var view = cell.gameObject.AddComponent<T>();
        view._back = cell.GetComponent<Image>()!;
        view._caption = cell.GetComponentInChildren<Text>(true)!;
        // the previewed cell turns green under its picture and marks
        var rim = UiFactory.Panel(cell.transform, "Previewed", Size, MenuPopup.Chosen, 12f);
        rim.raycastTarget = false;
        rim.transform.SetAsFirstSibling();
        view.objSelectToPreview = rim.gameObject;
        view.avatarIcon = Foundation.Atlas.Icons.Blank(cell.transform, "Picture", IconSize, Vector2.zero);
        view.avatarIcon.raycastTarget = false;
        var used = MenuIcons.Icon(cell.transform, "InUse", MenuIcons.QuestDone, 26f, new Vector2(-Size.x / 2f + 18f, Size.y / 2f - 18f));
        used.raycastTarget = false;
        view.objSelectToUse = used.gameObject;
        var lockMark = MenuIcons.Icon(cell.transform, "Locked", "LOCK", 26f, new Vector2(Size.x / 2f - 18f, Size.y / 2f - 18f));
        lockMark.raycastTarget = false;
        view.objLocked = lockMark.gameObject;
        var tag = UiFactory.Panel(cell.transform, "PriceTag", new Vector2(84f, 28f), new Color(0f, 0f, 0f, 0.55f), 10f, new Vector2(Size.x / 2f - 46f, -Size.y / 2f + 6f));
        tag.raycastTarget = false;
        MenuIcons.Icon(tag.transform, "Gem", MenuIcons.Gem, 22f, new Vector2(-26f, 0f)).raycastTarget = false;
        view.txtPrice = UiFactory.Label(tag.transform, "Price", "", 18, new Vector2(56f, 28f), new Vector2(12f, 0f), TextAnchor.MiddleCenter);
        view.txtPrice.color = Color.white;
        view.txtPrice.raycastTarget = false;
        view.objPrice = tag.gameObject;
        cell.onClick.AddListener(view.OnBtnClicked_Preview);
        return view;
    }

    /// <summary>Shows <paramref name="item"/>: its picture, not previewed, the use mark and the lock as the player holds it.</summary>
    public void SetData(ProfileItemEntity item, ListAvatarsController owner)
    {
        Model = item;
        controller = owner;
        SetIcon();
        SetHighlight(false);
        var holder = ListAvatarsController.Owner;
        SetUse(holder is not null && item.IsUse(holder));
        SetUnlock(holder is not null && item.IsUnlock(holder));
    }

    /// <summary>The lock shows while the item is not owned; the price tag only on a locked item sold for gems.</summary>
    public void SetUnlock(bool unlocked)
    {
        _unlocked = unlocked;
        objLocked.SetActive(!unlocked);
        var priced = !unlocked && Model is { sellType: ProfileSellType.PREMIUM };
        objPrice.SetActive(priced);
        if (priced)
            txtPrice.text = TopBarManager.Amount(Model!.Value.priceGem);
        Recolour();
    }

    public void SetHighlight(bool on)
    {
        objSelectToPreview.SetActive(on);
        Recolour();
    }

    public void SetUse(bool on)
    {
        objSelectToUse.SetActive(on);
        Recolour();
    }

    /// <summary>The item's picture at the cell's left with its name beside it (a ship's), or alone in the middle; an item without a picture keeps its number.</summary>
    public virtual void SetIcon()
    {
        if (Model is not { } item)
            return;
        ShowIcon(Cosmetics.Picture(item.type, item.id), item.type == ProfileItemType.SHIP ? 0.8f : 1f);
    }

    /// <summary>Puts <paramref name="picture"/> on the cell at <paramref name="scale"/> of the icon's size, and the caption the item needs.</summary>
    protected void ShowIcon(Sprite? picture, float scale)
    {
        var item = Model!.Value;
        _caption.text = Cosmetics.Caption(item);
        avatarIcon.gameObject.SetActive(picture is not null);
        if (picture is null)
            return;
        Foundation.Atlas.Icons.Show(avatarIcon, picture);
        var alone = _caption.text.Length == 0;
        avatarIcon.rectTransform.sizeDelta = Vector2.one * IconSize * scale;
        var size = IconSize * scale;
        avatarIcon.rectTransform.anchoredPosition = alone ? Vector2.zero : new Vector2(-Size.x / 2f + size / 2f + 8f, 0f);
        if (alone)
            return;
        // the name stands between the picture, the lock at the top right and the price tag along the bottom
        _caption.rectTransform.offsetMin = new Vector2(size + 14f, PriceTagHeight - 8f);
        _caption.rectTransform.offsetMax = new Vector2(-32f, _caption.rectTransform.offsetMax.y);
        // a name beside the picture has little room: smaller, so a longer one still reads whole
        _caption.fontSize = Math.Min(_caption.fontSize, 18);
    }

    /// <summary>A tap: the grid previews this item.</summary>
    public void OnBtnClicked_Preview() => controller?.SelectItem(this);

    // a cell seen again shows what the player holds now: an item bought or used elsewhere meanwhile
    protected override void OnEnable()
    {
        if (Model is { } item && ListAvatarsController.Owner is { } holder)
            SetUnlock(item.IsUnlock(holder));
    }

    private void Recolour()
    {
        if (!_back)
            return;
        _back.color = objSelectToUse.activeSelf ? MenuPopup.Accent * 0.7f : _unlocked ? MenuPopup.Row : MenuPopup.Locked;
    }

    public bool LockShown => objLocked.activeSelf;

    public string PriceShown => objPrice.activeSelf ? txtPrice.text : "";

    public bool IsPreviewed => objSelectToPreview.activeSelf;

    public bool UseShown => objSelectToUse.activeSelf;
}

/// <summary>An emote's cell: the emote's still picture, the first of its moves.</summary>
public sealed class EmoteItemView : AvatarItemView
{
    public override void SetIcon()
    {
        if (Model is { } item)
            ShowIcon(Cosmetics.Picture(ProfileItemType.EMOTE, item.id), 1f);
    }
}
