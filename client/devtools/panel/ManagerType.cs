/*
 * Numbers the five tab groups explicitly, so reordering the names leaves their values unchanged.
 */
namespace Client.DevTools.Panel;

/// <summary>The admin panel's tab groups.</summary>
#pragma warning disable CA1707 // the game's member names
public enum ManagerType
{
    MANAGER_PROP = 0,
    MANAGER_ACTIONS = 1,
    MANAGER_SYSTEM = 2,
    MANAGER_BOT_SIM = 3,
    MANAGER_BOX_SIM = 4,
}
