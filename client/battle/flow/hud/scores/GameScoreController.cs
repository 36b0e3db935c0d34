using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Battle.Presentation.Heroes;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Scores;

/// <summary>Turns kill runs into kill-feed notices, announcer lines and the local hero's voices.</summary>
public sealed class GameScoreController
{
    public InGameMode mode;
    public bool hasFirstBlood;

    /// <summary>The notices go here (the kill feed).</summary>
    public NotifyManafer? notify;

    /// <summary>Hero voices after a triple kill or a rampage of the local hero; kept for the hero sound.</summary>
    public readonly List<(PlayerEntity Hero, string Voice, float Delay)> voices = [];

    /// <summary>Raised with each voice added to <see cref="voices"/> (the battle's hero sound speaks it).</summary>
    public static event Action<PlayerEntity, string, float>? VoiceAsked { add => VoiceAskedSlot.Value += value; remove => VoiceAskedSlot.Value -= value; }
    private static readonly Engine.HostLocal<Action<PlayerEntity, string, float>?> VoiceAskedSlot = new();

    public GameScoreController(InGameMode mode, bool resumed = false)
    {
        this.mode = mode;
        hasFirstBlood = resumed;
    }

    /// <summary>The text key, the announcer line and the quest counter of a kill.</summary>
    public static (ELXo? Key, AnnouncerType Line) Pick(int streakID, bool isConsecutiveKill)
    {
        if (isConsecutiveKill)
        {
            return streakID switch
            {
                <= 0 => (null, AnnouncerType.NONE),
                1 => (ELXo.KILL_TEXT, AnnouncerType.NONE),
                2 => (ELXo.DOUBLE_KILL, AnnouncerType.DOUBLE_KILL),
                3 => (ELXo.TRIPLE_KILL, AnnouncerType.TRIPLE_KILL),
                _ => (ELXo.QUADRA_KILL, AnnouncerType.MEGA_KILL),
            };
        }
        return streakID switch
        {
            <= 0 => (null, AnnouncerType.NONE),
            1 or 2 => (ELXo.KILL_TEXT, AnnouncerType.NONE),
            3 => (ELXo.KILLING_SPRREE, AnnouncerType.KILLING_SPREE),
            4 => (ELXo.RAMPAGE, AnnouncerType.RAMPAGE),
            5 => (ELXo.UNSTOPPABLE, AnnouncerType.UNSTOPPABLE),
            6 => (ELXo.DOMINATING, AnnouncerType.DOMINATING),
            7 => (ELXo.GODLIKE, AnnouncerType.GODLIKE),
            _ => (ELXo.LEGENDARY, AnnouncerType.LEGENDARY),
        };
    }

    /// <summary>In survival and king a kill is the ally side's unless an enemy killed an ally; elsewhere it is the killer's side.</summary>
    public static bool IsAllyNotice(InGameMode mode, bool killerIsAlly, bool victimIsAlly) =>
        mode.IsSurvivalMode() || mode == InGameMode.KING ? killerIsAlly || !victimIsAlly : killerIsAlly;

    public static bool IsAlly(PlayerEntity hero) => hero.IsMainPlayer || hero.isTeamWithMain;

    public NotifyInfo? AddStreakScore(PlayerEntity killer, PlayerEntity dier, int streakID, bool doneProcess, bool isConsecutiveKill, PlayerScoreModel? killerScore = null)
    {
        if (doneProcess)
            return null;
        var ally = IsAllyNotice(mode, IsAlly(killer), IsAlly(dier));
        NotifyInfo info;
        if (!hasFirstBlood)
        {
            hasFirstBlood = true;
            info = new NotifyInfo(killer, dier, LocalizeXoMgr.GetWork(ELXo.FIRST_BLOOD), NotiType.KILL, AnnouncerType.FIRST_STRIKE);
            if (killerScore is not null)
                killerScore.questData.firstBlood = true;
        }
        else
        {
            var (key, line) = Pick(streakID, isConsecutiveKill);
            Voice(killer, streakID, isConsecutiveKill);
            info = new NotifyInfo(killer, dier, key is { } k ? LocalizeXoMgr.GetWork(k) : "", NotiType.KILL, line);
        }
        notify?.AddNoti(info, ally, false);
        return info;
    }

    /// <summary>The local hero's voice after a triple kill or a rampage (the quest counters are the kill run's).</summary>
    private void Voice(PlayerEntity killer, int id, bool consecutive)
    {
        if (!killer.IsMainPlayer)
            return;
        if (consecutive && id == 3)
        {
            voices.Add((killer, "MULTI_KILL_VOICE", 2.5f));
            VoiceAskedSlot.Value?.Invoke(killer, "MULTI_KILL_VOICE", 2.5f);
        }
        else if (!consecutive && id == 4)
        {
            voices.Add((killer, "TAUNT_VOICE", 2.5f));
            VoiceAskedSlot.Value?.Invoke(killer, "TAUNT_VOICE", 2.5f);
        }
    }
}
