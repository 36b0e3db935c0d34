using Engine;
using Client.Foundation.Util;

namespace Client.Foundation.UI.Kit;

/// <summary>The frame colour each rarity wears wherever a card or a slot shows it.</summary>
public static class RareLook
{
    /// <summary>Grey-blue common, violet epic, gold legendary, teal mystery; grey for none.</summary>
    public static Color Of(Rare rare) => rare switch
    {
        Rare.COMMON => new Color(0.45f, 0.62f, 0.85f),
        Rare.EPIC => new Color(0.7f, 0.4f, 0.95f),
        Rare.LEGENDARY => new Color(1f, 0.75f, 0.2f),
        Rare.MYSTERY_AD => new Color(0.2f, 0.85f, 0.75f),
        _ => new Color(0.5f, 0.55f, 0.65f),
    };
}
