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
