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

    public static List<string> Recent => RecentSlot.Value;
    private static readonly HostLocal<List<string>> RecentSlot = new(() => []);

    public static Action<GeneralSoundType, Vector3> PlayAudioAtPointBySoundType { get => PlayAudioAtPointBySoundTypeSlot.Value; set => PlayAudioAtPointBySoundTypeSlot.Value = value; }
    private static readonly HostLocal<Action<GeneralSoundType, Vector3>> PlayAudioAtPointBySoundTypeSlot = new(() => (type, _) => Keep(type.ToString()));

    public static Action<BulletSoundType, Vector3, BellongTo> PlayAudioAtPointByBulletSoundType { get => PlayAudioAtPointByBulletSoundTypeSlot.Value; set => PlayAudioAtPointByBulletSoundTypeSlot.Value = value; }
    private static readonly HostLocal<Action<BulletSoundType, Vector3, BellongTo>> PlayAudioAtPointByBulletSoundTypeSlot = new(() => (type, _, _) => Keep(type.ToString()));

    /// <summary>An announcer line by its type number, after a delay.</summary>
    public static Action<int, float> PlayAnnouncer { get => PlayAnnouncerSlot.Value; set => PlayAnnouncerSlot.Value = value; }
    private static readonly HostLocal<Action<int, float>> PlayAnnouncerSlot = new(() => (type, _) => Keep("ANNOUNCER_" + type));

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
