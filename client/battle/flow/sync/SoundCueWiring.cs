using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Foundation.Audio;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// The world views' announcer lines and bullet sounds go to the battle's announcer and sound desk. Their general
/// sounds (pick-ups, the super star's fall) stay with the sound listener, which plays them from the same events.
/// </summary>
public static class SoundCueWiring
{
    public static void Wire()
    {
        BattleSoundCues.PlayAnnouncer = (type, delay) =>
        {
            if (AnnouncerController.IsAlive)
                AnnouncerController.Instance.PlayAudioByType((AnnouncerType)type, delay);
        };
        BattleSoundCues.PlayAudioAtPointByBulletSoundType = (type, at, owner) =>
        {
            if (InGameAudioController.IsAlive)
                InGameAudioController.Instance.PlayAudioAtPointByBulletSoundType((Presentation.Audio.BulletSoundType)(int)type, at, (Presentation.Audio.BellongTo)(int)owner);
        };
    }
}
