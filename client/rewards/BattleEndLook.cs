using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>The battle end's palette and the small builders its screens share (design size 1280 × 720).</summary>
public static class BattleEndLook
{
    public const float Width = 1280f, Height = 720f;

    public static readonly Color Base = new(0.09f, 0.12f, 0.19f);
    public static readonly Color BaseTop = new(0.15f, 0.2f, 0.32f);
    public static readonly Color Card = new(0.16f, 0.2f, 0.3f);
    public static readonly Color CardMine = new(0.22f, 0.3f, 0.46f);
    public static readonly Color Ink = new(0.93f, 0.95f, 0.99f);
    public static readonly Color InkSoft = new(0.72f, 0.77f, 0.88f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Gem = new(0.35f, 0.85f, 1f);
    public static readonly Color Confirm = new(0.24f, 0.65f, 0.38f);
    public static readonly Color Cancel = new(0.7f, 0.3f, 0.32f);
    public static readonly Color Blue = new(0.3f, 0.55f, 0.95f);
    public static readonly Color Red = new(0.9f, 0.33f, 0.33f);
    public static readonly Color Win = new(1f, 235f / 255f, 4f / 255f);
    public static readonly Color Lose = new(1f, 0.25f, 0.25f);

    /// <summary>The frame colour of a rarity: grey-blue common, violet epic, gold legendary, teal mystery.</summary>
    public static Color RareColor(Rare rare) => Foundation.UI.Kit.RareLook.Of(rare);

    public static Color ResultColor(BattleEndResult result) => result switch
    {
        BattleEndResult.WIN => Win,
        BattleEndResult.LOSE => Lose,
        _ => Color.white,
    };

    public static string ResultText(BattleEndResult result) => LocalizeDrelMgr.GetWork(result switch
    {
        BattleEndResult.WIN => ELDrel.BE_RESULT_WIN,
        BattleEndResult.LOSE => ELDrel.BE_RESULT_LOSE,
        _ => ELDrel.BE_RESULT_DRAW,
    });

    public static string Text(ELDrel key) => LocalizeDrelMgr.GetWork(key);

    /// <summary>A skin's name in the player's language; empty before the texts are loaded.</summary>
    public static string SkinName(int skinId) => LocalizationMgr.IsAlive ? LocalizationUtils.GetSHSkinName(skinId) : "";

    public static string Format(ELDrel key, params object[] args) => string.Format(NumberCulture.Current, LocalizeDrelMgr.GetWork(key), args);

    /// <summary>"X" and the amount with thousands separators; empty below 1.</summary>
    public static string Quantity(int amount) => amount < 1 ? "" : "X" + amount.ToString("N0", NumberCulture.Current);

    public static Canvas Canvas(Transform parent, string name, int order)
    {
        var canvas = UiFactory.Canvas(name, Width, Height, sortingOrder: order);
        canvas.transform.SetParent(parent, false);
        return canvas;
    }

    /// <summary>A full-screen backdrop: a soft vertical gradient of two bands and a faint diagonal pattern.</summary>
    public static void Backdrop(Transform parent, Color top, Color bottom)
    {
        var back = UiFactory.Stretch(parent, "Backdrop").gameObject.AddComponent<Image>();
        back.color = bottom;
        for (var i = 0; i < 6; i++)
        {
            var band = UiFactory.Panel(parent, "Band" + i, new Vector2(Width + 40f, Height / 6f + 2f), Color.Lerp(bottom, top, i / 5f), 0f, new Vector2(0f, -Height / 2f + Height / 12f + i * Height / 6f));
            band.raycastTarget = false;
        }
        for (var i = 0; i < 9; i++)
        {
            var stripe = UiFactory.Panel(parent, "Stripe" + i, new Vector2(26f, Height * 1.6f), new Color(1f, 1f, 1f, 0.025f), 0f, new Vector2(-600f + i * 150f, 0f));
            stripe.raycastTarget = false;
            stripe.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 35f);
        }
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 at, Color color, float radius = 16f, bool shadow = true)
    {
        if (shadow)
            UiFactory.Panel(parent, name + "Shadow", size, new Color(0f, 0f, 0f, 0.3f), radius, at + new Vector2(4f, -6f)).raycastTarget = false;
        var panel = UiFactory.Panel(parent, name, size, color, radius, at);
        panel.raycastTarget = false;
        return panel;
    }

    public static Text Label(Transform parent, string name, string text, int size, Vector2 box, Vector2 at, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiFactory.Label(parent, name, text, size, box, at, anchor);
        label.color = color;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        if (bold)
            label.fontStyle = FontStyle.Bold;
        label.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.55f);
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 size, Vector2 at, Color color)
    {
        UiFactory.Panel(parent, name + "Shadow", size, new Color(0f, 0f, 0f, 0.3f), 16f, at + new Vector2(3f, -5f)).raycastTarget = false;
        var button = UiFactory.Button(parent, name, caption, size, color, at);
        var text = button.GetComponentInChildren<Text>(includeInactive: true)!;
        text.fontSize = 28;
        text.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>
    /// The picture of a reward item: a hero card or a skin shows the hero's own picture in its rarity frame, anything
    /// else the icon of its kind.
    /// </summary>
    public static void ItemIcon(Transform parent, TypeItemInGame type, int itemId, Vector2 at, float size, Rare rare, string? kind = null)
    {
        if (HeroOf(type, itemId) is { } hero)
        {
            var skin = type == TypeItemInGame.SKIN ? itemId : (int)hero * 100;
            Client.Pictures.PictureLook.HeroCard(parent, "Icon", hero, skin, rare, new Vector2(size * 6f / 7f, size), at);
            return;
        }
        if (SkillIconOf(type, itemId) is { } skill)
        {
            Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(parent, "Icon", size, at), skill);
            return;
        }
        Icon(parent, kind ?? POpenCard.IconKind(type), at, size, rare);
    }

    /// <summary>A skill card's own icon (the content's icon sheet), or null for anything else.</summary>
    public static Sprite? SkillIconOf(TypeItemInGame type, int itemId) =>
        type is TypeItemInGame.SKILL_CARD or TypeItemInGame.Card && Enum.IsDefined((Simulation.Core.SkillType)itemId)
            ? Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Skill(((Simulation.Core.SkillType)itemId).ToString()))
            : null;

    /// <summary>The hero an item shows: a hero card's own, a skin's wearer (skin id = hero × 100 + its number).</summary>
    public static Simulation.Core.HeroType? HeroOf(TypeItemInGame type, int itemId) => type switch
    {
        TypeItemInGame.HERO_CARD or TypeItemInGame.Hero when Enum.IsDefined((Simulation.Core.HeroType)itemId) => (Simulation.Core.HeroType)itemId,
        TypeItemInGame.SKIN when itemId >= 0 && Enum.IsDefined((Simulation.Core.HeroType)(itemId / 100)) => (Simulation.Core.HeroType)(itemId / 100),
        _ => null,
    };

    /// <summary>An item kind's picture: its icon from the content's sheet, or a card in its rarity's frame.</summary>
    public static void Icon(Transform parent, string kind, Vector2 at, float size, Rare rare = Rare.NONE)
    {
        // Currencies, keys and boxes are the icon sheet's; a card is its rarity's frame.
        if (SheetKind(kind) is { } id && Client.Foundation.Atlas.Icons.Get(id) is { } icon)
        {
            Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(parent, "Icon", size, at), icon);
            return;
        }
        var root = UiFactory.Rect(parent, "Icon", new Vector2(size, size), at);
        Image Part(string n, Vector2 s, Vector2 p, Color c, float r)
        {
            var img = UiFactory.Panel(root, n, s, c, r, p);
            img.raycastTarget = false;
            return img;
        }
        Part("Card", new Vector2(size * 0.72f, size), Vector2.zero, RareColor(rare), size * 0.1f);
        Part("Inner", new Vector2(size * 0.58f, size * 0.84f), Vector2.zero, Card, size * 0.08f);
        // a card of no one hero or skill in particular says which kind it is by the menus' hero or skill mark
        if (CardEmblem(kind) is { } emblem)
            Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(root, "Emblem", size * 0.46f, Vector2.zero), emblem);
        else
            Part("Emblem", new Vector2(size * 0.32f, size * 0.32f), Vector2.zero, RareColor(rare), size * 0.16f);
    }

    /// <summary>The icon kinds of a hero card and a skill card that name no hero or skill.</summary>
    public const string HeroCardKind = "HERO_CARD", SkillCardKind = "SKILL_CARD";

    private static Sprite? CardEmblem(string kind) => kind switch
    {
        HeroCardKind => Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.MenuIconIds.Of("TAB_HERO")!),
        SkillCardKind => Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.MenuIconIds.Of("TAB_SKILL")!),
        _ => null,
    };

    /// <summary>The icon sheet's id of a reward kind, or null for a card (drawn in its rarity's frame).</summary>
    public static string? SheetKind(string kind) => Client.Foundation.Atlas.MenuIconIds.Of(kind switch
    {
        "Glory" => "GLORY",
        "BattleKey" or "Battle_Key" => "BATTLE_KEY",
        "Pig_Key" => "PIG_KEY",
        _ => kind,
    });
}
