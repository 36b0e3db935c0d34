namespace Engine;

/// <summary>Where the player hears from; one per scene. Spatial sounds fade with their distance to it. Global volume and pause live here.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => EngineHost.Current.Audio.MasterVolume;
        set => EngineHost.Current.Audio.MasterVolume = Mathf.Clamp01(value);
    }

    public static bool pause
    {
        get => EngineHost.Current.Audio.Paused;
        set => EngineHost.Current.Audio.Paused = value;
    }

    internal override void DoEnable() => gameObject.Host.Audio.Listeners.Add(this);

    internal override void DoDisable() => gameObject.Host.Audio.Listeners.Remove(this);
}
#pragma warning restore IDE1006
