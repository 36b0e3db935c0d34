using Client.Config.Modes;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The arena medal drawn as a model over the league card: a rimmed disc in the arena's metal with a raised star,
/// on the menu model layer far from the hero's stage, seen by its own camera into a texture. Drawn again only when
/// it changes or is turned.
/// </summary>
public sealed class MedalMenu : MenuModelView
{
    public static readonly Vector3 Stage = new(-400f, 0f, 400f);
    public static readonly Vector3 Rest = new(0f, -24f, 0f);

    private Transform? _medal;

    public RenderTexture Texture { get; private set; } = null!;
    public ArenaType Arena { get; private set; }

    /// <summary>The metal of each arena's medal: face, rim and star.</summary>
    public static (Color Face, Color Rim, Color Star) Metal(ArenaType arena) => arena switch
    {
        ArenaType.RECRUIT => (new Color(0.55f, 0.47f, 0.40f), new Color(0.36f, 0.30f, 0.26f), new Color(0.85f, 0.80f, 0.72f)),
        ArenaType.PRIVATE => (new Color(0.52f, 0.58f, 0.64f), new Color(0.32f, 0.36f, 0.42f), new Color(0.88f, 0.92f, 0.96f)),
        ArenaType.BRONZE => (new Color(0.80f, 0.50f, 0.26f), new Color(0.52f, 0.30f, 0.14f), new Color(1f, 0.80f, 0.55f)),
        ArenaType.SILVER => (new Color(0.76f, 0.79f, 0.84f), new Color(0.48f, 0.52f, 0.58f), new Color(1f, 1f, 1f)),
        ArenaType.GOLD => (new Color(1f, 0.78f, 0.22f), new Color(0.70f, 0.48f, 0.10f), new Color(1f, 0.96f, 0.70f)),
        ArenaType.PLATINUM => (new Color(0.56f, 0.86f, 0.84f), new Color(0.30f, 0.56f, 0.58f), new Color(0.92f, 1f, 1f)),
        ArenaType.DIAMOND => (new Color(0.42f, 0.68f, 1f), new Color(0.22f, 0.38f, 0.72f), new Color(0.86f, 0.95f, 1f)),
        ArenaType.MASTER => (new Color(0.68f, 0.44f, 0.95f), new Color(0.40f, 0.22f, 0.62f), new Color(0.96f, 0.86f, 1f)),
        _ => (new Color(1f, 0.36f, 0.30f), new Color(0.66f, 0.16f, 0.14f), new Color(1f, 0.88f, 0.40f)),
    };

    public static MedalMenu Build(Transform parent, float size, Vector2 at)
    {
        var image = UiFactory.Rect(parent, "Medal", new Vector2(size, size)).gameObject.AddComponent<RawImage>();
        image.rectTransform.anchoredPosition = at;
        var view = image.gameObject.AddComponent<MedalMenu>();
        view.Texture = new RenderTexture((int)size, (int)size);
        image.texture = view.Texture.Contents;
        view.Mount(parent, "Medal", Stage, Rest, new Vector3(0f, 0.12f, -1.35f), Vector3.zero, view.Texture, HomeLook.CardColor);
        var rotator = image.gameObject.AddComponent<ObjectRotator>();
        rotator.Target = view.Pivot;
        rotator.Turned = view.Redraw;
        return view;
    }

    /// <summary>The medal of an arena in its metal.</summary>
    public void Show(ArenaType arena)
    {
        if (_medal && arena == Arena)
            return;
        Arena = arena;
        var pool = WorldGameOver.Instance;
        pool.DeSpawnMedal(_medal);
        _medal = pool.SpawnMedalModel(arena, Pivot);
        SetLayer(_medal, CharacterMenu.ModelLayer);
        Redraw();
    }

    public Transform? Medal => _medal;

}
