namespace Simulation.Core;

/// <summary>Who sees a camera shake: passed on with the shake event for the client's camera.</summary>
public struct NewShakeInfo
{
    public bool IsOnlyMainPlayer;
    public bool IsOnlyShowInCamera;

    public NewShakeInfo()
    {
        IsOnlyMainPlayer = true;
        IsOnlyShowInCamera = true;
    }
}
