using Client.Battle.Presentation.Audio;
using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// Where the world views' sounds and announcer lines leave them: the battle's audio takes them from here. Until it
/// is there the cues are kept (the last few), so what was asked can be seen.
/// </summary>
public static class BattleSoundCues
{
    static BattleSoundCues() => SingletonRegistry.Register(Reset);

    public const int Kept = 64;

    public static readonly List<string> Recent = [];

    public static Action<GeneralSoundType, Vector3> PlayAudioAtPointBySoundType { get; set; } = (type, _) => Keep(type.ToString());

    public static Action<BulletSoundType, Vector3, BellongTo> PlayAudioAtPointByBulletSoundType { get; set; } = (type, _, _) => Keep(type.ToString());

    /// <summary>An announcer line by its type number, after a delay.</summary>
    public static Action<int, float> PlayAnnouncer { get; set; } = (type, _) => Keep("ANNOUNCER_" + type);

    public static void Keep(string cue)
    {
        if (Recent.Count >= Kept)
            Recent.RemoveAt(0);
        Recent.Add(cue);
    }

    public static void Reset()
    {
        Recent.Clear();
        PlayAudioAtPointBySoundType = (type, _) => Keep(type.ToString());
        PlayAudioAtPointByBulletSoundType = (type, _, _) => Keep(type.ToString());
        PlayAnnouncer = (type, _) => Keep("ANNOUNCER_" + type);
    }
}
