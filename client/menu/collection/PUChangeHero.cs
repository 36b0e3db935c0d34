using Client.Foundation.Util;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.Menu.Home.Kit;
using Client.PlayerData;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The hero change popup over the lobby: every hero as a card beside the hero panel, usable heroes first. The player
/// looks at a hero and a skin of it; the select button takes them, and closing the popup makes the picked hero the
/// one in use with its battle skills, the lobby's own slot drawn again.
/// </summary>
public sealed class PUChangeHero : MonoBehaviour
{
    private CollectionScreen _screen = null!;
    private RectTransform _content = null!;
    private SelectedUI transViewingItem = null!;
    private PHeroesManager heroInfo = null!;
    private readonly List<HeroItemView> _cards = [];
    private PartyHudsManager? partyHudsManager;
    private StackSeat? _seat;

    public Button btnSelect { get; private set; } = null!;
    /// <summary>The picked hero's portrait beside the title.</summary>
    public RawImage imgSelectingHeroIcon { get; private set; } = null!;

    /// <summary>The first card of each hero.</summary>
    public Dictionary<HeroType, HeroItemView> dictHeroItemView { get; } = [];

    public HeroItemView? currViewingHeroItem { get; private set; }
    public HeroItemView? currPickingHeroItem { get; private set; }
    public int currViewingHeroSkin { get; private set; } = -1;
    public int currPickingHeroSkin { get; private set; } = -1;

    /// <summary>Whether the hero or skin to use came to differ from the player's.</summary>
    public bool hasChanged { get; private set; }

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>The cards in the order shown.</summary>
    public IReadOnlyList<HeroItemView> Cards => _cards;

    /// <summary>The panel beside the cards.</summary>
    public PHeroesManager HeroInfo => heroInfo;

    /// <summary>The popup, hidden, on the collection's canvas, which stands over the lobby's.</summary>
    public static PUChangeHero Build(CollectionScreen screen, Transform canvas)
    {
        PUChangeHero? popup = null;
        var (root, panel) = CollectionLook.Popup(canvas, "ChangeHero", new Vector2(1880f, 1040f), LocalizeQeMgr.GetWork(ELQe.LOBBY_CHOOSE_HERO), new Vector2(900f, 70f),
            () => popup?.ClosePopup());
        popup = root.AddComponent<PUChangeHero>();
        popup._screen = screen;
        var area = UiFactory.Rect(panel, "ChangeHeroArea", new Vector2(1920f, 900f), new Vector2(0f, -50f));
        area.localScale = Vector3.one * CollectionScreen.AreaScale;
        popup._content = CollectionLook.GridScroll(area, "ChangeHeroGrid", new Vector2(880f, 820f), new Vector2(-470f, -35f));
        popup.transViewingItem = CardView.Highlight(popup._content, "ChangeHeroSelected");
        popup.heroInfo = PHeroesManager.Build(area, screen);
        popup.heroInfo.HideSkills();
        popup.heroInfo.OnHeroDetails = popup.ShowHeroDetails;
        popup.btnSelect = popup.heroInfo.btnSelect;
        popup.btnSelect.onClick.RemoveAllListeners();
        popup.btnSelect.onClick.AddListener(popup.OnClickSelect);
        popup.imgSelectingHeroIcon = UiFactory.Rect(panel, "SelectingHeroIcon", new Vector2(76f, 88f), new Vector2(560f, 460f)).gameObject.AddComponent<RawImage>();
        popup.imgSelectingHeroIcon.raycastTarget = false;
        root.SetActive(false);
        return popup;
    }

    /// <summary>Opens over the lobby <paramref name="controller"/>: the cards of every hero, the picked one the hero in use.</summary>
    public void SetData(PartyHudsManager? controller)
    {
        if (!ApplicationUser.IsAlive)
            return;
        partyHudsManager = controller;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        currViewingHeroSkin = -1;
        hasChanged = false;
        currPickingHeroSkin = main.skinUsing;
        Clear();
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        Seat.Show();
        var arrival = new List<HeroItemView>();
        foreach (var model in user.DicHeroDataModel.Values)
        {
            var card = new HeroItemView(_content, "ChangeHeroCard_" + (HeroType)model.Type, c => OnHeroItemSelected(c, true)) { onRefused = _screen.Toast };
            card.SetData(model, true, Usability);
            card.SetPicked(false);
            dictHeroItemView.TryAdd((HeroType)model.Type, card);
            arrival.Add(card);
            if (model.Type == main.heroUsing)
            {
                currPickingHeroItem = card;
                currViewingHeroItem = card;
                SetHeroIcon((HeroType)model.Type, main.skinUsing);
            }
        }
        _cards.AddRange(CollectionGrid.ChangeOrder(arrival, c => c.Model!.Rare, c => c.Model is { } m && (m.IsUnlock || m.IsTrial)));
        var cells = CollectionGrid.Cells(_cards.Count);
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].PlaceInGrid(i);
        _content.sizeDelta = new Vector2(0f, CardView.GridHeight(cells));
        currPickingHeroItem ??= _cards.FirstOrDefault();
        currViewingHeroItem = currPickingHeroItem;
        if (currPickingHeroItem is not { } picking)
            return;
        picking.SetPicked(true);
        heroInfo.SetOnChangeViewingSkinCallback(OnSkinSelected);
        OnHeroItemSelected(picking, false);
    }

    /// <summary>
    /// Whether a card is usable in the popup and the level it shows: a try-out practice and an e-sport event lend every
    /// hero at level 1; a hero challenge keeps only the heroes one of its options names with a skill the player has.
    /// </summary>
    public static (bool Usable, int Level) Usability(CardModel model)
    {
        var (usable, level) = (model.IsUnlock, model.Level);
        if (!ApplicationUser.IsAlive)
            return (usable, level);
        var user = ApplicationUser.Instance;
        var party = user.Context.Party();
        if (party.gameMode == GameMode.CUSTOM_MODE)
        {
            if (party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE && !usable)
                return (true, 1);
        }
        else if (party.gameMode == GameMode.SPECIAL_EVENT && party.eventType == (int)SpecialEventType.esport)
        {
            if (!usable)
                return (true, 1);
        }
        else if (party.gameMode == GameMode.SPECIAL_EVENT && party.eventType == (int)SpecialEventType.hero_challenge)
        {
            var options = NetManager.IsAlive ? PartyMainPlayerHud.ChallengeOptions(NetManager.Instance.Parties.partyController.eventId) : null;
            var named = options?.Any(o => (int)o.heroType == model.Type && user.GetSkillCardModel(o.skillType) is { IsUnlock: true }) ?? false;
            if (!named)
                return (false, 0);
        }
        return (usable, level);
    }

    /// <summary>A card looked at: the highlight and the panel move onto it and its new mark goes.</summary>
    public void OnHeroItemSelected(HeroItemView viewer, bool hasCallback)
    {
        if (currViewingHeroItem is { } previous && previous != viewer)
            previous.SetSelected(false);
        currViewingHeroItem = viewer;
        viewer.SetSelected(true);
        viewer.OnShowNewHeroNotify(false);
        CardView.Place(transViewingItem, viewer, _content);
        heroInfo.SetReferenceCard(viewer);
        if (viewer.Model is { } model)
            heroInfo.ShowSkin(model.Type == currPickingHeroItem?.Model?.Type ? currPickingHeroSkin : _screen.SelectedSkin((HeroType)model.Type));
    }

    /// <summary>The panel came to show a skin: the select button takes it when the card is usable and the skin the player's (or lent by the try-out practice) and not the one picked.</summary>
    public void OnSkinSelected(int skinId)
    {
        currViewingHeroSkin = skinId;
        var tryOut = ApplicationUser.IsAlive && ApplicationUser.Instance.Context.Party().inGameMode == InGameMode.TRY_HERO_SKILL_MODE;
        var selectable = currViewingHeroItem is { IsUsable: true } && (CollectionScreen.SkinOwned(skinId) || tryOut) && skinId != currPickingHeroSkin;
        SetSelectable(selectable);
        if (selectable)
            hasChanged = true;
    }

    public void SetSelectable(bool isSelectable) => CollectionLook.SetUsable(btnSelect, isSelectable);

    /// <summary>The looked-at hero and skin become the picked ones, the skin the hero's chosen one, and the popup closes.</summary>
    public void OnClickSelect()
    {
        if (currViewingHeroItem?.Model is not { } model || !btnSelect.interactable)
            return;
        SetSelectable(false);
        currPickingHeroItem?.SetPicked(false);
        currPickingHeroItem = currViewingHeroItem;
        currPickingHeroItem.SetPicked(true);
        currPickingHeroSkin = currViewingHeroSkin;
        _screen.PlaySound("snd_gui_touch_changeitem");
        if (UserInGameHeroInfoManager.IsAlive && UserInGameHeroInfoManager.Instance.DataModel is not null)
        {
            UserInGameHeroInfoManager.Instance.SetSelectingSkinByHero((HeroType)model.Type, currPickingHeroSkin);
            UserInGameHeroInfoManager.Instance.Save();
        }
        SetHeroIcon((HeroType)model.Type, currPickingHeroSkin);
        ClosePopup();
    }

    /// <summary>Closes: a picked hero or skin other than the player's becomes the one in use; the lobby's slot is drawn again either way.</summary>
    public void ClosePopup()
    {
        if (!IsOpen)
            return;
        gameObject.SetActive(false);
        Seat.Hide();
        if (ApplicationUser.IsAlive && currPickingHeroItem?.Model is { } picked)
        {
            var main = ApplicationUser.Instance.MainPlayer;
            if (picked.Type != main.heroUsing || currPickingHeroSkin != main.skinUsing)
                hasChanged = true;
            if (hasChanged)
                PartyHudsManager.UseHero((HeroType)picked.Type);
        }
        Clear();
        if (partyHudsManager is { } lobby && lobby)
        {
            if (hasChanged)
                lobby.UpdateMainHud();
            else
                lobby.ReInitMainHud();
        }
    }

    /// <summary>The looked-at hero's level-up popup; what it changed is drawn on the panel and its card.</summary>
    private void ShowHeroDetails()
    {
        if (currViewingHeroItem?.Model is not { } model)
            return;
        _screen.HeroLevelUp.Open(model, () =>
        {
            heroInfo.UpdateView();
            currViewingHeroItem?.Draw();
        }, () =>
        {
            heroInfo.UpdateView();
            heroInfo.ShowSkin(_screen.HeroLevelUp.SkinShown);
        });
    }

    private void SetHeroIcon(HeroType hero, int skin) => Client.Pictures.Portraits.Show(imgSelectingHeroIcon, hero, skin);

    private void Clear()
    {
        CardView.Place(transViewingItem, null, _content);
        foreach (var card in _cards)
        {
            card.Unbind();
            Destroy(card.Root);
        }
        _cards.Clear();
        dictHeroItemView.Clear();
    }

    protected override void Update()
    {
        if (!IsOpen || !Seat.BackPressed)
            return;
        if (_screen.HeroLevelUp.IsOpen)
            _screen.HeroLevelUp.Close();
        else
            ClosePopup();
    }

    private StackSeat Seat => _seat ??= StackSeat.On(gameObject, this);
}
