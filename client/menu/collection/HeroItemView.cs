using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>A hero card of the hero tab's grid: its click hands the card to the tab.</summary>
public sealed class HeroItemView(Transform parent, string name, Action<HeroItemView> onSelected) : CardView(parent, name, true)
{
    public void SetData(CardModel model) => Bind(model);

    public void OnShowNewHeroNotify(bool shown) => ShowNewMark(shown);

    public override void OnClickItem()
    {
        if (!IsEmpty)
            onSelected(this);
    }
}
