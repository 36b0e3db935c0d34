using Client.Foundation.Audio;

namespace Client.Battle.Flow.Hud;

/// <summary>
/// Where the HUD asks for an announcer line (streaks, hurry-up, countdown). The battle's sound listens to
/// <see cref="Requested"/>; the lines asked for are kept for the checks of the match.
/// </summary>
public static class BattleAnnouncer
{
    private static List<AnnouncerType> played => PlayedSlot.Value;
    private static readonly Engine.HostLocal<List<AnnouncerType>> PlayedSlot = new(() => []);

    static BattleAnnouncer() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    /// <summary>Raised for every line asked for, <see cref="AnnouncerType.NONE"/> excepted.</summary>
    public static event Action<AnnouncerType>? Requested { add => RequestedSlot.Value += value; remove => RequestedSlot.Value -= value; }
    private static readonly Engine.HostLocal<Action<AnnouncerType>?> RequestedSlot = new();

    /// <summary>The lines asked for since the battle began, in order.</summary>
    public static IReadOnlyList<AnnouncerType> Played => played;

    public static void Play(AnnouncerType line)
    {
        if (line == AnnouncerType.NONE)
            return;
        played.Add(line);
        RequestedSlot.Value?.Invoke(line);
    }

    /// <summary>A new battle starts with no lines played.</summary>
    public static void Reset() => played.Clear();
}
