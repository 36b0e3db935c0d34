using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>The collection's hero tab: its grid, the hero panel, the select button, the level-up and the skill choice.</summary>
public sealed partial class CollectionScreen
{
    private void LoadHeroGrid()
    {
        CardView.Place(_heroHighlight, null, _heroContent);
        foreach (var card in _heroCards)
        {
            card.Unbind();
            Destroy(card.Root);
        }
        _heroCards.Clear();
        var models = User.DicHeroDataModel.Values.ToList();
        var byRare = models.OrderBy(m => (int)m.Rare).ToList();
        var isNew = NewList(true);
        var cells = CollectionGrid.Cells(models.Count);
        for (var i = 0; i < cells; i++)
        {
            var card = new HeroItemView(_heroContent, i < models.Count ? "HeroCard_" + (HeroType)models[i].Type : "HeroCard_Empty_" + i, OnSelectedHeroHandle) { onRefused = Toast };
            FillCell(card, i, models, isNew, () => card.SetData(models[i]), card.OnShowNewHeroNotify);
            _heroCards.Add(card);
        }
        _heroContent.sizeDelta = new Vector2(0f, CardView.GridHeight(cells));
        SortHeroCards();
        // the tab opens on the hero in use, so a glance at it shows the player's own choice
        var inUse = _heroCards.FirstOrDefault(c => c.Model is { IsUnlock: true } m && m.Type == User.MainPlayer.heroUsing);
        if (inUse is not null)
            OnSelectedHeroHandle(inUse);
        else if (byRare.Count > 0)
            OnSelectedHeroHandle(_heroCards.First(c => c.Model == byRare[0]));
    }

    /// <summary>Cell <paramref name="i"/> of a grid: a card for the model there, with its new mark, or an empty cell past the last model.</summary>
    private static void FillCell(CardView card, int i, IReadOnlyList<CardModel> models, List<int> isNew, Action bind, Action<bool> showNew)
    {
        card.PlaceInGrid(i);
        if (i >= models.Count)
        {
            card.SetEmtry(true);
            return;
        }
        bind();
        showNew(isNew.Contains(models[i].Type));
    }

    /// <summary>Shows a hero card in the panel: its selected skin, the new mark cleared.</summary>
    public void OnSelectedHeroHandle(HeroItemView card)
    {
        if (card.Model is not { } model)
            return;
        CurrentHeroCard = card;
        CardView.Place(_heroHighlight, card, _heroContent);
        var hero = (HeroType)model.Type;
        var list = NewList(true);
        if (list.Remove(model.Type))
        {
            card.OnShowNewHeroNotify(false);
            Home.HeroBadgeNotify.Instance?.UpdateNewCardsBardgeNotify();
        }
        _heroPanel.SetReferenceCard(card);
        _heroPanel.SetOnChangeViewingSkinCallback(OnSkinSelected);
        _heroPanel.ShowSkin(SelectedSkin(hero));
    }

    /// <summary>The hero's two battle skills, as the next battle plays them.</summary>
    public SkillType[] SkillPair(HeroType hero)
    {
        var skills = LobbySkills.Kept(hero);
        return skills.Length >= 2 ? [(SkillType)skills[0], (SkillType)skills[1]] : [SkillType.SHIELD, SkillType.SUPER_ROCKET];
    }

    /// <summary>The panel came to show a skin: whether the select button may take it.</summary>
    public void OnSkinSelected(int skinId)
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        var party = User.Context.Party();
        var selectable = model.IsUnlock && (SkinOwned(skinId) || party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE) && (skinId != User.MainPlayer.skinUsing);
        CollectionLook.SetUsable(_heroPanel.btnSelect, selectable);
        if (selectable)
            HasChanged = true;
    }

    /// <summary>The select button: the viewed skin becomes the hero's, and the collection closes with the hero in use.</summary>
    public void OnClickSelect()
    {
        if (CurrentHeroCard?.Model is { } model && _heroPanel.btnSelect.interactable)
        {
            PlaySound("snd_gui_touch_changeitem");
            if (Heroes is { } heroes)
            {
                heroes.SetSelectingSkinByHero((HeroType)model.Type, ViewingSkin);
                heroes.Save();
            }
            UseViewedHero();
        }
        ClosTab();
    }

    /// <summary>The select button closes the collection for the home tab, with the hero in use it left.</summary>
    public void ClosTab() => Close();

    /// <summary>The select button makes the shown hero the one in use, with its battle skills and selected skin.</summary>
    private void UseViewedHero()
    {
        if (CurrentHeroCard?.Model is not { IsUnlock: true } model)
            return;
        var main = User.MainPlayer;
        if (model.Type != main.heroUsing || SelectedSkin((HeroType)model.Type) != main.skinUsing)
            HasChanged = true;
        if (model.Type == main.heroUsing && !HasChanged)
            return;
        if (!HasChanged)
            return;
        PartyHudsManager.UseHero((HeroType)model.Type);
    }

    /// <summary>The hero's level-up popup; what it changed is drawn on the panel when it closes.</summary>
    public void ShowHeroDetails()
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        if (_heroTab is { } tab && tab.GetComponentInParent<TabHeroManager>() is { } page)
            page.isOpenInfo = true;
        HeroLevelUp.Open(model, () =>
        {
            _heroPanel.UpdateView();
            DrawWallet();
        }, () =>
        {
            _heroPanel.UpdateView();
            _heroPanel.ShowSkin(HeroLevelUp.SkinShown);
            DrawWallet();
        });
    }
}
