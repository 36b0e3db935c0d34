namespace Client.Config.Content;

/// <summary>A battle-pass tier unlocked, with its items.</summary>
public struct DTTierUnlockedModel
{
    public int tierId;
    public Param[] tierItemUnlocked;

    public sealed class Param
    {
        public string key = "";
        public int isSoldOut;
    }
}
