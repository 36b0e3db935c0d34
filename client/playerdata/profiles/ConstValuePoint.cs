/*
 * Supplies the factors that turn owned things into account value; AssetOfPlayer multiplies
 * balances by COIN, GEM and TICKET, and skin prices by GEM. Being const, they are copied into
 * using assemblies, which need a rebuild after a change.
 */
namespace Client.PlayerData.Profiles;

/// <summary>The fixed weights of the account value, single-precision as written.</summary>
public static class ConstValuePoint
{
    public const float COIN = 0.0114f;
    public const float GEM = 1.15f;
    public const float TICKET = 3.58f;
    public const float CM_HERO_CARD = 0.99f;
    public const float EPIC_HERO_CARD = 5.52f;
    public const float LG_HERO_CARD = 57.7f;
    public const float CM_SKILL_CARD = 1.06f;
    public const float EPIC_SKILL_CARD = 6.9f;
    public const float LG_SKILL_CARD = 35.42f;
    public const float CM_HERO = 25f;
    public const float EPIC_HERO = 142f;
    public const float LG_HERO = 1483f;
    public const float CM_SKILL = 24f;
    public const float EPIC_SKILL = 154f;
    public const float LG_SKILL = 791f;
}
