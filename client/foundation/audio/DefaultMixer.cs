using Engine;

namespace Client.Foundation.Audio;

/// <summary>
/// The menu mixer: every group under "Master", and the three snapshots (low-pass muffles the music
/// behind panels, the duck lowers everything but the effect that asked for it).
/// </summary>
public static class DefaultMixer
{
    public static List<AudioMixerSnapshot> Snapshots()
    {
        var mixer = new AudioMixer("Menu", [.. Enum.GetNames<MixedGroup>().Select(g => "Master/" + g)]) { name = "Menu" };
        return
        [
            mixer.AddSnapshot(nameof(AudioSnapshot.NORMAL), new Dictionary<string, float>()),
            mixer.AddSnapshot(nameof(AudioSnapshot.LOWPASS), new Dictionary<string, float> { ["GUIMUSIC"] = -8f }),
            mixer.AddSnapshot(nameof(AudioSnapshot.DUCKSOUND), new Dictionary<string, float> { ["GUIMUSIC"] = -14f }),
        ];
    }
}
