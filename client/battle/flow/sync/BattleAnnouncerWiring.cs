using Client.Battle.Flow.Hud;
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// Lines the HUD asks for (hurry up, countdown, and each kill notice's own line when the feed shows it) sound on the
/// battle's announcer; the streak voices the score controller picks are spoken by the killer's hero sound.
/// </summary>
public static class BattleAnnouncerWiring
{
    public static void Wire()
    {
        BattleAnnouncer.Requested -= Play;
        BattleAnnouncer.Requested += Play;
        GameScoreController.VoiceAsked -= Speak;
        GameScoreController.VoiceAsked += Speak;
    }

    private static void Play(AnnouncerType line)
    {
        if (AnnouncerController.IsAlive)
            AnnouncerController.Instance.PlayAudioByType(line, 0f);
    }

    private static void Speak(PlayerEntity hero, string voice, float delay)
    {
        if (hero && Enum.TryParse<HeroVoiceType>(voice, out var type))
            SkillHero.Of(hero).heroAudio?.PlayVoiceByType(type, delay);
    }
}
