using Client.Battle.Presentation.Heroes;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>
/// A hero's 3D model shown on a card of a popup: the model stands far from the battle on a layer of its own, turning
/// slowly, and a camera that sees only that layer draws it into a texture the card shows.
/// </summary>
public sealed class HeroCardModel : MonoBehaviour
{
    public const int Layer = 20;

    /// <summary>Far from any map, so the battle's cameras never see it.</summary>
    private static readonly Vector3 Stage = new(5000f, 0f, 5000f);

    private RenderTexture? _texture;
    private RawImage? _image;

    public HeroModel? Model { get; private set; }

    public HeroType Hero { get; private set; }

    /// <summary>The model of <paramref name="hero"/> in <paramref name="skin"/> on a card under <paramref name="parent"/>; none when the content has no model for it.</summary>
    public static HeroCardModel? Spawn(Transform parent, HeroType hero, int skin, Vector2 size, Vector2 at)
    {
        if (HeroModelCatalog.TryOf(hero) is not { } description)
            return null;
        var stage = new GameObject("HeroCardModel");
        stage.transform.position = Stage;
        var view = stage.AddComponent<HeroCardModel>();
        view.Hero = hero;
        view.Model = HeroModelBuilder.Build(stage.transform, description, skin);
        view.Model.Root.localRotation = Quaternion.Euler(0f, 160f, 0f);
        SetLayer(stage.transform);
        var height = Math.Max(1f, view.Model.Height);
        view._texture = new RenderTexture((int)size.x, (int)size.y);
        var eye = new GameObject("ModelCamera");
        eye.transform.SetParent(stage.transform, false);
        var camera = eye.AddComponent<Camera>();
        camera.targetTexture = view._texture;
        camera.cullingMask = 1 << Layer;
        camera.backgroundColor = BattleEndLook.CardMine;
        camera.fieldOfView = 30f;
        eye.transform.position = Stage + new Vector3(0f, height * 0.65f, -height * 4.2f);
        eye.transform.LookAt(Stage + new Vector3(0f, height * 0.5f, 0f));
        if (FindObjectOfType<Light>() is null)
            new GameObject("ModelLight").AddComponent<Light>().transform.SetParent(stage.transform, false);
        var card = BattleEndLook.Panel(parent, "HeroModelCard", size, at, BattleEndLook.CardMine, 16f);
        card.gameObject.AddComponent<Mask>();
        view._image = UiFactory.Rect(card.transform, "HeroModel", size).gameObject.AddComponent<RawImage>();
        view._image.texture = view._texture.Contents;
        view._image.raycastTarget = false;
        return view;
    }

    private static void SetLayer(Transform t)
    {
        t.gameObject.layer = Layer;
        for (var i = 0; i < t.childCount; i++)
            SetLayer(t.GetChild(i));
    }

    protected override void Update()
    {
        if (Model is not null)
            Model.Root.Rotate(0f, 30f * Time.unscaledDeltaTime, 0f);
    }

    /// <summary>Shows the model <paramref name="size"/> times as large as its card was made, card and all.</summary>
    public void SetSize(float size)
    {
        if (_image is not null && _image && _image.transform.parent is { } card)
            card.localScale = new Vector3(size, size, 1f);
    }

    /// <summary>Removes the model, its camera and its card.</summary>
    public void Despawn()
    {
        if (_image is not null && _image && _image.transform.parent is { } card)
            Destroy(card.gameObject);
        Destroy(gameObject);
    }

    protected override void OnDestroy() => _texture?.Release();
}
