namespace Client.Startup;

/// <summary>What the menu scene shows first after a loading, from the tutorial progress.</summary>
public enum MenuStartChoice
{
    Nothing,
    RewardTutorial,
    MenuTutorial,
    DoneStep6ThenGift,
    Gift,
}
