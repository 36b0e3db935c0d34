using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>General sounds the world views ask for at a point.</summary>
public enum GeneralSoundType
{
    NONE = 0,
    COLLECT_HP = 4,
    COLLECT_NOMARD_STAR = 5,
    COLLECT_SUPPER_STAR = 6,
    EXPLORE_HIT_GROUND = 8,
    SUPPER_STAR_FALL_FIRST_TIME = 14,
    SUPPER_FALL = 15,
    COLLECT_EXP = 17,
}

/// <summary>Sounds of bullets, played on the mixer group of whose bullet it is.</summary>
public enum BulletSoundType
{
    NONE = 0,
    BULLET_BOUCING_1C = 1,
    BULLET_EXPLORE_1C = 2,
}

/// <summary>Whose bullet a visual shows, for the sound's mixer group.</summary>
public enum BellongTo
{
    PLAYER = 0,
    ENEMY = 1,
    ALLY = 2,
}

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
