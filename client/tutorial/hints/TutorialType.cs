/*
 * Keys the scene objects held by ListGameObjectTutorial, whose hide-all and destroy-all sweeps
 * follow registration order, not these numbers.
 */
namespace Client.Tutorial.Hints;

/// <summary>The kinds of the battle tutorial's scene objects.</summary>
public enum TutorialType
{
    NONE = 0,
    UI_MOVE_JOYSTICK = 1,
    UI_SKILL_FURY = 2,
    UI_SKILL_1 = 3,
    UI_SKILL_2 = 4,
    UI_FIRE = 5,
    UI_GAMESCORE = 6,
    UI_NOTIFY_SYSTEM = 7,
    UI_MOBILE_HOLD = 8,
    UI_DRAG_FIRE = 9,
    UI_TOUCH_FIRE = 10,
    UI_DRAG_FURY = 11,
    UI_DRAG_SKILL = 12,
    SCREEN_VICTORY = 13,
    SCREEN_OPEN_BOX = 14,
    SCREEN_OPEN_CARD = 15,
    SCREEN_NEW_SKILL = 16,
    BOX_PREFAB = 17,
    /// <summary>
    /// Both sweeps stop at an entry of this kind, so objects registered after it, such as the
    /// sticks, stay untouched.
    /// </summary>
    GUI_GAMEPLAY_CANVAS = 18,
    GUI_VICTORY_TUTORIAL_CANVAS = 19,
    UI_TOUCH_ADD_LEVEL = 20,
    UI_BATLE_END = 21,
    UI_DRAG_MOVE = 22,
}
