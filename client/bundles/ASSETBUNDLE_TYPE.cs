/*
 * Numbers the slots that key the bundle manager's map of loaded bundles; an entry of the
 * start-game or in-game bundle list carries one of these values to say which slot its bundle
 * fills.
 */
namespace Client.Bundles;

/// <summary>The slots of the bundle manager: one loaded bundle per slot.</summary>
public enum ASSETBUNDLE_TYPE
{
    NONE = 0,
    LOADING_OBJECT = 1,
    FONT_CONTAIN = 2,
    LOCALIZE_DATA = 3,
    SPRITE_IN_OUT = 4,
    LOADING_OBJECT_CONTAIN = 5,
    SHADER_MATERIAL = 6,
    MENU_SPRITE = 10,
    PREFAB = 11,
    BACKEND_MANAGER = 12,
    MENU_MODEL = 13,
    MENU_POPUP = 15,
    MENU_SOUND_TUTORIAL = 16,
    ICON_HERO_FULL = 20,
    INGAME_SPRITE = 50,
    INGAME_CONTROLER = 51,
    INGAME_BATTLE_END = 52,
    INGAME_TUTORIAL_SPRITE = 53,
    INGAME_BATTLE_HELP_TUTORIAL = 54,
    INGAME_SHADER_MATERIAL = 55,
}
