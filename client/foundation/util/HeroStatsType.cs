namespace Client.Foundation.Util;

/// <summary>A hero statistic as the menus name it; its text key is "HSNAME_" and the name in capitals.</summary>
public enum HeroStatsType
{
    Damage = 0,
    Speed = 1,
    Attack_Speed = 2,
    Range = 3,
    Health = 4,
    Armor = 5,
}
