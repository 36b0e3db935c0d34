using Engine;

namespace Client.Menu.Home;

/// <summary>What the home tab needs of the daily quest service: its slot views, its pop-up and the claim marker.</summary>
public interface IHomeDailyQuests
{
    /// <summary>True once the service has built its live quests.</summary>
    bool Ready { get; }

    /// <summary>True when the player's level has unlocked the daily quests.</summary>
    bool Unlocked { get; }

    /// <summary>The level that unlocks them, for the unlock toast.</summary>
    int UnlockLevel { get; }

    /// <summary>True when a quest is done or the daily gift is ready.</summary>
    bool HasRewardToClaim { get; }

    /// <summary>Spawns up to three quest slots under the parent, done ones first, at the given places; each tells the action when its quest changes.</summary>
    IReadOnlyList<GameObject> BuildSlots(Transform parent, Func<int, Vector2> place, Action changed);

    /// <summary>Opens the daily quest pop-up.</summary>
    void OpenDailyQuestPopup();
}
