using Client.Foundation.UI.Presentation;
using Engine;

namespace Client.BattleEnd;

/// <summary>What the player details show for one collection earned in the match: the collection and its mark.</summary>
public sealed class CollectionObject(ECollection eCollection, GameObject obj)
{
    public ECollection eCollection { get; } = eCollection;

    public GameObject obj { get; } = obj;
}
