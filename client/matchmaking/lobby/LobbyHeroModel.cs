using Client.Battle.Presentation.Heroes;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The 3D model of the hero in a party slot: the hero's menu model, turning slowly on a stage of its own far from the
/// menu, drawn by a camera that sees only that stage into a picture the slot shows.
/// </summary>
public sealed class LobbyHeroModel : MonoBehaviour
{
    /// <summary>The stage's layer: no other camera of the menu draws it.</summary>
    public const int Layer = 5;

    public const int Width = 256, Height = 320;

    private static readonly Vector3 Stage = new(1000f, 0f, 0f);
    private static RenderTexture? _picture { get => PictureSlot.Value; set => PictureSlot.Value = value; }
    private static readonly HostLocal<RenderTexture?> PictureSlot = new();
    private Transform _turn = null!;
    private HeroModel? _model;

    static LobbyHeroModel() => Foundation.Core.SingletonRegistry.Register(() => _picture = null);

    /// <summary>
    /// The picture the stage is drawn into. One for the whole run: the window keeps a drawing target per picture for
    /// as long as it runs, and the menu, with its lobby, is built again after every battle.
    /// </summary>
    public static RenderTexture Picture => _picture ??= new RenderTexture(Width, Height);

    /// <summary>The hero and skin shown, none before the first <see cref="Show"/>.</summary>
    public (HeroType Hero, int Skin, float Size)? Shown { get; private set; }

    /// <summary>How many parts the shown model has; 0 when the content has no model for the hero.</summary>
    public int Parts => _model?.Renderers.Count ?? 0;

    public static LobbyHeroModel Build(Transform parent)
    {
        var stage = new GameObject("LobbyHeroStage");
        stage.transform.SetParent(parent, false);
        stage.transform.position = Stage;
        var view = stage.AddComponent<LobbyHeroModel>();
        view._turn = new GameObject("Turn").transform;
        view._turn.SetParent(stage.transform, false);
        var light = new GameObject("Light") { layer = Layer }.AddComponent<Light>();
        light.transform.SetParent(stage.transform, false);
        light.transform.rotation = Quaternion.Euler(45f, -30f, 0f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetParent(stage.transform, false);
        camera.targetTexture = Picture;
        camera.cullingMask = 1 << Layer;
        camera.fieldOfView = 30f;
        camera.backgroundColor = PartyHudsManager.Card;
        camera.transform.position = Stage + new Vector3(0f, 1.3f, -4.4f);
        camera.transform.LookAt(Stage + new Vector3(0f, 0.8f, 0f));
        return view;
    }

    /// <summary>The hero in the skin at the slot's size; the same choice again builds nothing.</summary>
    public void Show(HeroType hero, int skin, float size)
    {
        if (Shown == (hero, skin, size))
            return;
        Shown = (hero, skin, size);
        if (_model is not null)
            Destroy(_model.Root.gameObject);
        _model = null;
        _turn.localScale = Vector3.one * size;
        if (HeroModelCatalog.TryOf(hero) is not { } description)
            return;
        _model = HeroModelBuilder.Build(_turn, description, skin);
        foreach (var renderer in _model.Renderers)
            renderer.gameObject.layer = Layer;
    }

    /// <summary>The model may be turned by a drag; this stage turns it on its own, so there is nothing to enable.</summary>
    public void EnableRotate()
    {
    }

    protected override void Update() => _turn.localRotation = Quaternion.Euler(0f, 180f + 25f * MathF.Sin(Time.time * 0.8f), 0f);
}
