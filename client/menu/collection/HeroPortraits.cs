using Client.Battle.Presentation.Heroes;
using Engine;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// Portraits of heroes rendered from their battle models: each skin's model stands far off the menu on a layer of
/// its own, a camera draws its head and shoulders into a texture for a few frames, then model and camera sleep and
/// the texture keeps the picture. Headless the texture stays blank.
/// </summary>
public static class HeroPortraits
{
    public const int Layer = 12;
    public const int Width = 192, Height = 224;
    private const float Spacing = 20f;
    private static Dictionary<int, PortraitRig> Rigs => RigsSlot.Value;
    private static readonly HostLocal<Dictionary<int, PortraitRig>> RigsSlot = new(() => []);

    // Each rig gets a place of its own for the run: a menu built again (after a language change) makes new rigs for
    // keys it had, and a place counted from the dictionary would stack them all on one spot in every camera's view.
    private static int s_places;

    static HeroPortraits() => Foundation.Core.SingletonRegistry.Register(() =>
    {
        Rigs.Clear();
        s_places = 0;
    });

    /// <summary>The portrait of a hero in a skin (skin id = hero type × 100 + its number); null when the hero has no model.</summary>
    public static Texture2D? Of(HeroType hero, int skinId)
    {
        if (Rigs.TryGetValue(skinId, out var rig) && rig)
            return rig.Texture.Contents;
        if (HeroModelCatalog.TryOf(hero) is not { } description)
            return null;
        var root = new GameObject("Portrait_" + skinId);
        root.transform.position = Place(s_places++);
        var model = HeroModelBuilder.Build(root.transform, description, skinId % 100);
        foreach (var child in root.GetComponentsInChildren<Transform>())
            child.gameObject.layer = Layer;
        var texture = new RenderTexture(Width, Height);
        var eyes = new GameObject("Camera");
        eyes.transform.SetParent(root.transform, false);
        var look = new Vector3(0f, model.Height * 0.62f, 0f);
        eyes.transform.localPosition = look + new Vector3(0f, model.Height * 0.2f, model.Height * 1.55f + 0.6f);
        eyes.transform.LookAt(root.transform.position + look);
        var camera = eyes.AddComponent<Camera>();
        camera.targetTexture = texture;
        camera.cullingMask = 1 << Layer;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.fieldOfView = 40f;
        rig = root.AddComponent<PortraitRig>();
        rig.Texture = texture;
        rig.Camera = camera;
        rig.Model = model.Root.gameObject;
        Rigs[skinId] = rig;
        return texture.Contents;
    }

    /// <summary>Where the rig made <paramref name="index"/>th in this run stands, far from the menu and from every other rig.</summary>
    public static Vector3 Place(int index) => new(-5000f - index * Spacing, -500f, 0f);

    /// <summary>Keeps a portrait's camera on for a few frames, then puts it and the model to sleep.</summary>
    public sealed class PortraitRig : MonoBehaviour
    {
        public RenderTexture Texture = null!;
        public Camera Camera = null!;
        public GameObject Model = null!;
        private int _frames;

        protected override void Update()
        {
            if (++_frames < 4)
                return;
            Camera.enabled = false;
            Model.SetActive(false);
            enabled = false;
        }
    }
}
