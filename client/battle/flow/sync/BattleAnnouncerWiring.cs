using Client.Battle.Flow.Hud;
using Client.Battle.Presentation.Audio;
using Client.Foundation.Audio;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// Lines the HUD asks for (hurry up, countdown, notices) sound on the battle's announcer. Kill lines the sound
/// listener already orders from the death itself are not ordered twice.
/// </summary>
public static class BattleAnnouncerWiring
{
    public static void Wire()
    {
        BattleAnnouncer.Requested -= Play;
        BattleAnnouncer.Requested += Play;
    }

    private static void Play(AnnouncerType line)
    {
        if (!BattleSoundListener.OrdersFromDeaths(line) && AnnouncerController.IsAlive)
            AnnouncerController.Instance.PlayAudioByType(line, 0f);
    }
}
