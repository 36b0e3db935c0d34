namespace Client.PlayerData;

/// <summary>Currency arithmetic: amounts stay within 0 and the largest int instead of wrapping to negative.</summary>
public static class Currency
{
    public static int Add(int held, int change) => (int)Math.Clamp((long)held + change, int.MinValue, int.MaxValue);
}
