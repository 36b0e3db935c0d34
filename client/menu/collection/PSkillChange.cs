using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The skill choice of a hero's slot: every skill card with the two picked ones marked, a tab per slot, the viewed
/// skill's panel and the select button. A skill already in either slot is never choosable; elsewhere only unlocked
/// skills are, except in the try-out practice and e-sport events, where every skill is. A confirmed choice goes
/// out as (skill, slot) at once.
/// </summary>
public sealed class PSkillChange : MatchMaking.Lobby.ISkillChangePopup
{
    private readonly CollectionScreen _screen;
    private readonly GameObject _root;
    private readonly RectTransform _content;
    private readonly List<SkillCardItemView> _cards = [];
    private readonly Button[] _slotTabs = new Button[2];
    private readonly Text _viewName, _viewLevel;
    private readonly Button _select;
    private readonly SkillType[] _slots = new SkillType[2];
    /// <summary>The opener's change action: told each confirmed skill and its slot.</summary>
    private Action<SkillType, int>? OnChangeSkillSuccess { get; set; }
    private SkillCardItemView? _viewed;
    private readonly Home.Kit.SelectedUI _highlight;
    private readonly Button _recommend;
    private readonly ScrollRect _scroll;

    /// <summary>The pairs recommended for the hero whose slots are open.</summary>
    public PUSkillsRecommend Recommend { get; }

    public bool IsOpen => _root.activeSelf;
    public int SlotToChange { get; private set; }
    public bool CanSelect => _select.interactable;
    public IReadOnlyList<SkillType> Order => [.. _cards.Where(c => c.Model is not null).Select(c => (SkillType)c.Model!.Type)];

    public PSkillChange(CollectionScreen screen, Transform canvas)
    {
        _screen = screen;
        (_root, var panel) = CollectionLook.Popup(canvas, "SkillChoice", new Vector2(1600f, 940f), LocalizeVubMgr.GetWork(ELVub.COL_CHOOSE_SKILL), new Vector2(800f, 64f), Close);
        for (var i = 0; i < 2; i++)
        {
            var slot = i;
            _slotTabs[i] = CollectionLook.Button(panel, "SlotTab_" + i, "", new Vector2(340f, 76f), new Vector2(-620f + i * 360f, 330f), onClick: () => OnSelectSkillToChange(slot));
        }
        _content = CollectionLook.GridScroll(panel, "ChoiceGrid", new Vector2(880f, 700f), new Vector2(-330f, -90f));
        _scroll = _content.GetComponentInParent<ScrollRect>()!;
        _recommend = CollectionLook.Button(panel, "SkillRecommend", LocalizeDrelMgr.GetWork(ELDrel.SKR_BUTTON), new Vector2(300f, 76f), new Vector2(330f, 410f), CollectionLook.Accent, OnClickSkillRecommendation);
        _recommend.GetComponentInChildren<Text>()!.color = CollectionLook.Back;
        Recommend = new PUSkillsRecommend(canvas);
        _highlight = CardView.Highlight(_content, "ChoiceSelected");
        _viewName = CollectionLook.Label(panel, "ViewName", "", 36, new Vector2(560f, 56f), new Vector2(480f, 150f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _viewLevel = CollectionLook.Label(panel, "ViewLevel", "", 28, new Vector2(560f, 44f), new Vector2(480f, 95f), TextAnchor.MiddleCenter);
        _select = CollectionLook.Button(panel, "SkillChoiceSelect", LocalizeVubMgr.GetWork(ELVub.COL_SELECT), new Vector2(320f, 90f), new Vector2(480f, -120f), CollectionLook.Green, OnClickSelect);
        _root.SetActive(false);
    }

    private static PartyState Party => ApplicationUser.Instance.Context.Party();

    /// <summary>Whether a skill may go into a slot: never one already in a slot; otherwise unlocked, or any in the try-out practice and e-sport events.</summary>
    public static bool Choosable(CardModel skill, IReadOnlyList<SkillType> slots, PartyState party)
    {
        if (slots.Contains((SkillType)skill.Type))
            return false;
        return skill.IsUnlock || LiftsLocks(party);
    }

    /// <summary>The party modes in which a locked skill counts as unlocked at level 1 in the change popups.</summary>
    public static bool LiftsLocks(PartyState party) =>
        party.gameMode == GameMode.CUSTOM_MODE && party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE || party.gameMode == GameMode.SPECIAL_EVENT && party.eventType == 0;

    /// <summary>Opens for a slot of a hero's skill slots: the pick goes back as the catalogue's skill and the slot.</summary>
    public void SetReferenceSkillChange(IReadOnlyList<Config.Catalogue.SkillDataAsset?> current, int index, Action<Config.Catalogue.SkillDataAsset, int> done)
    {
        if (_screen.CurrentHeroCard?.Model is not { IsUnlock: true } hero)
            return;
        var pair = _screen.SkillPair((HeroType)hero.Type);
        for (var i = 0; i < 2 && i < current.Count; i++)
        {
            if (current[i] is { } asset)
                pair[i] = asset.skillType;
        }
        Open(pair, index, (skill, slot) =>
        {
            if (MatchMaking.Lobby.BaseDataHeroSkillManager.AssetOf((int)skill) is { } asset)
                done(asset, slot);
        });
    }

    /// <summary>Opens on a hero's pair with <paramref name="slot"/> to change; each confirmed change is told to <paramref name="onChange"/>.</summary>
    public void Open(SkillType[] pair, int slot, Action<SkillType, int> onChange)
    {
        OnChangeSkillSuccess = onChange;
        (_slots[0], _slots[1]) = (pair[0], pair[1]);
        CardView.Place(_highlight, null, _content);
        foreach (var card in _cards)
        {
            card.Unbind();
            Object.Destroy(card.Root);
        }
        _cards.Clear();
        var user = ApplicationUser.Instance;
        var party = Party;
        var order = CollectionGrid.ChangeOrder(user.DicSkillDataModel.Values, c => c.Rare, c => c.IsCanSellect());
        for (var i = 0; i < order.Count; i++)
        {
            var card = new SkillCardItemView(_content, "ChoiceCard_" + (SkillType)order[i].Type, OnSelectedItem);
            card.PlaceInGrid(i);
            card.SetData(order[i], true);
            _cards.Add(card);
        }
        foreach (var card in _cards)
            card.SetPicked(card.Model is { } m && _slots.Contains((SkillType)m.Type));
        _content.sizeDelta = new Vector2(0f, CardView.GridHeight(_cards.Count));
        for (var i = 0; i < 2; i++)
        {
            // in a hero challenge only the tapped slot can change
            _slotTabs[i].interactable = i == slot || party.gameMode != GameMode.SPECIAL_EVENT || party.eventType != 1;
        }
        // a hero challenge fixes the pairs it offers
        CollectionLook.SetUsable(_recommend, !IsHeroChallenge(party));
        _recommend.interactable = true;
        _root.SetActive(true);
        _root.transform.SetAsLastSibling();
        SlotToChange = slot;
        DrawSlots();
        View(_cards.FirstOrDefault(c => c.Model is { } m && (SkillType)m.Type == _slots[slot]));
        CollectionLook.SetUsable(_select, false);
        ScrollToCurrentSkillItem(0.2f);
    }

    private static bool IsHeroChallenge(PartyState party) => party.gameMode == GameMode.SPECIAL_EVENT && party.eventType == 1;

    /// <summary>
    /// The recommended pairs of the hero whose slots are open, for the party's mode: refused while ready in a party and
    /// in a hero challenge; a pick puts both skills into the slots.
    /// </summary>
    public void OnClickSkillRecommendation()
    {
        var user = ApplicationUser.Instance;
        if (user.MainPlayer.status == Client.PlayerData.Status.PlayerStatus.IN_PARTY_READY)
        {
            _screen.Toast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
        if (IsHeroChallenge(Party))
        {
            _screen.Toast(LocalizeQeMgr.GetWork(ELQe.NOT_AVAILABLE_IN_EVENT));
            return;
        }
        if (_screen.CurrentHeroCard?.Model is not { } hero)
            return;
        Recommend.SetData((HeroType)hero.Type, Party.inGameMode, [.. _slots], OnPickCombo);
    }

    private void OnPickCombo(SkillType first, SkillType second)
    {
        foreach (var card in _cards)
            card.SetPicked(false);
        SkillType[] pair = [first, second];
        for (var i = 0; i < pair.Length; i++)
        {
            if (_cards.Any(c => c.Model is { } m && (SkillType)m.Type == pair[i]))
            {
                OnChangeSkillSuccess?.Invoke(pair[i], i);
                _slots[i] = pair[i];
            }
        }
        foreach (var card in _cards)
            card.SetPicked(card.Model is { } m && _slots.Contains((SkillType)m.Type));
        DrawSlots();
        View(_cards.FirstOrDefault(c => c.Model is { } m && (SkillType)m.Type == _slots[SlotToChange]));
        CollectionLook.SetUsable(_select, false);
    }

    /// <summary>Scrolls the grid so the slot's card shows, over <paramref name="seconds"/>.</summary>
    public void ScrollToCurrentSkillItem(float seconds)
    {
        var index = _cards.FindIndex(c => c.Model is { } m && (SkillType)m.Type == _slots[SlotToChange]);
        if (index < 0)
            return;
        var target = ScrollTarget(_cards.Count, index, CollectionGrid.Columns, CardView.Height, CardView.Gap, CardView.Gap / 2f);
        Services.Tweening.Tweens.To(() => _scroll.verticalNormalizedPosition, v => _scroll.verticalNormalizedPosition = v, target, seconds);
    }

    /// <summary>Where the grid scrolls to show the card at <paramref name="index"/>: its row's share of the grid, 1 at the top.</summary>
    public static float ScrollTarget(int cards, int index, int columns, float cellHeight, float spacing, float topPadding) =>
        Client.Menu.Home.Kit.GridScroll.RowTarget(cards, index, columns, cellHeight, spacing, topPadding);

    public void OnSelectSkillToChange(int slot)
    {
        SlotToChange = slot;
        DrawSlots();
        View(_cards.FirstOrDefault(c => c.Model is { } m && (SkillType)m.Type == _slots[slot]));
        CollectionLook.SetUsable(_select, false);
        ScrollToCurrentSkillItem(0.5f);
    }

    private void DrawSlots()
    {
        for (var i = 0; i < 2; i++)
        {
            CollectionLook.SetCaption(_slotTabs[i], string.Format(LocalizeVubMgr.GetWork(ELVub.COL_SLOT), i + 1) + ": " + CollectionLook.SkillName(_slots[i]));
            _slotTabs[i].GetComponent<Image>()!.color = i == SlotToChange ? CollectionLook.Green : CollectionLook.Cell;
        }
    }

    public void OnSelectedItem(SkillCardItemView card)
    {
        if (card.Model is not { } model)
            return;
        View(card);
        var choosable = Choosable(model, _slots, Party);
        CollectionLook.SetUsable(_select, choosable);
        if (!choosable && _slots.Contains((SkillType)model.Type))
            _screen.Toast(LocalizeVubMgr.GetWork(ELVub.COL_SKILL_TAKEN));
    }

    private void View(SkillCardItemView? card)
    {
        if (_viewed is { } previous && previous != card)
            previous.SetSelected(false);
        _viewed = card;
        CardView.Place(_highlight, card, _content);
        card?.OnShowNewSkillNotify(false);
        if (card?.Model is not { } model)
        {
            _viewName.text = _viewLevel.text = "";
            return;
        }
        _viewName.text = CollectionLook.SkillName((SkillType)model.Type);
        _viewLevel.text = card.ShownLevel > 0 ? LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + card.ShownLevel : LocalizeVubMgr.GetWork(ELVub.UH_LOCKED);
    }

    /// <summary>Confirms the viewed skill for the slot: told to the opener, marked, a notice, and the popup closes; with nothing viewed it only closes.</summary>
    public void OnClickSelect()
    {
        if (OnChangeSkillSuccess is not null && _viewed?.Model is { } model && CanSelect)
        {
            var skill = (SkillType)model.Type;
            OnChangeSkillSuccess(skill, SlotToChange);
            foreach (var card in _cards)
                card.SetPicked(false);
            _slots[SlotToChange] = skill;
            foreach (var card in _cards)
                card.SetPicked(card.Model is { } m && _slots.Contains((SkillType)m.Type));
            _screen.Toast(LocalizeQeMgr.GetWork(ELQe.FB_CHANGE_SKILL_SUCCESS));
            _screen.PlaySound("snd_gui_changeskill");
        }
        Close();
    }

    public void Close()
    {
        foreach (var card in _cards)
            card.Unbind();
        Recommend.Close();
        _root.SetActive(false);
    }
}
