namespace Client.Foundation.Audio;

/// <summary>Mixer groups, found in the mixer by these names.</summary>
public enum MixedGroup
{
    INGAMEMUSIC = 0,
    ALLYSTRONGFX = 1,
    ENEMYSTRONGFX = 2,
    PLAYERSTRONGFX = 3,
    ALLYSOFTFX = 4,
    ENEMYSOFTFX = 5,
    PLAYERSOFTFX = 6,
    ANNOUCER = 7,
    VOICEOVER = 8,
    GENERAL = 9,
    AMBIENT = 10,
    MUSIC = 11,
    GUIMUSIC = 12,
    SOUNDEFFECT = 13,
    GUISFX = 14,
    STRONGFX = 15,
    SOFTFX = 16,
}
