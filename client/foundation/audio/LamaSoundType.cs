/*
 * Keys the pinata clips: "LamaSound/" plus a member's name is its resource path, so a rename must
 * be matched in the sound table.
 */
namespace Client.Foundation.Audio;

/// <summary>The pinata's sounds.</summary>
public enum LamaSoundType
{
    snd_gui_lama_homeappear = 0,
    snd_gui_lama_open_begin = 1,
    snd_gui_lama_open_idle_1 = 2,
    snd_gui_lama_open_idle_2 = 3,
    snd_gui_lama_open_idle_3 = 4,
    snd_gui_lama_open_smash = 5,
    snd_gui_lama_shopdialog_1 = 6,
    snd_gui_lama_shopdialog_2 = 7,
    snd_gui_lama_tap_1 = 8,
    snd_gui_lama_tap_2 = 9,
    snd_gui_lama_tap_3 = 10,
}
