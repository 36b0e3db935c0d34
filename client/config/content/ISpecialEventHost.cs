namespace Client.Config.Content;

/// <summary>What an event history's update reaches outside itself: the event table, the profile, the event manager's save and the player's joined events.</summary>
public interface ISpecialEventHost
{
    SpecialEventConfigs? Configs { get; }

    int TotalTrophieMax { get; }

    /// <summary>Shows the event's trophies and win points on the main player's profile.</summary>
    void SetEventScore(int currentEventTrophy, int currentEventWinPoint);

    /// <summary>The event manager saves its record.</summary>
    void Save();

    /// <summary>A challenge round ended: flag it, drop the event from the joined events and blank its histories.</summary>
    void EndRound(string eventId);
}
