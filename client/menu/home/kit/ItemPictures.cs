/*
 * Builds item pictures as small trees of UI images under a square root of the requested size.
 * Picture first tries to tell a hero or a skill from the item id and returns early when it finds
 * one; otherwise it chooses a drawing by kind. Coins and gems go through PilePieces, which Pile
 * also uses for callers that know the number of pieces, and pinatas are assembled in Pinata.
 * Measures are fractions of the size, so a picture scales as a whole, and Raster turns off tap
 * catching on the images passed to it.
 */
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>The pictures of the items the menu shows, drawn from shapes: the kit's item views, the shop, the battle pass and the home's buttons share them.</summary>
public static class ItemPictures
{
    /// <summary>
    /// The picture of an item kind: currencies (a pile that grows with the amount), boosts, keys, boxes, pinatas, cards
    /// by rarity and skins; a hero card or skin told by its <paramref name="itemId"/> shows the hero's own picture.
    /// </summary>
    public static RectTransform Picture(Transform parent, TypeItemInGame kind, Vector2 at, float size, Rare rare = Rare.NONE, string mark = "", int quantity = 0, int itemId = -1)
    {
        var root = UiFactory.Rect(parent, "Picture", new Vector2(size, size), at);
        // The default id of -1 skips both lookups by id. When either finds something, the mark and
        // the quantity play no part.
        if (itemId >= 0 && BattleEndLook.HeroOf(kind, itemId) is { } hero)
        {
            // A skin passes its own id, other kinds the hero's number times 100, so hero 7 gives
            // 700. The card is narrower than the root: at size 140 it is 120 by 140.
            Client.Pictures.PictureLook.HeroCard(root, "Hero", hero, kind == TypeItemInGame.SKIN ? itemId : (int)hero * 100, rare, new Vector2(size * 6f / 7f, size), Vector2.zero);
            return root;
        }
        if (itemId >= 0 && BattleEndLook.SkillIconOf(kind, itemId) is { } skill)
        {
            Raster(Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(root, "Skill", size * 0.9f, Vector2.zero), skill));
            return root;
        }
        switch (kind)
        {
            // This guarded case must stay ahead of the general one that also lists BATTLE_BOX: a
            // box without an id, or whose id has no icon, falls through to the plain box there.
            case TypeItemInGame.BATTLE_BOX when itemId >= 0 && Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Box((BoxType)itemId)) is { } box:
                Raster(Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(root, "Icon", size * 0.9f, Vector2.zero), box));
                break;
            case TypeItemInGame.PIGG_BOX:
                Pinata(root, size, rare);
                break;
            case TypeItemInGame.COIN or TypeItemInGame.GEM:
                // The limits belong to the larger pile: 499 gives one piece, 500 gives two, 5000
                // three and 20000 four. The default quantity of 0 gives one.
                PilePieces(root, kind, quantity switch { < 500 => 1, < 5000 => 2, < 20000 => 3, _ => 4 }, size);
                break;
            // The inner switch names an icon for the listed kinds except BATTLE_BOX, which takes
            // its last arm. A kind added to this case without an arm of its own would show a box.
            case TypeItemInGame.TICKET or TypeItemInGame.Battle_Key or TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost
                or TypeItemInGame.Battle_EXP_Boost or TypeItemInGame.BATTLE_BOX:
                Raster(MenuIcons.Icon(root, "Icon", kind switch
                {
                    TypeItemInGame.TICKET => MenuIcons.Ticket,
                    TypeItemInGame.Battle_Key => MenuIcons.Key,
                    TypeItemInGame.Battle_Key_Boost => MenuIcons.BoostKey,
                    TypeItemInGame.Season_Point_Boost => MenuIcons.BoostSeasonPoint,
                    TypeItemInGame.Battle_EXP_Boost => MenuIcons.BoostExp,
                    _ => MenuIcons.Box,
                }, size * 0.9f, Vector2.zero));
                break;
            // Cards, heroes and skins get here when their id named no hero or skill. A missing
            // rarity is drawn as common.
            case TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD or TypeItemInGame.Hero or TypeItemInGame.Card or TypeItemInGame.SKIN:
                BattleEndLook.Icon(root, "CARD", Vector2.zero, size, rare == Rare.NONE ? Rare.COMMON : rare);
                // The length check is needed because taking the first character of an empty mark
                // would throw.
                if (mark.Length > 0)
                    BattleEndLook.Label(root, "Mark", mark[..1].ToUpperInvariant(), (int)(size * 0.3f), new Vector2(size * 0.5f, size * 0.4f), Vector2.zero, BattleEndLook.Ink, bold: true);
                if (kind is TypeItemInGame.SKILL_CARD or TypeItemInGame.Card)
                    Raster(UiFactory.Panel(root, "SkillRing", new Vector2(size * 0.16f, size * 0.16f), BattleEndLook.Gem, size * 0.08f, new Vector2(size * 0.24f, size * 0.36f)));
                if (kind == TypeItemInGame.SKIN)
                    Raster(UiFactory.Panel(root, "Trim", new Vector2(size * 0.5f, size * 0.08f), BattleEndLook.Gold, size * 0.04f, new Vector2(0f, -size * 0.3f)));
                break;
            default:
                // Pig_Key passes its own enum name as the icon's key, so renaming that member
                // changes the key. Other kinds get the card icon, here with the rarity unchanged.
                BattleEndLook.Icon(root, kind is TypeItemInGame.Pig_Key ? kind.ToString() : "CARD", Vector2.zero, size, rare);
                break;
        }
        return root;
    }

    /// <summary>A pile of <paramref name="pieces"/> coins or gems, <paramref name="size"/> big, at a point of its parent.</summary>
    public static RectTransform Pile(Transform parent, TypeItemInGame kind, int pieces, float size, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "Picture", new Vector2(size, size), at);
        PilePieces(root, kind, pieces, size);
        return root;
    }

    private static void PilePieces(RectTransform root, TypeItemInGame kind, int pile, float size)
    {
        // Counting down makes piece 0 the last one added, so the leftmost piece lies on top. With
        // three pieces at size 100 the x offsets are -22, 0 and 22, and odd pieces sit 8 lower. A
        // pile of zero or less draws nothing.
        for (var i = pile - 1; i >= 0; i--)
        {
            var offset = new Vector2((i - (pile - 1) / 2f) * size * 0.22f, -i % 2 * size * 0.08f);
            Raster(MenuIcons.Icon(root, "Piece" + i, kind == TypeItemInGame.COIN ? MenuIcons.Coin : MenuIcons.Gem, size * (pile == 1 ? 0.9f : 0.7f), offset));
        }
    }

    private static void Raster(Image image) => image.raycastTarget = false;

    /// <summary>A pinata: a striped body on legs, a neck and a head; higher rarities get a glow behind it.</summary>
    private static void Pinata(RectTransform root, float size, Rare rare)
    {
        // The parts are laid out on a 320-unit square and scaled from there: at size 160 the
        // factor is 0.5 and the 240 by 150 body becomes 120 by 75. Part applies it to sizes,
        // corner radii and positions alike.
        var s = size / 320f;
        Image Part(string name, float w, float h, Color c, float r, float x, float y)
        {
            var image = UiFactory.Panel(root, name, new Vector2(w * s, h * s), c, r * s, new Vector2(x * s, y * s));
            image.raycastTarget = false;
            return image;
        }
        // The parts overlap in the order they are added, so the glow has to come first to stay
        // behind the animal.
        if (rare is Rare.EPIC or Rare.LEGENDARY)
        {
            var glow = BattleEndLook.RareColor(rare);
            Part("Glow", 320f, 320f, new Color(glow.r, glow.g, glow.b, 0.35f), 160f, 0f, 0f);
        }
        // A palette needs four colours, since the parts below index it from 0 to 3. NONE has its
        // own palette; rarities not named here share the last one.
        Color[] stripes = rare switch
        {
            Rare.EPIC => [new(0.62f, 0.4f, 0.95f), new(0.95f, 0.8f, 1f), new(0.4f, 0.8f, 0.95f), new(0.8f, 0.55f, 1f)],
            Rare.LEGENDARY => [new(1f, 0.72f, 0.2f), new(1f, 0.93f, 0.6f), new(0.95f, 0.45f, 0.3f), new(1f, 0.82f, 0.35f)],
            Rare.NONE => [new(0.95f, 0.78f, 0.2f), new(1f, 0.95f, 0.7f), new(0.9f, 0.6f, 0.15f), new(1f, 0.88f, 0.4f)],
            _ => [new(0.95f, 0.4f, 0.55f), new(1f, 0.8f, 0.3f), new(0.4f, 0.8f, 0.95f), new(0.55f, 0.9f, 0.45f)],
        };
        // The legs come before the body, which hides their top 25 units: they reach up to -50
        // while the body starts at -75.
        for (var i = 0; i < 4; i++)
            Part("Leg" + i, 28f, 70f, stripes[(i + 2) % 4], 10f, -95f + i * 55f, -85f);
        Part("Body", 240f, 150f, stripes[0], 60f, -10f, 0f);
        // The shift by one starts the stripes at the second colour; the fourth wraps round to the
        // body's own colour and blends into it.
        for (var i = 0; i < 4; i++)
            Part("Stripe" + i, 26f, 140f, stripes[(i + 1) % 4], 10f, -90f + i * 52f, 0f);
        Part("Neck", 60f, 120f, stripes[1], 24f, 100f, 70f);
        // The head reaches x 180 and y 165 on a square that ends at 160, so it overhangs the root
        // a little to the right and at the top.
        Part("Head", 100f, 70f, stripes[2], 30f, 130f, 130f);
        Part("Eye", 14f, 14f, Color.black, 7f, 150f, 140f);
    }
}
