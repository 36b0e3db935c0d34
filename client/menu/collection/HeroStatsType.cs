namespace Client.Menu.Collection;

/// <summary>The statistics a hero row shows; the row's name is the text of "HSNAME_" and the kind.</summary>
public enum HeroStatsType
{
    DAMAGE,
    HEALTH,
    ATTACK_SPEED,
    SPEED,
    RANGE,
    ARMOR,
}
