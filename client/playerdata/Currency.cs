namespace Client.PlayerData;

/// <summary>Currency arithmetic: a sum stays within the int range instead of wrapping round.</summary>
public static class Currency
{
    public static int Add(int held, int change) => (int)Math.Clamp((long)held + change, int.MinValue, int.MaxValue);
}
