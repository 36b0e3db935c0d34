using Engine;

namespace Client.Menu.Home;

/// <summary>
/// The home screen's tab templates, one per tab, registered under the names the popup table gives them ("tabs/…");
/// the menu popup bundle lists the same names, so the home screen finds them there. Each carries its tab's page.
/// </summary>
public static class HomeTabTemplates
{
    private static readonly IReadOnlyList<string> Names = ["tabs/home_heroes", "tabs/home_skills", "tabs/home_battle", "tabs/home_shop", "tabs/home_events"];

    public static string TemplateName(int tabIndex) => Names[tabIndex];

    public static void Register()
    {
        for (var i = 0; i < Names.Count; i++)
        {
            var tab = i;
            Templates.Register(Names[i], root => root.AddComponent<HomeTabTemplate>().tabIndex = tab);
        }
    }
}
