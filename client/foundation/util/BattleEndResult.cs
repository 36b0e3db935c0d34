namespace Client.Foundation.Util;

/// <summary>The result of one side of a match.</summary>
public enum BattleEndResult
{
    LOSE = -1,
    DRAW = 0,
    WIN = 1,
}
