using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>The collection's colours, the rarity and role looks, and the small builders its screens share.</summary>
public static class CollectionLook
{
    public static readonly Color Back = new(0.08f, 0.1f, 0.16f);
    public static readonly Color Panel = new(0.14f, 0.18f, 0.28f);
    public static readonly Color Cell = new(0.2f, 0.25f, 0.37f);
    public static readonly Color Accent = new(1f, 0.78f, 0.3f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Green = new(0.35f, 0.8f, 0.45f);
    public static readonly Color Red = new(0.95f, 0.35f, 0.3f);
    public static readonly Color Text = new(0.9f, 0.92f, 0.97f);
    public static readonly Color Value = new(0f, 0.96f, 1f);
    public static readonly Color Gain = new(0.07f, 0.98f, 0.06f);

    /// <summary>The frame colour of a rarity; grey for a card that cannot be used.</summary>
    public static Color RareColor(Rare rare) => rare switch
    {
        Rare.COMMON => new Color(0.45f, 0.7f, 1f),
        Rare.EPIC => new Color(0.75f, 0.45f, 1f),
        Rare.LEGENDARY => new Color(1f, 0.72f, 0.2f),
        _ => Grey,
    };

    public static string RareName(Rare rare) => rare switch
    {
        Rare.COMMON => LocalizeVubMgr.GetWork(ELVub.UH_RARE_COMMON),
        Rare.EPIC => LocalizeVubMgr.GetWork(ELVub.UH_RARE_EPIC),
        Rare.LEGENDARY => LocalizeVubMgr.GetWork(ELVub.UH_RARE_LEGENDARY),
        _ => "",
    };

    public static string RoleName(Foundation.Util.EHeroFilter role) => role switch
    {
        Foundation.Util.EHeroFilter.ASSASSIN => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_ASSASSIN),
        Foundation.Util.EHeroFilter.TANK => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK),
        _ => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_MASKSMAN),
    };

    public static string HeroName(HeroType hero) => LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));

    public static string SkillName(SkillType skill) => LocalizeVubMgr.GetWork("SKILL_NAME_" + skill);

    /// <summary>The level as a card shows it: empty below 1, the max caption at the top, else the number.</summary>
    public static string LevelText(int level, int maxLevel) =>
        level < 1 ? "" : level >= maxLevel ? LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL) : level.ToString(CultureInfo.InvariantCulture);

    public static string Thousands(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    public static Text Label(Transform parent, string name, string text, int size, Vector2 box, Vector2 at, TextAnchor anchor = TextAnchor.MiddleLeft, Color? color = null)
    {
        var label = UiFactory.Label(parent, name, text, size, box, at, anchor);
        label.color = color ?? Text;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 box, Vector2 at, Color? color = null, Action? onClick = null)
    {
        var button = UiFactory.Button(parent, name, caption, box, color ?? Cell, at);
        if (onClick is not null)
            button.onClick.AddListener(() => onClick());
        return button;
    }

    /// <summary>A card bar: the fill from the left by <paramref name="value"/> (0 to 1) and its caption.</summary>
    public static (Image Fill, Text Caption) Bar(Transform parent, string name, Vector2 box, Vector2 at)
    {
        var back = UiFactory.Panel(parent, name, box, new Color(0.05f, 0.07f, 0.1f), box.y / 2f, at);
        var fill = UiFactory.Panel(back.transform, "Fill", box, new Color(0f, 0.66f, 1f), box.y / 2f);
        var rect = fill.rectTransform;
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(0f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = Vector2.zero;
        var caption = Label(back.transform, "Caption", "", (int)(box.y * 0.7f), box, Vector2.zero, TextAnchor.MiddleCenter, Color.white);
        return (fill, caption);
    }

    /// <summary>Sets a bar made by <see cref="Bar"/>: full and green at 1 or more, blue below, grey for a card not in use.</summary>
    public static void SetBar((Image Fill, Text Caption) bar, float value, string caption, bool disabled)
    {
        var parent = (RectTransform)bar.Fill.rectTransform.parent!;
        var v = Math.Clamp(value, 0f, 1f);
        bar.Fill.rectTransform.sizeDelta = new Vector2(parent.sizeDelta.x * v, parent.sizeDelta.y);
        bar.Fill.color = disabled ? Grey : value >= 1f ? new Color(0f, 1f, 0f) : new Color(0f, 0.66f, 1f);
        bar.Caption.text = caption;
    }

    /// <summary>Greys a button out and makes it unusable, or the reverse.</summary>
    public static void SetUsable(Button button, bool usable)
    {
        button.interactable = usable;
        var effect = button.GetComponent<UIEffect>() ?? button.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = usable ? 0f : 1f;
    }

    /// <summary>A scroll view whose content the cards place themselves in: its column layout and fitter go at once, before any card arrives.</summary>
    public static RectTransform GridScroll(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var scroll = UiFactory.ScrollView(parent, name, size, Panel, position: at);
        var content = scroll.content!;
        Object.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>());
        Object.DestroyImmediate(content.GetComponent<ContentSizeFitter>());
        return content;
    }

    /// <summary>
    /// A popup of the collection: a shade over the canvas (the popup's root, which its owner hides once it is built),
    /// its panel, title and close button named <paramref name="name"/> + "Close".
    /// </summary>
    public static (GameObject Root, Transform Panel) Popup(Transform canvas, string name, Vector2 size, string title, Vector2 titleBox, Action close)
    {
        var shade = UiFactory.Stretch(canvas, name);
        shade.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiFactory.Panel(shade, "Panel", size, Panel, 26f).transform;
        Label(panel, "Title", title, 46, titleBox, new Vector2(-size.x / 2f + 40f + titleBox.x / 2f, size.y / 2f - 55f), TextAnchor.MiddleLeft, Accent);
        Button(panel, name + "Close", LocalizeVubMgr.GetWork(ELVub.COL_CLOSE), new Vector2(220f, 76f), new Vector2(size.x / 2f - 140f, size.y / 2f - 60f), onClick: close);
        return (shade.gameObject, panel);
    }

    public static void SetCaption(Button button, string caption) => button.GetComponentInChildren<Text>(true)!.text = caption;
}
