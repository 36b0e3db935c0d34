namespace Engine;

/// <summary>Scene-wide look settings of the running engine.</summary>
#pragma warning disable IDE1006 // engine API names
public static class RenderSettings
{
    public static Color ambientLight
    {
        get => EngineHost.Current.Rendering.AmbientLight;
        set => EngineHost.Current.Rendering.AmbientLight = value;
    }
}
#pragma warning restore IDE1006
