using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// A picker's preview (this class serves ships): the previewed item's picture and name, whether it is in use or only
/// for the battle pass or clans, and Apply for an owned one or Buy with its gem price for one sold for gems.
/// </summary>
public class PreviewShipPanel : MonoBehaviour
{
    public Image imgShipPreview = null!;
    public Text? txtShipName;
    public Text txtCurrentlyUsed = null!, txtBattlePassOnly = null!, txtClanOnly = null!;
    public Button btnApply = null!;
    public Text txtAvatarPrice = null!;
    public Button btnPurchase = null!;
    public ListAvatarsController listItemsView = null!;

    /// <summary>A bought item is used at once.</summary>
    public bool isUseAfterBought = true;

    /// <summary>The previewed cell.</summary>
    public AvatarItemView? ItemView { get; private set; }

    public RectTransform Rect { get; private set; } = null!;

    /// <summary>Where the previewed picture stands on the panel.</summary>
    public static readonly Vector2 PreviewPictureAt = new(0f, 140f);

    private bool _shown;

    protected static ApplicationUser? User => ListAvatarsController.User;

    /// <summary>A panel of kind <typeparamref name="T"/> named "Preview" under <paramref name="page"/>, previewing <paramref name="grid"/>'s cells.</summary>
    public static T Create<T>(RectTransform page, ListAvatarsController grid, EmoteDeckView? deck = null) where T : PreviewShipPanel, new()
    {
        var back = UiFactory.Panel(page, "Preview", new Vector2(440f, 430f), MenuPopup.Row, 18f, new Vector2(470f, 10f));
        var panel = back.gameObject.AddComponent<T>();
        panel.Rect = back.rectTransform;
        panel.listItemsView = grid;
        panel.imgShipPreview = Foundation.Atlas.Icons.Blank(back.transform, "Picture", 120f, PreviewPictureAt);
        panel.txtShipName = UiFactory.Label(back.transform, "Name", "", 30, new Vector2(400f, 40f), new Vector2(0f, 62f), TextAnchor.MiddleCenter);
        panel.txtShipName.color = Color.white;
        panel.txtCurrentlyUsed = panel.Note("CurrentlyUsed", ELVub.PP_IN_USE);
        panel.txtBattlePassOnly = panel.Note("BattlePassOnly", ELVub.PP_BATTLE_PASS_ONLY);
        panel.txtClanOnly = panel.Note("ClanOnly", ELVub.PP_CLAN_ONLY);
        panel.btnApply = UiFactory.Button(back.transform, "Apply", LocalizeVubMgr.GetWork(ELVub.ST_SELECT), new Vector2(300f, 72f), MenuPopup.Accent, new Vector2(0f, -40f), MenuPopup.Ink);
        panel.btnApply.onClick.AddListener(panel.OnBtnClicked_Use);
        panel.btnPurchase = UiFactory.Button(back.transform, "Buy", "", new Vector2(300f, 72f), MenuPopup.Accent, new Vector2(0f, -40f), MenuPopup.Ink);
        panel.btnPurchase.onClick.AddListener(panel.OnBtnClicked_Purchase);
        panel.txtAvatarPrice = panel.btnPurchase.GetComponentInChildren<Text>()!;
        // the price in gems: the gem's picture before the figure
        MenuIcons.Icon(panel.btnPurchase.transform, "Gem", MenuIcons.Gem, 44f, new Vector2(-56f, 0f)).raycastTarget = false;
        panel.txtAvatarPrice.rectTransform.offsetMin = new Vector2(50f, panel.txtAvatarPrice.rectTransform.offsetMin.y);
        panel.OnCreated(deck);
        return panel;
    }

    private Text Note(string name, ELVub key)
    {
        var note = UiFactory.Label(Rect, name, LocalizeVubMgr.GetWork(key), 26, new Vector2(400f, 40f), new Vector2(0f, 22f), TextAnchor.MiddleCenter);
        note.color = MenuPopup.Accent;
        note.gameObject.SetActive(false);
        return note;
    }

    /// <summary>The kind's own parts, made with the panel.</summary>
    protected virtual void OnCreated(EmoteDeckView? deck)
    {
    }

    /// <summary>The first time the panel shows a cell.</summary>
    protected virtual void OnFirstShown()
    {
    }

    /// <summary>Previews <paramref name="cell"/>: its picture, its name and what it offers.</summary>
    public void UpdateView(AvatarItemView cell)
    {
        ItemView = cell;
        if (!_shown)
        {
            _shown = true;
            OnFirstShown();
        }
        UpdateIcon();
        if (txtShipName is not null && cell.Model is { } item)
            txtShipName.text = Cosmetics.Caption(item);
        UpdateStatus();
    }

    public ProfileItemEntity? Item => ItemView?.Model;

    /// <summary>The previewed item's picture.</summary>
    public virtual void UpdateIcon()
    {
        var picture = Item is { } item ? Cosmetics.Picture(item.type, item.id) : null;
        imgShipPreview.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Foundation.Atlas.Icons.Show(imgShipPreview, picture);
    }

    /// <summary>Buy for a locked gem item, Apply for an owned one not in use, and the note of one in use, or only for the pass or clans.</summary>
    public virtual void UpdateStatus()
    {
        if (Item is not { } item || ListAvatarsController.Owner is not { } owner)
            return;
        var s = Cosmetics.Status(item, owner);
        txtCurrentlyUsed.gameObject.SetActive(s.Used);
        txtBattlePassOnly.gameObject.SetActive(s.BattlePassOnly);
        txtClanOnly.gameObject.SetActive(s.ClanOnly);
        btnApply.gameObject.SetActive(s.Apply);
        btnPurchase.gameObject.SetActive(s.Buy);
        txtAvatarPrice.text = TopBarManager.Amount(item.priceGem);
    }

    /// <summary>Apply: the item is used and the player saved.</summary>
    public virtual void OnBtnClicked_Use()
    {
        if (Item is null)
            return;
        OnUseItem();
        PUPlayerProfile.SaveAll();
    }

    /// <summary>The previewed item becomes the one in use: the player takes it, the preview and the grid say so.</summary>
    public void OnUseItem()
    {
        if (ItemView is not { Model: { } item } cell)
            return;
        OnUseItemData();
        UpdateStatus();
        listItemsView.UseItem(cell);
        ShowUsedBeyond(item);
    }

    /// <summary>The player's choice of the kind is the previewed item.</summary>
    protected virtual void OnUseItemData()
    {
        if (User is { } user && Item is { } item)
            Cosmetics.Use(item, user.MainPlayer);
    }

    /// <summary>Buys the previewed item for its gems; too few shows the not-enough-gems dialog and nothing is bought.</summary>
    public void OnBtnClicked_Purchase()
    {
        if (Item is not { } item || User is not { } user)
            return;
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (!user.CheckEnoughGem(item.priceGem) || !user.DebitGem(item.priceGem, Cosmetics.BuyReason(item.type), null))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        OnBoughtItem();
    }

    /// <summary>A bought item is owned and saved, used at once when the kind says so, and its cell unlocked.</summary>
    public void OnBoughtItem()
    {
        if (ItemView is not { } cell)
            return;
        OnBoughtItemData();
        if (isUseAfterBought)
            OnUseItem();
        else
            UpdateStatus();
        listItemsView.UnlockItem(cell);
        PUPlayerProfile.SaveAll();
    }

    /// <summary>The bought item joins the owned list of its kind.</summary>
    protected virtual void OnBoughtItemData()
    {
        if (User is { } user && Item is { } item)
            Cosmetics.Own(item, user.DtPlayerItems);
    }

    /// <summary>The price on the Buy button; empty while the button is away.</summary>
    public string PriceText => btnPurchase.gameObject.activeSelf ? txtAvatarPrice.text : "";

    /// <summary>An avatar, frame or ship in use shows as such beyond the picker: on the profile page and the home's profile card.</summary>
    public static void ShowUsedBeyond(ProfileItemEntity item)
    {
        if (User is not { } user || item.type == ProfileItemType.EMOTE)
            return;
        if (Engine.Object.FindObjectOfType<PUPlayerProfile>() is { } profile)
            profile.UpdateView(user.MainPlayer, true);
        TabHome.Instance?.InitPlayerProfile();
    }
}

/// <summary>The avatar preview.</summary>
public sealed class PreviewAvatarPanel : PreviewShipPanel
{
}

/// <summary>The frame preview: the frame drawn round the player's avatar.</summary>
public sealed class PreviewAvatarFramePanel : PreviewShipPanel
{
    /// <summary>The player's avatar inside the previewed frame.</summary>
    public Image contentFrame = null!;

    /// <summary>Until the first showing, which puts the player's avatar in the frame.</summary>
    public bool isFist = true;

    protected override void OnCreated(EmoteDeckView? deck)
    {
        contentFrame = UiFactory.Panel(Rect, "Avatar", new Vector2(92f, 92f), Color.white, 46f, imgShipPreview.rectTransform.anchoredPosition);
        contentFrame.raycastTarget = false;
        // the frame draws over the avatar
        imgShipPreview.transform.SetAsLastSibling();
    }

    protected override void OnFirstShown()
    {
        isFist = false;
        if (User is { } user)
            contentFrame.sprite = Cosmetics.AvatarPicture(user.MainPlayer.avatar);
    }
}

/// <summary>
/// The emote preview: Apply puts the emote in a free slot of the deck, or with a full deck waits, the slots wobbling,
/// for the one to replace; Cancel leaves that wait. A bought emote waits for Apply.
/// </summary>
public sealed class PreviewEmotePanel : PreviewShipPanel
{
    public Button btnCancel = null!;

    /// <summary>The deck the emotes go into.</summary>
    public EmoteDeckView popup = null!;

    /// <summary>The slot the last applied emote went into, and the emote it replaced (-1 for none).</summary>
    public int EmotePosToReplace { get; set; } = -1;
    public int EmoteIdToReplace { get; set; } = -1;

    /// <summary>With a full deck, Apply waits for the slot to replace.</summary>
    public bool IsReplacing { get; private set; }

    protected override void OnCreated(EmoteDeckView? deck)
    {
        isUseAfterBought = false;
        popup = deck ?? throw new InvalidOperationException("an emote preview needs the deck it fills");
        popup.previewPanel = this;
        btnCancel = UiFactory.Button(Rect, "Cancel", LocalizeVubMgr.GetWork(ELVub.VXID_CANCEL), new Vector2(300f, 72f), MenuPopup.Card, new Vector2(0f, -130f));
        btnCancel.onClick.AddListener(OnBtnClicked_Cancel);
        btnCancel.gameObject.SetActive(false);
    }

    /// <summary>A free slot takes the emote; with a full deck the slots wait for the tap that says which one it replaces.</summary>
    public override void OnBtnClicked_Use()
    {
        if (Item is not { } item)
            return;
        if (!popup.IsFullDeck)
        {
            popup.EquipEmote(item.id, -1, -1);
            return;
        }
        IsReplacing = true;
        popup.SetEquipEmoteCanClick(true);
        btnApply.gameObject.SetActive(false);
        btnCancel.gameObject.SetActive(true);
    }

    /// <summary>Seconds of the previewed emote's move still to play; it plays once each time an emote is previewed.</summary>
    public float MoveLeft { get; private set; }

    /// <summary>The picture, and the emote's move played on it once.</summary>
    public override void UpdateIcon()
    {
        base.UpdateIcon();
        EquipEmoteItem.Rest(imgShipPreview.rectTransform);
        imgShipPreview.rectTransform.anchoredPosition = PreviewPictureAt;
        MoveLeft = Client.Battle.Flow.Hud.Bar.EmoteClips.ClipSeconds;
    }

    protected override void Update()
    {
        if (MoveLeft <= 0f || Item is not { } item)
            return;
        MoveLeft -= Time.deltaTime;
        var picture = imgShipPreview.rectTransform;
        if (MoveLeft > 0f)
        {
            EquipEmoteItem.Pose(picture, item.id, Client.Battle.Flow.Hud.Bar.EmoteClips.ClipSeconds - MoveLeft);
            picture.anchoredPosition += PreviewPictureAt;
        }
        else
        {
            EquipEmoteItem.Rest(picture);
            picture.anchoredPosition = PreviewPictureAt;
        }
    }

    /// <summary>Leaves the replace mode without changing the deck.</summary>
    public void OnBtnClicked_Cancel()
    {
        IsReplacing = false;
        popup.SetEquipEmoteCanClick(false);
        btnCancel.gameObject.SetActive(false);
        base.UpdateStatus();
    }

    public override void UpdateStatus()
    {
        if (IsReplacing)
            OnBtnClicked_Cancel();
        else
            base.UpdateStatus();
    }

    /// <summary>
    /// The emote takes slot <see cref="EmotePosToReplace"/> of the deck, or joins it at the end; emotes kept past the
    /// slots, which never went into battle, leave the deck with the change.
    /// </summary>
    protected override void OnUseItemData()
    {
        if (User is not { } user || Item is not { } item)
            return;
        var emotes = user.MainPlayer.emotes ??= [];
        if (emotes.Count > Cosmetics.MaxEquipEmotes)
            emotes.RemoveRange(Cosmetics.MaxEquipEmotes, emotes.Count - Cosmetics.MaxEquipEmotes);
        Cosmetics.SetEmoteAt(emotes, EmotePosToReplace, item.id);
    }
}
