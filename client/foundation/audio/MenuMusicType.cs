namespace Client.Foundation.Audio;

/// <summary>Menu music; a member's name is also its clip's name.</summary>
public enum MenuMusicType
{
    none = -1,
    snd_music_gui_1 = 0,
    snd_music_gui_2 = 1,
    snd_music_openpygg = 2,
    snd_music_shop = 4,
    snd_preparebattle_begin = 5,
    snd_preparebattle_loop = 6,
}
