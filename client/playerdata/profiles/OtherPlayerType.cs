/*
 * Selects which relation of OtherPlayerManager has its online players counted.
 */
namespace Client.PlayerData.Profiles;

public enum OtherPlayerType
{
    FRIEND = 0,
    CLAN = 1,
    RECENT = 2,
}
