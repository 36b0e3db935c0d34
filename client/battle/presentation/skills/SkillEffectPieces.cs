using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Skills;

/// <summary>A short burst: shown, it swells and fades over its time and then hides itself (sparks, explosions, landings).</summary>
public sealed class SkillFlash : MonoBehaviour
{
    public float duration = 0.35f;
    public float growTo = 1.6f;
    private float _left;
    private Vector3 _scale = Vector3.one;
    private MeshRenderer? _renderer;
    private Color _color;

    /// <summary>How many times it was played (for checks).</summary>
    public int Plays { get; private set; }

    protected override void Awake()
    {
        _scale = transform.localScale;
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer?.sharedMaterial is { } m)
            _color = m.color;
        gameObject.SetActive(false);
    }

    public void Play()
    {
        Plays++;
        _left = duration;
        transform.localScale = _scale;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= Time.deltaTime;
        var k = 1f - Mathf.Clamp01(_left / duration);
        transform.localScale = _scale * Mathf.Lerp(1f, growTo, k);
        if (_renderer?.sharedMaterial is { } m)
            m.color = new Color(_color.r, _color.g, _color.b, _color.a * (1f - k));
        if (_left <= 0f)
            gameObject.SetActive(false);
    }
}

/// <summary>A flat area on the ground that fills from its centre before it strikes: an outer rim and an inner fill.</summary>
public sealed class SkillGroundFill : MonoBehaviour
{
    public Transform? fill;
    public float fillSeconds = 0.6f;
    private float _t;

    public void Restart() => _t = 0f;

    /// <summary>Shows the fill full at once (the area strikes).</summary>
    public void Strike() => _t = fillSeconds;

    protected override void Update()
    {
        if (fill is null)
            return;
        _t += Time.deltaTime;
        var k = fillSeconds <= 0f ? 1f : Mathf.Clamp01(_t / fillSeconds);
        fill.localScale = new Vector3(k, 1f, k);
    }
}

/// <summary>The pieces a skill's effect object is built from, shared by the effect makers.</summary>
public static class SkillPieces
{
    public static readonly Color AllyTone = new(0.35f, 0.75f, 1f, 0.55f);
    public static readonly Color EnemyTone = new(1f, 0.4f, 0.3f, 0.55f);

    public static Color Tone(bool ally, float alpha = 0.55f)
    {
        var c = ally ? AllyTone : EnemyTone;
        return new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>A bright, slightly emissive piece in a family's colour.</summary>
    public static MeshRenderer Glow(Transform parent, string name, PrimitiveType type, Vector3 pos, Vector3 scale, Color color) =>
        BattleLook.Piece(parent, name, type, pos, scale, color, transparent: color.a < 1f);

    /// <summary>A flat disc on the ground (radius r) with a rim and a fill that grows before the strike.</summary>
    public static SkillGroundFill Area(Transform parent, float radius, Color color)
    {
        var rim = BattleLook.Piece(parent, "Rim", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2f * radius, 0.01f, 2f * radius), new Color(color.r, color.g, color.b, 0.28f), transparent: true, detail: 20);
        var holder = new GameObject("FillHolder").transform;
        holder.SetParent(parent, false);
        BattleLook.Piece(holder, "Fill", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(2f * radius, 0.01f, 2f * radius), new Color(color.r, color.g, color.b, 0.45f), transparent: true, detail: 20);
        var area = rim.gameObject.AddComponent<SkillGroundFill>();
        area.fill = holder;
        return area;
    }

    public static SkillFlash Burst(Transform parent, string name, Vector3 pos, float size, Color color)
    {
        var r = BattleLook.Piece(parent, name, PrimitiveType.Sphere, pos, new Vector3(size, size, size), new Color(color.r, color.g, color.b, 0.8f), transparent: true);
        return r.gameObject.AddComponent<SkillFlash>();
    }

    public static LineRenderer Line(Transform parent, string name, Color color, float width)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = width;
        line.endWidth = width;
        line.startColor = color;
        line.endColor = color;
        line.sharedMaterial = new Material("Transparent") { color = color };
        return line;
    }

    public static TrailRenderer Trail(Transform parent, Color color, float width, float seconds)
    {
        var go = new GameObject("Trail");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 0.4f, 0f);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = seconds;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color;
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
        trail.sharedMaterial = new Material("Transparent") { color = color };
        return trail;
    }
}
