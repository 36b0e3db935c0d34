using Client.Battle.Presentation.Heroes;
using Engine;

namespace Client.Pictures;

/// <summary>
/// Renders pictures of hero models off the menus: each job's model stands far away on a layer of its own, in its
/// rest pose, with no team ring, before a fixed camera that draws into a texture read back to the CPU; once drawn, the
/// picture is handed over and the model and camera are gone. A few jobs run at a time, so a first start renders
/// them over some frames instead of holding one.
/// </summary>
public sealed class PortraitStudio : MonoBehaviour
{
    public const int Layer = 12;
    private const int AtOnce = 6;
    private const float Spacing = 40f;
    private readonly Queue<Job> _waiting = new();
    private readonly List<Rig> _rigs = [];
    private int _slot;
    private Light? _light;

    /// <summary>One picture to render, and what to do with it.</summary>
    public sealed record Job(HeroModelDescription Description, int SkinId, PortraitFraming Framing, Action<Texture2D> Done);

    public int Pending => _waiting.Count + _rigs.Count;

    public static (int Width, int Height) SizeOf(PortraitFraming framing) => framing == PortraitFraming.Portrait ? (160, 160) : (192, 224);

    public void Add(Job job) => _waiting.Enqueue(job);

    protected override void Update()
    {
        for (var i = _rigs.Count - 1; i >= 0; i--)
        {
            var rig = _rigs[i];
            if (rig.Target.Version == rig.Version)
                continue;
            var picture = new Texture2D(rig.Target.width, rig.Target.height) { name = rig.Job.Description.heroType + "_" + rig.Job.SkinId };
            picture.SetPixels32(rig.Target.Contents.GetPixels32());
            picture.Apply();
            Destroy(rig.Root);
            _rigs.RemoveAt(i);
            rig.Job.Done(picture);
        }
        while (_rigs.Count < AtOnce && _waiting.TryDequeue(out var job))
            _rigs.Add(Stage(job));
        Light(_rigs.Count > 0);
    }

    // The studio's own light (from over the camera's shoulder, a touch brighter than a scene's) lights the pictures
    // the same on every start, whatever scene is up, and only them.
    private void Light(bool on)
    {
        if (on && _light is null)
        {
            _light = new GameObject("StudioLight").AddComponent<Light>();
            _light.transform.SetParent(transform, false);
            _light.transform.rotation = Quaternion.Euler(38f, 200f, 0f);
            _light.intensity = 1.05f;
            // it lights the studio's cameras only, so the scene on screen keeps its own sun meanwhile
            _light.cullingMask = 1 << Layer;
            _light.color = new Color(0.95f, 0.95f, 0.95f);
        }
        if (_light is not null)
            _light.enabled = on;
    }

    /// <summary>How a model stands before the camera: a little off square, its face still toward the camera.</summary>
    public static Quaternion Turn => Quaternion.Euler(0f, -20f, 0f);

    /// <summary>Where the camera stands and the point it looks at, from the model's feet, for a model of <paramref name="height"/>.</summary>
    public static (Vector3 Eye, Vector3 Look) CameraOf(float height, PortraitFraming framing)
    {
        var (look, back) = framing == PortraitFraming.Portrait
            ? (new Vector3(0f, height * 0.72f, 0f), new Vector3(0f, height * 0.12f, height * 0.95f + 0.45f))
            : (new Vector3(0f, height * 0.5f, 0f), new Vector3(0f, height * 0.2f, height * 1.75f + 0.35f));
        return (look + back, look);
    }

    private Rig Stage(Job job)
    {
        var root = new GameObject("Studio_" + job.Description.heroType + "_" + job.SkinId);
        root.transform.SetParent(transform, false);
        root.transform.position = new Vector3(-9000f - _slot++ % 64 * Spacing, -900f, 0f);
        var model = HeroModelBuilder.Build(root.transform, job.Description, job.SkinId);
        model.Root.localRotation = Turn;
        foreach (var child in root.GetComponentsInChildren<Transform>())
            child.gameObject.layer = Layer;
        var (width, height) = SizeOf(job.Framing);
        var target = new RenderTexture(width, height) { readBack = true, name = root.name };
        var eyes = new GameObject("Camera");
        eyes.transform.SetParent(root.transform, false);
        var (eye, look) = CameraOf(model.Height, job.Framing);
        eyes.transform.localPosition = eye;
        eyes.transform.LookAt(root.transform.position + look);
        var camera = eyes.AddComponent<Camera>();
        camera.targetTexture = target;
        camera.cullingMask = 1 << Layer;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.fieldOfView = 36f;
        return new Rig(job, root, target, target.Version);
    }

    private sealed record Rig(Job Job, GameObject Root, RenderTexture Target, int Version);
}
