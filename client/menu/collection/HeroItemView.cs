using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>A hero card of the hero tab's grid: an accepted press hands the card to the tab.</summary>
public sealed class HeroItemView : BaseHeroItemView<HeroItemView>
{
    public HeroItemView(Transform parent, string name, Action<HeroItemView> onSelected)
        : base(parent, name) => onClickEvent = (card, _) => onSelected(card);

    public void SetData(CardModel model) => Bind(model);

    public void OnShowNewHeroNotify(bool shown) => ShowNewMark(shown);
}
