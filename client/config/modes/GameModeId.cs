namespace Client.Config.Modes;

/// <summary>Mode numbers of the mode schedule.</summary>
public enum GameModeId : byte
{
    SUPER_STAR_3vs3 = 11,
    SUPER_STAR_4vs4 = 12,
    BATTLE_ROYAL_SOLO = 21,
    BATTLE_ROYAL_DUAL = 22,
    KING = 31,
    DEATH_MATCH = 41,
    NONE = 100,
}
