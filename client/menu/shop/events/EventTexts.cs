using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>The texts of the event screens, formatted in the player's language.</summary>
public static class EventTexts
{
    public static string Qe(ELQe key) => LocalizeQeMgr.GetWork(key);

    public static string Drel(ELDrel key) => LocalizeDrelMgr.GetWork(key);

    /// <summary>A text with its parameters; a text that cannot take them is shown with the fallback.</summary>
    public static string Format(string text, string fallback, params object[] args)
    {
        try
        {
            return string.Format(NumberCulture.Current, text.Length > 0 ? text : fallback, args);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, fallback, args);
        }
    }

    public static string Number(int n) => n.ToString("N0", NumberCulture.Current);

    public static string Hero(HeroType hero) => LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));

    public static string Skill(SkillType skill) => LocalizeVubMgr.GetWork("SKILL_NAME_" + skill);
}
