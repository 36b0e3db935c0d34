namespace Client.Config.Catalogue;

/// <summary>The text key of a hero's name, a row of the menu sheet; skills name theirs (<see cref="SkillDataAsset.NameKey"/>).</summary>
public static class CatalogueTexts
{
    public static string HeroNameKey(Simulation.Core.HeroType hero) => "HERO_NAME_" + hero;
}
