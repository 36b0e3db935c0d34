using Client.Battle.Presentation.Views;

namespace Client.Battle.Presentation.Heroes;

/// <summary>A hero view's own tally of the experience it picked up: it starts at 100, each orb adds 50, a death halves it.</summary>
public sealed class PlayerExpSetting
{
    public const int DEFAULT_EXP_VALUES = 100;
    public const int MAX_LEVEL = 12;

    private int totalEXPTaked = DEFAULT_EXP_VALUES;
    public int totalExpReceive;
    public int currEXPNeedLevelUp;
    public readonly PlayerEntity? player;

    public PlayerExpSetting(PlayerEntity? player) => this.player = player;

    public int TotalEXPTaked
    {
        get => totalEXPTaked;
        set => totalEXPTaked = value;
    }

    public void OnPlayerDie() => totalEXPTaked /= 2;

    /// <summary>Only picked-up experience (type 0) counts.</summary>
    public void SetEXP(int expReceive, int type)
    {
        if (type == 0)
            totalEXPTaked += expReceive;
    }
}
