using Engine;

namespace Client.Menu.Home;

/// <summary>
/// A model shown over a menu card: its own stage far from the map, seen by its own camera into a texture, which is
/// drawn again only for a few frames after the model changed or turned, so a still model costs no render.
/// </summary>
public abstract class MenuModelView : MonoBehaviour
{
    protected Camera _camera = null!;
    private int _drawFrames = 2;

    /// <summary>The turning pivot under the model's stage.</summary>
    public Transform Pivot { get; protected set; } = null!;

    public void Redraw() => _drawFrames = 3;

    /// <summary>
    /// The view's stage at <paramref name="stage"/> under its scene's root: the turning pivot at <paramref name="rest"/>,
    /// and a camera at <paramref name="cameraAt"/> looking at <paramref name="lookAt"/> above the stage, drawing only the
    /// menu model layer into <paramref name="texture"/>.
    /// </summary>
    protected void Mount(Transform parent, string name, Vector3 stage, Vector3 rest, Vector3 cameraAt, Vector3 lookAt, RenderTexture texture, Color background)
    {
        var root = new GameObject(name + "Stage");
        root.transform.SetParent(parent.root, false);
        root.transform.position = stage;
        Pivot = new GameObject("Turn").transform;
        Pivot.SetParent(root.transform, false);
        Pivot.localEulerAngles = rest;
        var camera = new GameObject(name + "Camera");
        camera.transform.SetParent(root.transform, false);
        camera.transform.localPosition = cameraAt;
        camera.transform.LookAt(stage + lookAt);
        _camera = camera.AddComponent<Camera>();
        _camera.targetTexture = texture;
        _camera.cullingMask = 1 << CharacterMenu.ModelLayer;
        _camera.clearFlags = CameraClearFlags.SolidColor;
        _camera.backgroundColor = background;
    }

    protected override void LateUpdate()
    {
        if (!_camera)
            return;
        _camera.enabled = _drawFrames > 0;
        if (_drawFrames > 0)
            _drawFrames--;
    }

    protected static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++)
            SetLayer(t.GetChild(i), layer);
    }

    protected override void OnDestroy()
    {
        if (Pivot && Pivot.parent)
            Destroy(Pivot.parent!.gameObject);
    }
}
