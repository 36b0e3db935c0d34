using Client.Battle.Presentation.Heroes;
using Client.Foundation.Atlas;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Pictures;

/// <summary>
/// The pictures of every hero and skin, rendered from their own models (<see cref="PortraitStudio"/>), kept on disk
/// by the model's content (<see cref="PictureCache"/>) and packed into one atlas. The menus ask for a picture by hero
/// and skin; until it is there (a first start still rendering) they get a drawn bust in its place, and the images
/// they were given change to the picture as it comes. Headless nothing renders: every image keeps the bust and its
/// layout, so the screens read the same without a GPU.
/// </summary>
public static class Portraits
{
    private static Dictionary<string, Texture2D> Pictures => PicturesHeld.Value;
    private static readonly Engine.HostLocal<Dictionary<string, Texture2D>> PicturesHeld = new(() => new(StringComparer.Ordinal));
    private static List<(WeakReference<Graphic> Image, string Key)> Waiting => WaitingHeld.Value;
    private static readonly Engine.HostLocal<List<(WeakReference<Graphic> Image, string Key)>> WaitingHeld = new(() => []);
    private static SpriteAtlas? atlas { get => AtlasHeld.Value; set => AtlasHeld.Value = value; }
    private static readonly Engine.HostLocal<SpriteAtlas?> AtlasHeld = new();
    private static Sprite? placeholder { get => PlaceholderHeld.Value; set => PlaceholderHeld.Value = value; }
    private static readonly Engine.HostLocal<Sprite?> PlaceholderHeld = new();
    private static PortraitStudio? studio { get => StudioHeld.Value; set => StudioHeld.Value = value; }
    private static readonly Engine.HostLocal<PortraitStudio?> StudioHeld = new();
    private static EngineHost? host { get => HostHeld.Value; set => HostHeld.Value = value; }
    private static readonly Engine.HostLocal<EngineHost?> HostHeld = new();
    private static double started { get => StartedHeld.Value; set => StartedHeld.Value = value; }
    private static readonly Engine.HostLocal<double> StartedHeld = new();

    static Portraits() => Foundation.Core.SingletonRegistry.Register(Forget);

    /// <summary>The data folder's folder of rendered pictures.</summary>
    public const string KeptFolder = "portraits";

    /// <summary>True once a GPU renders; false headless, where only the busts show.</summary>
    public static bool Renders { get => RendersSlot.Value; private set => RendersSlot.Value = value; }
    private static readonly Engine.HostLocal<bool> RendersSlot = new();

    /// <summary>Pictures rendered this run (the rest came from the disk).</summary>
    public static int RenderedThisRun { get => RenderedThisRunSlot.Value; private set => RenderedThisRunSlot.Value = value; }
    private static readonly Engine.HostLocal<int> RenderedThisRunSlot = new();

    /// <summary>Pictures still to come.</summary>
    public static int Pending => studio is { } s && s ? s.Pending : 0;

    /// <summary>Every shipped hero and skin (skin ids as the models give them).</summary>
    public static IEnumerable<(HeroType Hero, int SkinId)> Shipped() =>
        HeroModelCatalog.Models.OrderBy(m => m.Key).SelectMany(m => m.Value.skins.Select(s => (m.Key, s.skinId)));

    /// <summary>The atlas key of a hero's picture, or null when the hero has no model.</summary>
    public static string? KeyOf(HeroType hero, int skinId, PortraitFraming framing) =>
        HeroModelCatalog.TryOf(hero) is { } description ? PortraitKey.Of(description, SkinOf(description, skinId), framing) : null;

    /// <summary>
    /// Starts the pictures for this engine: those on disk under <paramref name="dataFolder"/> are read now, the rest
    /// are rendered over the next frames in a window; headless nothing renders.
    /// </summary>
    public static void Install(string dataFolder)
    {
        Forget();
        host = EngineHost.Current;
        Renders = host.Backends.Render is not HeadlessRender;
        if (!Renders)
            return;
        started = Time.realtimeSinceStartupAsDouble;
        var cache = new PictureCache(Path.Combine(dataFolder, KeptFolder));
        var keeper = new GameObject("PortraitStudio");
        Object.DontDestroyOnLoad(keeper);
        studio = keeper.AddComponent<PortraitStudio>();
        var wanted = Shipped().SelectMany(p => Enum.GetValues<PortraitFraming>().Select(f => (Description: HeroModelCatalog.Of(p.Hero), p.SkinId, Framing: f))).ToArray();
        var keys = new string[wanted.Length];
        var kept = new Color32[]?[wanted.Length];
        // PERF: a cached start reads every picture; reading and hashing side by side keeps it off the first frames.
        Parallel.For(0, wanted.Length, i =>
        {
            keys[i] = PortraitKey.Of(wanted[i].Description, wanted[i].SkinId, wanted[i].Framing);
            var (width, height) = PortraitStudio.SizeOf(wanted[i].Framing);
            kept[i] = cache.ReadPixels(keys[i], width, height);
        });
        for (var i = 0; i < wanted.Length; i++)
        {
            var key = keys[i];
            var (width, height) = PortraitStudio.SizeOf(wanted[i].Framing);
            if (kept[i] is { } pixels)
            {
                var texture = new Texture2D(width, height) { name = key };
                texture.TakePixels32(pixels);
                texture.Apply();
                Pictures[key] = texture;
                continue;
            }
            studio.Add(new PortraitStudio.Job(wanted[i].Description, wanted[i].SkinId, wanted[i].Framing, picture =>
            {
                picture.name = key;
                cache.Write(key, picture);
                RenderedThisRun++;
                Arrived(key, picture);
            }));
        }
        Repack();
        if (Pending == 0)
            Report();
    }

    /// <summary>The picture of a hero in a skin, or the bust while it is not there.</summary>
    public static Sprite Of(HeroType hero, int skinId, PortraitFraming framing = PortraitFraming.Card)
    {
        if (KeyOf(hero, skinId, framing) is { } key && Atlas?.GetSprite(key) is { } sprite)
            return sprite;
        return Placeholder;
    }

    /// <summary>Whether the rendered picture (not the bust) is there.</summary>
    public static bool Has(HeroType hero, int skinId, PortraitFraming framing = PortraitFraming.Card) =>
        KeyOf(hero, skinId, framing) is { } key && Pictures.ContainsKey(key);

    /// <summary>The picture's pixels on its own texture (null until rendered).</summary>
    public static Texture2D? TextureOf(HeroType hero, int skinId, PortraitFraming framing = PortraitFraming.Card) =>
        KeyOf(hero, skinId, framing) is { } key ? Pictures.GetValueOrDefault(key) : null;

    /// <summary>Shows the picture on an image now, and again when a picture still rendering comes.</summary>
    public static Image Show(Image image, HeroType hero, int skinId, PortraitFraming framing = PortraitFraming.Card)
    {
        image.sprite = Of(hero, skinId, framing);
        image.preserveAspect = true;
        image.cornerRadius = 0f;
        image.color = Color.white;
        Watch(image, hero, skinId, framing);
        return image;
    }

    /// <summary>The same for a raw image: the atlas texture through the picture's part of it.</summary>
    public static RawImage Show(RawImage image, HeroType hero, int skinId, PortraitFraming framing = PortraitFraming.Card)
    {
        var sprite = Of(hero, skinId, framing);
        image.texture = sprite.texture;
        var t = sprite.texture;
        image.uvRect = new Rect(sprite.rect.x / t.width, sprite.rect.y / t.height, sprite.rect.width / t.width, sprite.rect.height / t.height);
        image.color = Color.white;
        Watch(image, hero, skinId, framing);
        return image;
    }

    private static void Watch(Graphic image, HeroType hero, int skinId, PortraitFraming framing)
    {
        if (KeyOf(hero, skinId, framing) is { } key && !Pictures.ContainsKey(key) && Renders)
            Waiting.Add((new WeakReference<Graphic>(image), key));
    }

    private static SpriteAtlas? Atlas => host == EngineHost.CurrentOrNull ? atlas : null;

    private static Sprite Placeholder => placeholder ??= PictureLook.Bust();

    private static int SkinOf(HeroModelDescription description, int skinId) => description.Skin(skinId).skinId;

    private static void Arrived(string key, Texture2D picture)
    {
        Pictures[key] = picture;
        // Packed again once a batch is in, not after every picture: a first start renders dozens.
        if (Pending > 0)
            return;
        Repack();
        Report();
        for (var i = Waiting.Count - 1; i >= 0; i--)
        {
            var (weak, waitingKey) = Waiting[i];
            if (!weak.TryGetTarget(out var image) || !image)
            {
                Waiting.RemoveAt(i);
                continue;
            }
            if (atlas?.GetSprite(waitingKey) is not { } sprite)
                continue;
            if (image is Image plain)
                plain.sprite = sprite;
            else if (image is RawImage raw)
            {
                var t = sprite.texture;
                raw.texture = t;
                raw.uvRect = new Rect(sprite.rect.x / t.width, sprite.rect.y / t.height, sprite.rect.width / t.width, sprite.rect.height / t.height);
            }
            Waiting.RemoveAt(i);
        }
    }

    private static void Report() => Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "portraits: {0} rendered, {1} read from disk, ready at frame {2} after {3:0} ms", RenderedThisRun, Pictures.Count - RenderedThisRun,
        Time.frameCount, (Time.realtimeSinceStartupAsDouble - started) * 1000.0));

    private static void Repack() =>
        atlas = Pictures.Count == 0 ? null : SpriteAtlas.Pack("Portraits", [.. Pictures.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value))]);

    private static void Forget()
    {
        Pictures.Clear();
        Waiting.Clear();
        (atlas, placeholder, studio, host, Renders, RenderedThisRun, started) = (null, null, null, null, false, 0, 0.0);
    }
}
