using Client.Config.Hub;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The fly items of the menu's reward effects, one template per kind, registered under the names the popup table
/// gives them ("fly/…"); the menu popup bundle lists the same names, so the top bar finds them there.
/// </summary>
public static class FlyItemTemplates
{
    public const float Size = 64f;

    public static string TemplateName(TopBarManager.CurrencyType type) => "fly/" + type.ToString().ToLowerInvariant();

    public static void Register()
    {
        foreach (var kind in Enum.GetValues<TopBarManager.CurrencyType>())
            Templates.Register(TemplateName(kind), root => Build(root, kind));
    }

    private static void Build(GameObject root, TopBarManager.CurrencyType kind)
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(Size, Size);
        var image = root.AddComponent<Image>();
        image.raycastTarget = false;
        MenuIcons.Apply(image, FakeTopBarCurrency.IconOf(kind));
        var config = root.AddComponent<CurrencyFlyItemConfig>();
        config.itemType = (CurrencyType)kind;
        config.txtColor = FakeTopBarCurrency.TextColorOf(kind);
    }
}
