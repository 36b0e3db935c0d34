using Client.Config.Shop;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// One shop section as a popup, outside the shop tab: a live copy of the kind's section in its centre, bought from as in
/// the tab. A kind the shop has no section of closes the popup at once.
/// </summary>
public sealed class PUShopPromote : MonoBehaviour
{
    private RectTransform _holder = null!;
    private ShopManager? _list;

    /// <summary>The section shown, or none.</summary>
    public ShopContentBase? shopPack { get; private set; }

    public bool IsOpen => gameObject.activeSelf;

    public static PUShopPromote Create(Transform? parent = null)
    {
        var go = new GameObject("PUShopPromote");
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var popup = go.AddComponent<PUShopPromote>();
        popup.Build();
        return popup;
    }

    private void Build()
    {
        var canvas = BattleEndLook.Canvas(transform, "PromoteCanvas", 60);
        var root = canvas.transform;
        UiFactory.Stretch(root, "Dim").gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.8f);
        _holder = UiFactory.Rect(root, "Holder", new Vector2(1860f, ShopContentBase.Height + 40f));
        BattleEndLook.Button(root, "ClosePromote", "×", new Vector2(70f, 70f), new Vector2(880f, ShopContentBase.Height / 2f + 70f), BattleEndLook.Cancel).onClick.AddListener(ClosePopup);
    }

    /// <summary>Shows the section of <paramref name="type"/>, the one shown before going first.</summary>
    public PUShopPromote CreatePack(ShopPackType type)
    {
        gameObject.SetActive(true);
        if (_list is not null)
            Destroy(_list.gameObject);
        shopPack = null;
        _list = ShopManager.BuildDetached(_holder);
        shopPack = _list.BuildSection(type);
        if (shopPack is null)
        {
            ClosePopup();
            return this;
        }
        _list.PlayAppearEffect();
        return this;
    }

    public void ClosePopup()
    {
        if (_list is not null)
            _list.OnHideTab();
        gameObject.SetActive(false);
    }
}
