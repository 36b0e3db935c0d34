using Client.Foundation.Util;
using Engine;

namespace Client.Config.Rewards;

/// <summary>The rarity weights (common, epic, legendary, in percent) and the new-card chance of one card draw.</summary>
public sealed class CardRandomRate
{
    public float newRate;
    public float[] rareRule = [];

    /// <exception cref="IndexOutOfRangeException">The weights end before the draw is used up.</exception>
    public Rare RandomRare()
    {
        var r = EngineRandom.Range(1f, 100f);
        var i = -1;
        while (r > 0)
        {
            i++;
            r -= rareRule[i];
        }
        return (Rare)i;
    }
}
