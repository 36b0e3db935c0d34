using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>A hero card of the hero tab's grid: an accepted press hands the card to the tab.</summary>
public sealed class HeroItemView : BaseHeroItemView<HeroItemView>
{
    public HeroItemView(Transform parent, string name, Action<HeroItemView> onSelected)
        : base(parent, name) => onClickEvent = (card, _) => onSelected(card);

    private Func<CardModel, (bool, int)>? _usability;

    public void SetData(CardModel model) => Bind(model);

    /// <summary>Binds the card; in the hero change popup the party's mode may lend it (<paramref name="usability"/>).</summary>
    public void SetData(CardModel model, bool inChangeHeroPopup, Func<CardModel, (bool, int)>? usability)
    {
        isInChangeHeroPopup = inChangeHeroPopup;
        _usability = inChangeHeroPopup ? usability : null;
        Bind(model);
    }

    protected override (bool Usable, int Level) Usability(CardModel model) => _usability?.Invoke(model) ?? base.Usability(model);

    public void OnShowNewHeroNotify(bool shown) => ShowNewMark(shown);
}
