namespace Client.Config.Rewards;

/// <summary>Which card list a reward draw picks from.</summary>
internal static class CardPool
{
    /// <summary>The locked cards when a new card is wanted, else the unlocked ones; the other list when that one is empty.</summary>
    public static List<T> Prefer<T>(List<T> locked, List<T> unlocked, bool wantNew) =>
        wantNew ? (locked.Count > 0 ? locked : unlocked) : (unlocked.Count > 0 ? unlocked : locked);
}
