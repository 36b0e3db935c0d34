/*
 * Keys the screen manager's caches; each member's name also forms its template name.
 */
namespace Client.Foundation.UI.Screens;

public enum UIScreenType
{
    NONE = 0,
    HOME_SCREEN = 1,
    RANKED_BATTLE = 2,
    FIND_BATTLE = 3,
    HERO_CHOISE = 4,
    HERO_LIST = 5,
    HERO_DETAIL = 6,
    SPECIAL_EVENT = 7,
    CUSTOM_BATTLE = 8,
}
