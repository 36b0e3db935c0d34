using Engine;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>The collection's skill tab: its grid, the sort of both grids and the picked skill's panel.</summary>
public sealed partial class CollectionScreen
{
    private void LoadSkillGrid()
    {
        if (_skillCards.Count > 0)
        {
            // built once; later showings only re-sort
            SortSkillCards();
            return;
        }
        var models = User.DicSkillDataModel.Values.ToList();
        var isNew = NewList(false);
        var cells = CollectionGrid.Cells(models.Count);
        for (var i = 0; i < cells; i++)
        {
            var card = new SkillCardItemView(_skillContent, i < models.Count ? "SkillCard_" + (SkillType)models[i].Type : "SkillCard_Empty_" + i, OnSelectedHandle);
            FillCell(card, i, models, isNew, () => card.SetData(models[i], false), card.OnShowNewSkillNotify);
            _skillCards.Add(card);
        }
        _skillContent.sizeDelta = new Vector2(0f, CardView.GridHeight(cells));
        SortSkillCards();
        _skillCards.FirstOrDefault(c => c.Model is not null)?.OnClickItem();
    }

    /// <summary>The skill grid in the order of its switcher, unlocked skills first; empty cells last.</summary>
    public void SortSkillCards() => Place(_skillCards, false, _skillSort.CurrentIndex);

    /// <summary>The hero grid in the order of its switcher, unlocked heroes first; empty cells last.</summary>
    public void SortHeroCards() => Place(_heroCards, true, _heroSort.CurrentIndex);

    /// <summary>A grid in the order of its switcher; empty cells last.</summary>
    private static void Place<T>(List<T> cards, bool isHero, int sort) where T : CardView
    {
        var filled = CollectionGrid.Sorted(cards.Where(c => c.Model is not null), sort, c => c.Model!, m => isHero ? CollectionLook.HeroName((HeroType)m.Type) : CollectionLook.SkillName((SkillType)m.Type));
        var ordered = filled.Concat(cards.Where(c => c.Model is null)).ToList();
        cards.Clear();
        cards.AddRange(ordered);
        for (var i = 0; i < cards.Count; i++)
            cards[i].PlaceInGrid(i);
    }

    /// <summary>A skill card was picked: the one before is clickable again, the panel shows this one, its new mark goes.</summary>
    public void OnSelectedHandle(SkillCardItemView card)
    {
        if (card.Model is not { } model)
            return;
        if (CurrentSkillCard is { } previous && previous != card)
            previous.SetSelected(false);
        _skillPanel.SetData(card);
        CurrentSkillCard = card;
        CardView.Place(_skillHighlight, card, _skillContent);
        if (NewList(false).Remove(model.Type))
        {
            card.OnShowNewSkillNotify(false);
            Home.SkillBadgeNotify.Instance?.UpdateNewCardsBardgeNotify();
        }
    }
}
