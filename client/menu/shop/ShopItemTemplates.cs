using Engine;

namespace Client.Menu.Shop;

/// <summary>
/// The blank cards the sections copy their items from, one template per item view kind ("shopitems/…"), registered on
/// first use and built once per engine.
/// </summary>
public static class ShopItemTemplates
{
    public static string TemplateName<T>() where T : ShopItemView => "shopitems/" + typeof(T).Name;

    public static T Get<T>() where T : ShopItemView, new()
    {
        var name = TemplateName<T>();
        if (!Templates.Contains(name))
            Templates.Register(name, root => ShopItemView.BuildTemplate<T>(root));
        return Templates.Get(name).GetComponent<T>()!;
    }
}
