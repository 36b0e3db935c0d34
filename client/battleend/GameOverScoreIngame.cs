using Engine;

namespace Client.BattleEnd;

/// <summary>A second result view kept for the battle's own screen: its medals, shown one by the result's index.</summary>
public sealed class GameOverScoreIngame : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public GameObject[] medalBattleEnd = [];
    public GameOverData? gameOverData;
#pragma warning restore IDE1006, CA1051

    protected override void Awake() => gameOverData = FindObjectOfType<BattleEndFlow>()?.Session.Data;

    public void Initiate(Client.Foundation.Util.BattleEndResult result, Client.Battle.Flow.Hud.Scores.BaseScoreMode data, Simulation.Core.TeamId teamId)
    {
    }

    /// <summary>Shows medal <paramref name="n"/> (0, 1 or 2); any other number shows nothing.</summary>
    public void SetResurt(int n)
    {
        if (n is >= 0 and <= 2 && n < medalBattleEnd.Length)
            medalBattleEnd[n].SetActive(true);
    }
}
