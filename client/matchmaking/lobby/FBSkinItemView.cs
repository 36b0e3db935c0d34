using Client.Config.Catalogue;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// One skin tile under the lobby's main slot: the skin's picture in its rarity frame beside its name, greyed while
/// locked, marked while worn. A press while the party is ready is refused; a locked skin's press says how to get it;
/// otherwise it goes to the lobby.
/// </summary>
public sealed class FBSkinItemView : MonoBehaviour
{
    public const float TileWidth = 300f, TileHeight = 80f;
    private const float PictureSide = 70f;

    private Image imgBackground = null!;
    private RectTransform? imgSkinIcon;
    private Button btnChooseSkin = null!;
    private GameObject objSelected = null!;
    private CanvasGroup canvasContent = null!;
    private UIEffect[] arrayUIEffect = [];
    private int fbSkinId;
    private bool isUnlock;
    private Func<bool> _refused = () => false;

    /// <summary>The tile pressed: the lobby wears its skin.</summary>
    public Action<FBSkinItemView>? onClickSkinEvent { get; set; }

    /// <summary>A locked tile pressed: the lobby says how the skin is got.</summary>
    public Action<FBSkinItemView>? onClickLockedEvent { get; set; }

    public int FbSkinId => fbSkinId;

    public int SkinID => fbSkinId;

    public bool IsUnlock => isUnlock;

    public bool IsSelected => objSelected.activeSelf;

    public bool TakesPress => btnChooseSkin.interactable;

    public Image Look => imgBackground;

    /// <summary>The skin's picture on its rarity frame (the object "Portrait"), once the tile has its skin.</summary>
    public RectTransform? SkinIcon => imgSkinIcon;

    /// <summary>The rarity frame's colour of the skin shown.</summary>
    public Color imgSkinRare { get; private set; }

    public static FBSkinItemView Create(Transform row, int skinId, Vector2 at, Func<bool> refused)
    {
        var tile = UiFactory.Button(row, "Skin_" + skinId, "", new Vector2(TileWidth, TileHeight), PartyHudsManager.Choice, at, Color.white);
        // a name beside the picture has little room: a long one still reads whole
        tile.GetComponentInChildren<Text>(true)!.fontSize = 22;
        var view = tile.gameObject.AddComponent<FBSkinItemView>();
        view.imgBackground = tile.GetComponent<Image>()!;
        view.btnChooseSkin = tile;
        view.canvasContent = tile.gameObject.AddComponent<CanvasGroup>();
        view.objSelected = UiFactory.Panel(tile.transform, "Selected", new Vector2(TileWidth, 6f), PartyHudsManager.Accent, 3f, new Vector2(0f, -TileHeight / 2f + 3f)).gameObject;
        view.objSelected.GetComponent<Image>()!.raycastTarget = false;
        tile.gameObject.AddComponent<UIEffect>();
        view._refused = refused;
        view.GetAllImageChild();
        tile.onClick.AddListener(view.OnClick);
        view.fbSkinId = skinId;
        return view;
    }

    /// <summary>Every greying effect on the tile, its own included.</summary>
    public void GetAllImageChild() => arrayUIEffect = GetComponentsInChildren<UIEffect>(true);

    public void OnClick()
    {
        if (_refused())
            return;
        if (!isUnlock)
        {
            onClickLockedEvent?.Invoke(this);
            return;
        }
        onClickSkinEvent?.Invoke(this);
    }

    /// <summary>The skin's picture, name, rarity and lock; while the party is ready the tile takes no press.</summary>
    public void SetData(SkinConfigInfo skin, bool partyReady)
    {
        SetEmpty(false);
        SetSelected(false);
        isUnlock = skin.isUnlocked;
        fbSkinId = skin.skinId;
        GetComponentInChildren<Text>(true)!.text = Foundation.Localisation.LocalizationUtils.GetSHSkinName(skin.skinId);
        if (imgSkinIcon)
            Destroy(imgSkinIcon!.gameObject);
        var rare = RareOf(skin.skinRare);
        imgSkinRare = Client.Pictures.PictureLook.RareColor(rare);
        imgSkinIcon = Client.Pictures.PictureLook.OnButton(btnChooseSkin, skin.HeroType, skin.skinId, rare, PictureSide);
        // the picture greys with the tile while locked
        if (imgSkinIcon.Find("Portrait") is { } picture)
            picture.gameObject.AddComponent<UIEffect>();
        GetAllImageChild();
        if (partyReady)
            SetAvailibilityWhileReady(false);
        else
            SetLock(isUnlock);
    }

    /// <summary>The card rarity a skin's frame wears: event and special skins are framed as the rarest.</summary>
    public static Foundation.Util.Rare RareOf(Foundation.Util.SkinRare rare) => rare switch
    {
        Foundation.Util.SkinRare.EPIC => Foundation.Util.Rare.EPIC,
        Foundation.Util.SkinRare.LEGENDARY or Foundation.Util.SkinRare.EVENT or Foundation.Util.SkinRare.SPECIAL => Foundation.Util.Rare.LEGENDARY,
        _ => Foundation.Util.Rare.COMMON,
    };

    public void SetEmpty(bool empty) => canvasContent.alpha = empty ? 0f : 1f;

    public void SetSelected(bool selected)
    {
        objSelected.SetActive(selected);
        imgBackground.color = selected ? PartyHudsManager.Chosen : PartyHudsManager.Choice;
        btnChooseSkin.interactable = !selected;
    }

    /// <summary>A locked tile is greyed, yet still takes the press that says how to get its skin.</summary>
    public void SetLock(bool unlock)
    {
        foreach (var effect in arrayUIEffect)
            effect.effectFactor = unlock ? 0f : 1f;
        btnChooseSkin.interactable = true;
    }

    /// <summary>An unlocked tile greys with the party's readiness (its press then refused); a locked one stays greyed.</summary>
    public void SetAvailibilityWhileReady(bool available)
    {
        if (isUnlock)
            SetLock(available);
    }
}
