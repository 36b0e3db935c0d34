namespace Client.PlayerData.Status;

/// <summary>Where the last battle end stood.</summary>
public enum BattleEndState
{
    none = -1,
    game_over = 0,
    reward_screen = 1,
}
