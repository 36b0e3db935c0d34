/*
 * Sorts skills by purpose; a new SkillCatalogueRow starts as DAMAGE, not NONE.
 */
namespace Client.Config.Catalogue;

public enum ESkillFilter
{
    NONE = 0,
    DAMAGE = 1,
    SUPPORT = 2,
    EFFECT = 3,
}
