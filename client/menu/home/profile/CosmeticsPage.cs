using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The profile's cosmetics page: a kind bar (avatars, frames, ships, emotes), the kind's items by section, the preview
/// of the chosen one with Apply or Buy, and the emote deck. Avatars, frames and ships are used at once (also right
/// after buying) and saved; an emote goes into a free slot, or with a full deck replaces the slot tapped next.
/// </summary>
public sealed class CosmeticsPage : MonoBehaviour
{
    private static readonly ProfileSellType[] Sections = [ProfileSellType.FREE, ProfileSellType.PREMIUM, ProfileSellType.BATTLE_PASS, ProfileSellType.CLAN, ProfileSellType.STREAMER];
    private static readonly IReadOnlyList<(ProfileItemType Type, ELVub Caption)> Kinds =
    [
        (ProfileItemType.AVATAR, ELVub.PP_AVT_TITLE),
        (ProfileItemType.AVATAR_FRAME, ELVub.AVATAR_FRAME),
        (ProfileItemType.SHIP, ELVub.PP_SPACE_SHIP),
        (ProfileItemType.EMOTE, ELVub.PP_EMOTES),
    ];

    private RectTransform _grid = null!;
    private Text _preview = null!, _status = null!, _price = null!;
    private Image _previewPicture = null!;
    private Button _apply = null!, _buy = null!, _cancel = null!;
    private readonly List<(ProfileItemEntity Item, Image Look)> _cells = [];
    private readonly List<EquipEmoteItem> _slots = [];
    private IReadOnlyList<ProfileItemType> _kinds = [];
    private Image _flyObject = null!;
    private readonly List<(ProfileItemType Kind, Image Look)> _kindTabs = [];

    public ProfileItemType Kind { get; private set; } = ProfileItemType.AVATAR;

    /// <summary>The previewed item.</summary>
    public ProfileItemEntity? CurrSelectedItem { get; private set; }

    /// <summary>The item of the kind in use now; none for emotes, of which the deck holds several.</summary>
    public ProfileItemEntity? CurrUsedItem
    {
        get
        {
            if (Owner is not { } owner || Db is not { } db || Kind == ProfileItemType.EMOTE)
                return null;
            foreach (var item in Cosmetics.Catalogue(db, Kind))
            {
                if (item.IsUse(owner))
                    return item;
            }
            return null;
        }
    }

    /// <summary>The slot the last applied emote went into, and the emote it replaced (-1 for none).</summary>
    public int EmotePosToReplace { get; private set; } = -1;
    public int EmoteIdToReplace { get; private set; } = -1;

    /// <summary>With a full deck, Apply waits for the slot to replace.</summary>
    public bool IsReplacing { get; private set; }

    /// <summary>Seconds an applied emote flies from the preview into its slot.</summary>
    public const float flyTime = 0.35f;

    /// <summary>The deck's slots, in order.</summary>
    public IReadOnlyList<EquipEmoteItem> listItems => _slots;

    /// <summary>Emotes taken into battle now.</summary>
    public int NumEquiped => User?.MainPlayer.emotes?.Count ?? 0;

    public bool IsFullDeck => NumEquiped >= Cosmetics.MaxEquipEmotes;

    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    private static ProfileAvatarDataDriven? Db => GameDataConfig.IsAlive ? GameDataConfig.Instance.avatarConfigs?.avatarDatabase : null;

    private static CosmeticOwner? Owner => User is { } u ? new CosmeticOwner(u.MainPlayer, u.DtPlayerItems) : null;

    /// <summary>The page under <paramref name="page"/> for the kinds given, all four when none; a bar to choose among them when more than one.</summary>
    public void Build(RectTransform page, IReadOnlyList<ProfileItemType>? kinds = null)
    {
        _kinds = kinds ?? [.. Kinds.Select(k => k.Type)];
        var shown = Kinds.Where(k => _kinds.Contains(k.Type)).ToList();
        for (var i = 0; i < shown.Count && shown.Count > 1; i++)
        {
            var kind = shown[i].Type;
            var b = UiFactory.Button(page, "Kind_" + kind, LocalizeVubMgr.GetWork(shown[i].Caption), new Vector2(300f, 64f), MenuPopup.Row, new Vector2((i - (shown.Count - 1) / 2f) * 320f, 270f));
            b.onClick.AddListener(() => ShowKind(kind));
            _kindTabs.Add((kind, b.GetComponent<Image>()!));
        }
        _grid = UiFactory.Rect(page, "Items", new Vector2(900f, 420f), new Vector2(-230f, 10f));
        var preview = UiFactory.Panel(page, "Preview", new Vector2(440f, 420f), MenuPopup.Row, 18f, new Vector2(470f, 10f));
        _previewPicture = Foundation.Atlas.Icons.Blank(preview.transform, "Picture", 120f, new Vector2(0f, 140f));
        _preview = UiFactory.Label(preview.transform, "Name", "", 30, new Vector2(400f, 40f), new Vector2(0f, 62f), TextAnchor.MiddleCenter);
        _preview.color = Color.white;
        _status = UiFactory.Label(preview.transform, "Status", "", 26, new Vector2(400f, 40f), new Vector2(0f, 22f), TextAnchor.MiddleCenter);
        _status.color = MenuPopup.Accent;
        _apply = UiFactory.Button(preview.transform, "Apply", LocalizeVubMgr.GetWork(ELVub.ST_SELECT), new Vector2(300f, 72f), MenuPopup.Accent, new Vector2(0f, -40f), MenuPopup.Ink);
        _apply.onClick.AddListener(OnBtnClicked_Use);
        _buy = UiFactory.Button(preview.transform, "Buy", "", new Vector2(300f, 72f), MenuPopup.Accent, new Vector2(0f, -40f), MenuPopup.Ink);
        _buy.onClick.AddListener(OnBtnClicked_Purchase);
        _price = _buy.GetComponentInChildren<Text>()!;
        // the price in gems: the gem's picture before the figure
        MenuIcons.Icon(_buy.transform, "Gem", MenuIcons.Gem, 44f, new Vector2(-56f, 0f)).raycastTarget = false;
        _price.rectTransform.offsetMin = new Vector2(50f, _price.rectTransform.offsetMin.y);
        _cancel = UiFactory.Button(preview.transform, "Cancel", LocalizeVubMgr.GetWork(ELVub.VXID_CANCEL), new Vector2(300f, 72f), MenuPopup.Card, new Vector2(0f, -130f));
        _cancel.onClick.AddListener(OnBtnClicked_Cancel);
        for (var k = 0; k < Cosmetics.MaxEquipEmotes && _kinds.Contains(ProfileItemType.EMOTE); k++)
        {
            var slot = UiFactory.Button(page, "Slot" + k, "", new Vector2(180f, 70f), MenuPopup.Card, new Vector2(-560f + k * 200f, -260f));
            var item = slot.gameObject.AddComponent<EquipEmoteItem>();
            (item.Pos, item.Controller, item.btn) = (k, this, slot);
            item.image = Foundation.Atlas.Icons.Blank(slot.transform, "Picture", 58f, Vector2.zero);
            item.image.raycastTarget = false;
            slot.onClick.AddListener(item.OnBtnClicked);
            _slots.Add(item);
        }
        _flyObject = Foundation.Atlas.Icons.Blank(page, "FlyEmote", 76f, Vector2.zero);
        _flyObject.raycastTarget = false;
        _flyObject.gameObject.SetActive(false);
        ShowKind(_kinds[0]);
    }

    /// <summary>The gem price on the buy button; empty while the button is away.</summary>
    public string PriceText => _buy.gameObject.activeSelf ? _price.text : "";

    public void Refresh() => ShowKind(Kind);

    /// <summary>The object name of an item's cell in the grid.</summary>
    public static string CellName(ProfileItemType kind, int id) => "Item_" + kind + "_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The kind's items, section by section; the used one (else the first) is previewed.</summary>
    public void ShowKind(ProfileItemType kind)
    {
        if (!_kinds.Contains(kind))
            kind = _kinds[0];
        Kind = kind;
        SetReplacing(false);
        // the kind on view is marked, as the profile's own tabs are
        foreach (var (tabKind, look) in _kindTabs)
            look.color = tabKind == kind ? MenuPopup.Chosen : MenuPopup.Row;
        foreach (var (_, look) in _cells)
            Destroy(look.gameObject);
        _cells.Clear();
        if (Db is not { } db || Owner is not { } owner)
            return;
        var catalogue = Cosmetics.Catalogue(db, kind);
        var items = Sections.SelectMany(s => Cosmetics.Section(catalogue, s)).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var cell = UiFactory.Button(_grid, CellName(kind, item.id), Caption(item), new Vector2(200f, 90f), MenuPopup.Card,
                new Vector2(-330f + i % 4 * 220f, 160f - i / 4 * 105f));
            cell.onClick.AddListener(() => SelectItem(item));
            ShowPicture(cell, item.type, item.id, 76f);
            AvatarItemView.Build(cell, item).SetUnlock(item.IsUnlock(owner));
            _cells.Add((item, cell.GetComponent<Image>()!));
        }
        var used = items.FindIndex(e => e.IsUse(owner));
        CurrSelectedItem = null;
        if (items.Count > 0)
            SelectItem(items[used >= 0 ? used : 0]);
        foreach (var slot in _slots)
            slot.gameObject.SetActive(kind == ProfileItemType.EMOTE);
        RefreshSlots();
    }

    // The picture says which one it is; a ship also has its name, and an item without a picture keeps its number.
    private static string Caption(ProfileItemEntity item) =>
        item.type == ProfileItemType.SHIP ? item.Name : Cosmetics.Picture(item.type, item.id) is null ? "#" + item.id.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The cosmetic's picture at the left of a cell or slot, its caption (if any) moved right of it.</summary>
    private static void ShowPicture(Button cell, ProfileItemType kind, int id, float size)
    {
        if (Cosmetics.Picture(kind, id) is not { } sprite)
            return;
        var rect = (RectTransform)cell.transform;
        var caption = cell.GetComponentInChildren<Text>(true);
        var alone = caption is null || caption.text.Length == 0;
        var at = alone ? Vector2.zero : new Vector2(-rect.sizeDelta.x / 2f + size / 2f + 8f, 0f);
        Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(cell.transform, "Picture", size, at), sprite);
        if (alone)
            return;
        caption!.rectTransform.offsetMin = new Vector2(size + 12f, caption.rectTransform.offsetMin.y);
        // a name beside the picture has little room: smaller, so a longer one still reads whole
        caption.fontSize = Math.Min(caption.fontSize, 20);
    }

    public void SelectItem(ProfileItemEntity item)
    {
        CurrSelectedItem = item;
        SetReplacing(false);
        UpdateStatus();
    }

    // every slot wobbles while the previewed emote waits for the one it replaces
    private void SetReplacing(bool on)
    {
        IsReplacing = on;
        foreach (var slot in _slots)
            slot.SetCanClick(on);
    }

    /// <summary>The preview's buttons and notes by the item's state.</summary>
    private void UpdateStatus()
    {
        if (CurrSelectedItem is not { } item || Owner is not { } owner)
            return;
        var s = Cosmetics.Status(item, owner);
        _preview.text = Caption(item);
        UpdateIcon(item);
        _status.text = s.Used ? LocalizeVubMgr.GetWork(ELVub.PP_IN_USE) : s.BattlePassOnly ? LocalizeVubMgr.GetWork(ELVub.PP_BATTLE_PASS_ONLY)
            : s.ClanOnly ? LocalizeVubMgr.GetWork(ELVub.PP_CLAN_ONLY) : "";
        _apply.gameObject.SetActive(s.Apply && !IsReplacing);
        _buy.gameObject.SetActive(s.Buy);
        _price.text = TopBarManager.Amount(item.priceGem);
        _cancel.gameObject.SetActive(IsReplacing);
        foreach (var (cell, look) in _cells)
        {
            look.color = cell.id == item.id ? MenuPopup.Chosen : cell.IsUse(owner) ? MenuPopup.Accent * 0.7f : cell.IsUnlock(owner) ? MenuPopup.Card : MenuPopup.Locked;
            // a cell bought a moment ago drops its lock and its price
            look.GetComponent<AvatarItemView>()?.SetUnlock(cell.IsUnlock(owner));
        }
    }

    /// <summary>The previewed item's picture.</summary>
    public void UpdateIcon(ProfileItemEntity item)
    {
        var picture = Cosmetics.Picture(item.type, item.id);
        _previewPicture.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Foundation.Atlas.Icons.Show(_previewPicture, picture);
    }

    /// <summary>Apply: an avatar, frame or ship is used and saved; an emote fills a free slot or starts the replace mode.</summary>
    public void OnBtnClicked_Use()
    {
        if (CurrSelectedItem is not { } item || User is not { } user)
            return;
        if (item.type == ProfileItemType.EMOTE)
        {
            if (IsFullDeck)
            {
                SetReplacing(true);
                UpdateStatus();
                return;
            }
            EquipEmote(item.id, -1, -1);
            return;
        }
        OnUseItem(item);
        PUPlayerProfile.SaveAll();
    }

    /// <summary>The item becomes the one in use: the player takes it, the preview and the cells say so.</summary>
    public void OnUseItem(ProfileItemEntity item)
    {
        OnUseItemData(item);
        UpdateStatus();
        UseItem(item);
    }

    private static void OnUseItemData(ProfileItemEntity item)
    {
        if (User is { } user)
            Cosmetics.Use(item, user.MainPlayer);
    }

    /// <summary>The used item shows as such beyond the picker: on the profile page and the home's profile card.</summary>
    public static void UseItem(ProfileItemEntity item)
    {
        if (User is not { } user || item.type == ProfileItemType.EMOTE)
            return;
        if (Engine.Object.FindObjectOfType<PUPlayerProfile>() is { } profile)
            profile.UpdateView(user.MainPlayer, true);
        TabHome.Instance?.InitPlayerProfile();
    }

    /// <summary>In replace mode a tapped slot takes the previewed emote.</summary>
    public void OnSlotClicked(int pos)
    {
        if (!IsReplacing || CurrSelectedItem is not { } item || User is not { } user)
            return;
        var emotes = user.MainPlayer.emotes ??= [];
        EquipEmote(item.id, pos, pos < emotes.Count ? emotes[pos] : -1);
    }

    /// <summary>
    /// Puts an emote in the deck: the first free slot while one is free, else slot <paramref name="pos"/>; it flies
    /// there from the preview, and the deck is saved.
    /// </summary>
    public void EquipEmote(int id, int pos, int idToReplace)
    {
        if (User is not { } user)
            return;
        var emotes = user.MainPlayer.emotes ??= [];
        var target = Cosmetics.EquipEmote(emotes, id, IsFullDeck ? pos : -1);
        (EmotePosToReplace, EmoteIdToReplace) = (target, idToReplace);
        if (target >= 0 && target < _slots.Count)
            EmoteFly(id, target);
        SetReplacing(false);
        PUPlayerProfile.SaveAll();
        UpdateStatus();
    }

    /// <summary>The emote's picture flies from the preview into slot <paramref name="pos"/>, which then shows it.</summary>
    public void EmoteFly(int id, int pos)
    {
        var slot = _slots[pos];
        if (Cosmetics.Picture(ProfileItemType.EMOTE, id) is not { } picture)
        {
            RefreshSlots();
            return;
        }
        Foundation.Atlas.Icons.Show(_flyObject, picture);
        _flyObject.transform.position = _previewPicture.transform.position;
        _flyObject.gameObject.SetActive(true);
        _flyObject.transform.DOKill();
        _flyObject.transform.DOMove(slot.transform.position, flyTime).OnComplete(() =>
        {
            if (!this)
                return;
            _flyObject.gameObject.SetActive(false);
            RefreshSlots();
        });
    }

    /// <summary>Leaves the replace mode without changing the deck.</summary>
    public void OnBtnClicked_Cancel()
    {
        SetReplacing(false);
        UpdateStatus();
    }

    /// <summary>Buys the previewed item for its gems; too few shows the not-enough-gems dialog.</summary>
    public void OnBtnClicked_Purchase()
    {
        if (CurrSelectedItem is not { } item || User is not { } user)
            return;
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (!user.CheckEnoughGem(item.priceGem) || !user.DebitGem(item.priceGem, Cosmetics.BuyReason(item.type), null))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        OnBoughtItem(item);
    }

    /// <summary>A bought item is owned and saved; an avatar, frame or ship is used at once, an emote waits for Apply.</summary>
    public void OnBoughtItem(ProfileItemEntity item)
    {
        OnBoughtItemData(item);
        if (item.type != ProfileItemType.EMOTE)
            OnUseItem(item);
        else
            UpdateStatus();
        PUPlayerProfile.SaveAll();
    }

    private static void OnBoughtItemData(ProfileItemEntity item)
    {
        if (User is { } user)
            Cosmetics.Own(item, user.DtPlayerItems);
    }

    private void RefreshSlots()
    {
        var emotes = User?.MainPlayer.emotes ?? [];
        for (var k = 0; k < _slots.Count; k++)
            _slots[k].SetEmoteId(k < emotes.Count ? emotes[k] : -1);
    }
}

/// <summary>One cosmetic of the page's list: the item it shows, a lock while not owned and the gem price of one sold for gems.</summary>
public sealed class AvatarItemView : MonoBehaviour
{
    public ProfileItemEntity? Model;
    public GameObject objLocked = null!;
    public GameObject objPrice = null!;
    public Text txtPrice = null!;

    /// <summary>Adds the lock and the price tag to <paramref name="cell"/>, both hidden until <see cref="SetUnlock"/>.</summary>
    public static AvatarItemView Build(Button cell, ProfileItemEntity item)
    {
        var view = cell.gameObject.AddComponent<AvatarItemView>();
        view.Model = item;
        var size = ((RectTransform)cell.transform).sizeDelta;
        var lockMark = MenuIcons.Icon(cell.transform, "Locked", "LOCK", 26f, new Vector2(size.x / 2f - 18f, size.y / 2f - 18f));
        lockMark.raycastTarget = false;
        view.objLocked = lockMark.gameObject;
        var tag = UiFactory.Panel(cell.transform, "PriceTag", new Vector2(84f, 28f), new Color(0f, 0f, 0f, 0.55f), 10f, new Vector2(size.x / 2f - 46f, -size.y / 2f + 6f));
        tag.raycastTarget = false;
        MenuIcons.Icon(tag.transform, "Gem", MenuIcons.Gem, 22f, new Vector2(-26f, 0f)).raycastTarget = false;
        view.txtPrice = UiFactory.Label(tag.transform, "Price", "", 18, new Vector2(56f, 28f), new Vector2(12f, 0f), TextAnchor.MiddleCenter);
        view.txtPrice.color = Color.white;
        view.txtPrice.raycastTarget = false;
        view.objPrice = tag.gameObject;
        return view;
    }

    /// <summary>The lock shows while the item is not owned; the price tag only on a locked item sold for gems.</summary>
    public void SetUnlock(bool unlocked)
    {
        objLocked.SetActive(!unlocked);
        var priced = !unlocked && Model is { sellType: ProfileSellType.PREMIUM };
        objPrice.SetActive(priced);
        if (priced)
            txtPrice.text = TopBarManager.Amount(Model!.Value.priceGem);
    }

    public bool LockShown => objLocked.activeSelf;

    public string PriceShown => objPrice.activeSelf ? txtPrice.text : "";
}
