/*
 * Holds the player-level rows that ProfileConfig counts and indexes by level.
 */
namespace Client.Config.Hub;

public sealed class ProfileLevelDataDriven
{
    public List<ProfileItem> configs = [];
}
