namespace Simulation.Core;

/// <summary>Who sees a camera shake: only the shooter's own camera, and only when the shooter is on screen.</summary>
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
