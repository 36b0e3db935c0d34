/*
 * Names the kinds of in-battle template that records carry as ControlType; values start at 1, so a
 * defaulted field matches no member.
 */
namespace Client.Bundles;

/// <summary>Kinds of in-battle templates.</summary>
#pragma warning disable CA1707 // the game's member names
public enum INGAME_CONTROLER
#pragma warning restore CA1707
{
    GAME_CONTROLER = 1,
    GUI = 2,
    JOYSTICK_MOVE_CANVAS = 3,
    PLAYERUI = 4,
    MY_PLAYER_SHADOW = 5,
    CANVAS_RANGEMAIN = 6,
    SENSOR_ENVIROMENT = 7,
}
