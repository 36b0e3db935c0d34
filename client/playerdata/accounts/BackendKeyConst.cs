/*
 * Names reply keys as compile-time constants, so assemblies using them embed the text and need
 * rebuilding when one changes.
 */
namespace Client.PlayerData.Accounts;

/// <summary>The keys of the former server's replies.</summary>
public static class BackendKeyConst
{
    public const string strSuccessKey = "success";
    public const string strPlayerHeroKey = "playerHero";
    public const string strPlayerSkillKey = "playerSkill";
    public const string strPlayerEquipmentKey = "playerEquip";
    public const string strPlayerMatchKey = "playerMatch";
}
