namespace Client.PlayerData;

/// <summary>What the player data reads of an arena's configuration.</summary>
public sealed record ArenaRow(int countDevision, int starPerDevision, int totalStarPrevArena)
{
    public int GetMaxStarOnArena() => countDevision * starPerDevision;

    public int GetMaxTrophieOnArena() => GetMaxStarOnArena() * 30;
}
