/*
 * Names the modes a `LoadingTipByMode` row can carry, with explicitly fixed numbers.
 */
namespace Client.Config.Hub;

public enum LoadingTipMode
{
    NONE = 0,
    SUPER_STAR = 1,
    SURVIVAL = 2,
    KING_MODE = 3,
}
