namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn in screen pixels like an overlay; the camera only names the screen it belongs to.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle placed in the 3D world (battle labels); laid out and hit-tested, drawn by the world renderer when it supports it.</summary>
    WorldSpace,
}
