using Client.Foundation.Util;

namespace Client.DevTools.Simulators;

/// <summary>A simulated battle outcome as the battle-result panel edits it.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmBtleSimulateModel
{
    public float speed = 1f;
    public float BtlLength = 180f;
    public BattleEndResult BtlEndResult = BattleEndResult.DRAW;
    public int GameMode;
    public int Death, Kill, Star;
    public bool HasTripleKill, HasMegaKill, IsMVP;
    public bool IsControlByBot, IsSaveHistoryStats, IsShowNetworkMeasure;

    /// <summary>The result selector's index: LOSE 0, DRAW 1, WIN 2.</summary>
    public int ConvertResultIntoIndex() => (int)BtlEndResult + 1;

    public bool CanModifyGameState() => BtlLength <= 120f;

    public void OnChangeSpeedUp(int index) => speed = index + 1;
}
