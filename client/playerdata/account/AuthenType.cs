/*
 * Numbers the sign-in methods; UserInfoAuthen holds one as an int and casts it back to print its
 * name.
 */
namespace Client.PlayerData.Account;

/// <summary>How the player signs in.</summary>
#pragma warning disable CA1707 // the game's names
public enum AuthenType
{
    NONE = 0,
    ACCOUNT = 1,
    DEVICE = 2,
    GOOGLE = 3,
    GAME_CENTER = 4,
    ACCOUNT_VEXMORA = 5,
    FACEBOOK = 6,
}
