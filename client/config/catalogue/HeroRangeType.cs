/*
 * Tells ranged from melee weapons; an unset HeroStatEntity.wpType reads as Range.
 */
namespace Client.Config.Catalogue;

public enum HeroRangeType
{
    Range = 0,
    Melee = 1,
}
