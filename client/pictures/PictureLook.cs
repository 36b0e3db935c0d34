using Client.Foundation.Atlas;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Simulation.Core;
using static Client.Foundation.Atlas.IconPainter;

namespace Client.Pictures;

/// <summary>How hero pictures sit on the menus: framed by rarity (a glow behind the higher ones), on a dark well.</summary>
public static class PictureLook
{
    public static readonly Color Well = new(0.07f, 0.09f, 0.15f);

    /// <summary>The frame colour of a rarity, the one every card wears.</summary>
    public static Color RareColor(Rare rare) => Foundation.UI.Kit.RareLook.Of(rare);

    /// <summary>
    /// A hero's picture in its rarity frame, <paramref name="size"/> big (the card framing is 6:7, the portrait
    /// square), at a point of its parent; the picture is the object "Portrait" inside.
    /// </summary>
    public static RectTransform HeroCard(Transform parent, string name, HeroType hero, int skinId, Rare rare, Vector2 size, Vector2 at,
        PortraitFraming framing = PortraitFraming.Card)
    {
        var root = UiFactory.Rect(parent, name, size, at);
        var frame = RareColor(rare == Rare.NONE ? Rare.COMMON : rare);
        var round = Math.Min(size.x, size.y) * 0.12f;
        if (rare is Rare.EPIC or Rare.LEGENDARY)
            Quiet(UiFactory.Panel(root, "Glow", size + new Vector2(14f, 14f), new Color(frame.r, frame.g, frame.b, 0.35f), round + 7f));
        Quiet(UiFactory.Panel(root, "Frame", size, frame, round));
        var inset = Math.Max(3f, Math.Min(size.x, size.y) * 0.05f);
        Quiet(UiFactory.Panel(root, "Well", size - new Vector2(inset * 2f, inset * 2f), Color.Lerp(Well, frame, 0.18f), round - inset * 0.5f));
        var picture = UiFactory.Panel(root, "Portrait", size - new Vector2(inset * 2f, inset * 2f), Color.white, 0f);
        Quiet(picture);
        Portraits.Show(picture, hero, skinId, framing);
        return root;
    }

    /// <summary>
    /// A hero's portrait at the left end of a row button, <paramref name="side"/> big, its caption moved over to the
    /// space right of it: the pickers' rows show who they are, not only a name.
    /// </summary>
    public static RectTransform OnButton(Button button, HeroType hero, int skinId, Rare rare, float side)
    {
        var card = HeroCard(button.transform, "Portrait", hero, skinId, rare, new Vector2(side, side), Vector2.zero, PortraitFraming.Portrait);
        card.gameObject.AddComponent<RowPortrait>().Side = side;
        return card;
    }

    /// <summary>The stand-in while a picture renders (and headless): a soft bust, so the card never shows empty.</summary>
    public static Sprite Bust()
    {
        var p = new IconPainter(96).Layer(Union(Circle(0f, 0.28f, 0.3f), Box(0f, -0.62f, 0.62f, 0.36f, 0.3f)), new Color(0.55f, 0.62f, 0.78f, 0.55f));
        var texture = p.Texture("PortraitBust");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
    }

    private static void Quiet(Image image) => image.raycastTarget = false;
}
