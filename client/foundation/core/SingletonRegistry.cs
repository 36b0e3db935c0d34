namespace Client.Foundation.Core;

/// <summary>Every manager type's static state, so a test can start from nothing registered.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> resets = [];

    internal static void Register(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    /// <summary>Forgets every registered manager instance.</summary>
    public static void ResetAll()
    {
        lock (resets)
        {
            foreach (var reset in resets)
                reset();
        }
    }
}
