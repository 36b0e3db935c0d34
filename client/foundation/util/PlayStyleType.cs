namespace Client.Foundation.Util;

/// <summary>How a hero build is meant to be played; skill recommendations are kept per style.</summary>
public enum PlayStyleType
{
    safe_play = 0,
    damage_dealer = 1,
    full_control = 2,
    burst_damage = 3,
    harrassment = 4,
    tanker = 5,
    support = 6,
    hit_and_run = 7,
}
