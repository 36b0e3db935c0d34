using Client.Battle.Presentation.Heroes;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>
/// A hero drawn in the menus with the battle's own model: built on a layer of its own far from the map, seen by a
/// camera that draws only that layer into a texture, which a raw image shows. Dragging on the image turns it.
/// </summary>
public sealed class CharacterMenu : MenuModelView
{
    public const int ModelLayer = 6;
    public static readonly Vector3 Stage = new(400f, 0f, 400f);
    public static readonly Vector3 DEFAULT_ROTATION = new(0f, 200f, 0f);

    /// <summary>The card behind the model, and the colour its camera clears to.</summary>
    public static readonly Color CardBack = new(0.13f, 0.17f, 0.27f);

    public HeroType Hero { get; private set; }
    public int SkinId { get; private set; } = -1;
    public RenderTexture Texture { get; private set; } = null!;
    public HeroModel? Model { get; private set; }
    public ObjectRotator Rotator { get; private set; } = null!;

    /// <summary>The model stage and a raw image of it under <paramref name="parent"/>.</summary>
    public static CharacterMenu Build(Transform parent, Vector2 size, Vector2 at)
    {
        var card = UiFactory.Panel(parent, "HeroCard", size, CardBack, 28f, at);
        card.raycastTarget = false;
        card.gameObject.AddComponent<Mask>().showMaskGraphic = true;
        var floor = UiFactory.Panel(card.transform, "HeroFloor", new Vector2(size.x * 0.6f, 56f), new Color(0f, 0f, 0f, 0.3f), 28f, new Vector2(0f, -size.y / 2f + 56f));
        floor.raycastTarget = false;
        var image = UiFactory.Rect(card.transform, "HeroModel", size).gameObject.AddComponent<RawImage>();
        var view = image.gameObject.AddComponent<CharacterMenu>();
        view.Texture = new RenderTexture((int)size.x, (int)size.y);
        image.texture = view.Texture.Contents;
        view.Mount(parent, "Hero", Stage, DEFAULT_ROTATION, new Vector3(0f, 1.1f, -3.2f), new Vector3(0f, 0.75f, 0f), view.Texture, CardBack);
        view.Rotator = image.gameObject.AddComponent<ObjectRotator>();
        view.Rotator.Target = view.Pivot;
        view.Rotator.Turned = view.Redraw;
        return view;
    }

    /// <summary>Shows the hero in its skin; the same hero and skin keep the model shown.</summary>
    public void Show(HeroType hero, int skinId)
    {
        if (Model is not null && hero == Hero && skinId == SkinId)
            return;
        var pool = WorldGameOver.Instance;
        pool.DespawnModel(Model);
        (Hero, SkinId) = (hero, skinId);
        Model = pool.SpawnHeroModel(hero, skinId, Pivot, Vector3.zero, 1f);
        if (Model is null)
            return;
        SetLayer(Model.Root, ModelLayer);
        Redraw();
    }

    public void SetActive(bool active)
    {
        Pivot.parent!.gameObject.SetActive(active);
        if (active)
            Redraw();
    }
}

/// <summary>Turns a shown model as the pointer drags across its picture; it eases back to rest when let go.</summary>
public sealed class ObjectRotator : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float K_SENSITIVITY = 0.8f;
    public static readonly Vector2 K_MODEL_SIZE = new(280f, 360f);

    public Transform? Target { get; set; }

    /// <summary>Told after every turn, so the picture is drawn again.</summary>
    public Action? Turned { get; set; }

    public bool isRotating { get; private set; }

    /// <summary>
    /// The turn about the upright axis for a drag of <paramref name="delta"/> pixels: across and up both turn it, by
    /// the sensitivity in degrees a pixel. The menu's models have no animation controller, so no pose holds a turn back.
    /// </summary>
    public static float Degrees(Vector2 delta) => -(delta.x + delta.y) * K_SENSITIVITY;

    public void OnBeginDrag(PointerEventData eventData) => isRotating = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (Target is null)
            return;
        var e = Target.localEulerAngles;
        Target.localEulerAngles = new Vector3(e.x, e.y + Degrees(eventData.delta), e.z);
        Turned?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData) => isRotating = false;
}
