using Lockstep;

namespace Client.Battle.Flow.Controls;

/// <summary>What a battle control reports when the input is polled; each poll consumes the latched press and release.</summary>
public struct UButtonInfo
{
    public bool isUp;
    public bool isDown;
    public bool isCancel;

    /// <summary>The ground point chosen on release (x = world x, y = world z); zero when there is none.</summary>
    public FPVector2 position;

    public FP angle;

    public void Reset()
    {
        isUp = false;
        isDown = false;
        isCancel = false;
    }
}

/// <summary>The fire part of an input: its button event and fire position.</summary>
public struct SimInputData
{
    public byte buttonType;
    public FP positionFire;
}

/// <summary>How a skill is aimed.</summary>
public enum RankColorConfig
{
    DISABLE = 1,
    ENABLE = 2,
}
