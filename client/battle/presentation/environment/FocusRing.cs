using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The ring under a box, bomb or dummy that the local hero's auto-aim holds: it pops in large and settles to its
/// size while it fades in, and fades out quickly when the aim lets go.
/// </summary>
public sealed class FocusRing : MonoBehaviour
{
    public const float PopScale = 1.8f;
    public const float PopSeconds = 0.25f;
    public const float FadeSeconds = 0.1f;
    public static readonly Color Look = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>How opaque the settled ring is: it marks the target without hiding it.</summary>
    public const float MaxAlpha = 0.45f;

    public MeshRenderer? ring;
    private Vector3 _normal = Vector3.one;
    private float _clock;
    private float _fadeFrom;
    private bool _popping;
    private bool _fading;

    public bool Shown => ring is not null && ring.enabled;

    public float Alpha => ring?.sharedMaterial?.color.a ?? 0f;

    /// <summary>A flat ring of that width on the ground under the parent, hidden until it is focused.</summary>
    public static FocusRing Build(Transform parent, float width)
    {
        var piece = BattleLook.Piece(parent, "FocusRing", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.01f, width), Look, transparent: true, detail: 24);
        var focus = piece.gameObject.AddComponent<FocusRing>();
        focus.ring = piece;
        focus.SetAlpha(0f);
        piece.enabled = false;
        return focus;
    }

    /// <summary>Focused: shown at 1.8 times its size, settling to <paramref name="normalScale"/> as it fades in to its full alpha.</summary>
    public void Pop(Vector3 normalScale)
    {
        if (ring is null)
            return;
        _normal = normalScale;
        (_popping, _fading, _clock) = (true, false, 0f);
        transform.localScale = normalScale * PopScale;
        SetAlpha(0f);
        ring.enabled = true;
    }

    /// <summary>Let go: it fades out and then hides.</summary>
    public void FadeOut()
    {
        if (!Shown)
            return;
        (_popping, _fading, _clock, _fadeFrom) = (false, true, 0f, Alpha);
        transform.localScale = _normal;
    }

    protected override void Update() => Step(Time.deltaTime);

    public void Step(float dt)
    {
        if (!_popping && !_fading)
            return;
        _clock += dt;
        if (_popping)
        {
            var k = Math.Min(_clock / PopSeconds, 1f);
            transform.localScale = _normal * (PopScale + (1f - PopScale) * k);
            SetAlpha(k * MaxAlpha);
            _popping = k < 1f;
            return;
        }
        var left = Math.Max(0f, 1f - _clock / FadeSeconds);
        SetAlpha(_fadeFrom * left);
        if (left > 0f)
            return;
        _fading = false;
        if (ring is not null)
            ring.enabled = false;
    }

    private void SetAlpha(float a)
    {
        if (ring?.sharedMaterial is { } m)
            m.color = new Color(m.color.r, m.color.g, m.color.b, a);
    }
}
