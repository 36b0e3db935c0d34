using Engine;
using Engine.UI;

namespace Client.Foundation.Atlas;

/// <summary>
/// The icons of <see cref="IconSheet"/>, painted once per engine at 128 pixels (sharp at the sizes the menus and the
/// HUD draw them on a 1920×1080 screen) and packed into one atlas. An image takes an icon by its id.
/// </summary>
public static class Icons
{
    public const int Size = 128;

    private static IconSheet? sheet { get => SheetHeld.Value; set => SheetHeld.Value = value; }
    private static readonly HostLocal<IconSheet?> SheetHeld = new();
    private static SpriteAtlas? atlas { get => AtlasHeld.Value; set => AtlasHeld.Value = value; }
    private static readonly HostLocal<SpriteAtlas?> AtlasHeld = new();
    private static EngineHost? atlasHost { get => AtlasHostHeld.Value; set => AtlasHostHeld.Value = value; }
    private static readonly HostLocal<EngineHost?> AtlasHostHeld = new();

    static Icons() => Core.SingletonRegistry.Register(() => (sheet, atlas, atlasHost) = (null, null, null));

    /// <summary>Where the sheet is read from; tests point it at a fixture.</summary>
    public static string SheetPath { get => SheetPathSlot.Value; private set => SheetPathSlot.Value = value; }
    private static readonly HostLocal<string> SheetPathSlot = new(() => IconSheet.DefaultPath);

    public static IconSheet Sheet => sheet ??= IconSheet.Read(SheetPath);

    /// <summary>The id of a skill's icon.</summary>
    public static string Skill(string skillType) => "skill:" + skillType;

    /// <summary>The id of a battle box kind's icon (its name, as <c>GOLDEN_BOX</c>).</summary>
    public static string Box(Client.Foundation.Util.BoxType box) => "box:" + box;

    /// <summary>The id of a game mode's emblem (the mode's name, as <c>TEAM_COLLECT_STAR</c>).</summary>
    public static string Mode(string mode) => "mode:" + mode;

    /// <summary>The id of a cosmetic's icon: its kind (avatar, frame, ship, emote, flag) and its id.</summary>
    public static string Cosmetic(string kind, int id) => kind.ToLowerInvariant() + ":" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool Has(string id) => Sheet.Entries.ContainsKey(id);

    /// <summary>The icon of an id, or null when the sheet has none.</summary>
    public static Sprite? Get(string id) => Atlas.GetSprite(id);

    /// <summary>Shows the icon on an image in its own colours; false (the image unchanged) when there is none.</summary>
    public static bool Apply(Image image, string id)
    {
        if (Get(id) is not { } sprite)
            return false;
        Show(image, sprite).color = Color.white;
        return true;
    }

    /// <summary>An icon sprite on an image, whole, keeping the image's tint (the menus' other icons too).</summary>
    public static Image Show(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        image.preserveAspect = true;
        image.cornerRadius = 0f;
        return image;
    }

    /// <summary>A picture-only image <paramref name="size"/> big at a point of its parent, that takes no clicks.</summary>
    public static Image Blank(Transform parent, string name, float size, Vector2 at)
    {
        var image = UiFactory.Panel(parent, name, new Vector2(size, size), Color.white, 0f, at);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An image of the icon, <paramref name="size"/> big, at a point of its parent (blank when there is none).</summary>
    public static Image Icon(Transform parent, string name, string id, float size, Vector2 at)
    {
        var image = Blank(parent, name, size, at);
        if (!Apply(image, id))
            image.color = Color.clear;
        return image;
    }

    private static SpriteAtlas Atlas
    {
        get
        {
            var known = atlas;
            if (known is not null && atlasHost == EngineHost.Current)
                return known;
            var book = Sheet;
            // PERF: painting is pixels only, so the icons are painted side by side; the textures are made on the engine's thread.
            var ids = book.Ids;
            var painted = new IconPainter[ids.Count];
            Parallel.For(0, ids.Count, i => painted[i] = book.Paint(ids[i], Size)!);
            known = SpriteAtlas.Pack("Icons", [.. ids.Select((id, i) => (id, painted[i].Texture(id)))]);
            (atlas, atlasHost) = (known, EngineHost.Current);
            return known;
        }
    }
}
