namespace Client.Foundation.Audio;

/// <summary>Hero-selection voice lines; the member of value n is the line of the hero of value n.</summary>
public enum SFXHeroSelectedType
{
    snd_vo_0a_heroselect = 0,
    snd_vo_0b_heroselect = 1,
    snd_vo_0c_heroselect = 2,
    snd_vo_0d_heroselect = 3,
    snd_vo_0e_heroselect = 4,
    snd_vo_0f_heroselect = 5,
    snd_vo_1a_heroselect = 6,
    snd_vo_1b_heroselect = 7,
    snd_vo_1c_heroselect = 8,
    snd_vo_2a_heroselect = 9,
    snd_vo_2b_heroselect = 10,
    snd_vo_2c_heroselect = 11,
    snd_vo_3a_heroselect = 12,
    snd_vo_3b_heroselect = 13,
    snd_vo_3c_heroselect = 14,
    snd_vo_4a_heroselect = 15,
    snd_vo_4b_heroselect = 16,
    snd_vo_4c_heroselect = 17,
    snd_vo_5a_heroselect = 18,
    snd_vo_5b_heroselect = 19,
}
