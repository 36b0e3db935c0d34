using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>One special-offer row: an item, its amount, its worth in gems and the player levels it serves.</summary>
public sealed class DTSpceialOfferEntity
{
    public int stt;
    public TypeItemInGame typeItemInGame;
    public Rare rare;
    public SkinRare skinRare;
    public int amout;
    public int gem;
    public int minlv;
    public int maxlv;
}
