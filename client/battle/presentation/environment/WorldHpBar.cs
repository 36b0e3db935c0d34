using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>Where a world health bar sits and how it looks: its width in world units, and its size, text and colour on the HUD.</summary>
public sealed record HpPoolItemSetting(float Width = 1f, float YHpOffet = 1.3f, Color? hpColor = null)
{
    /// <summary>The bar's size on the HUD, in reference pixels.</summary>
    public Vector2 SizeHpBar { get; init; } = new(Width * 110f, 14f);

    /// <summary>Where the health number sits against the bar, in reference pixels.</summary>
    public Vector3 HpTextLocalPos { get; init; } = new(0f, 22f, 0f);

    public int HpFontSize { get; init; } = 22;
}

/// <summary>A health bar over a box, bomb or dummy, whichever layer draws it.</summary>
public interface IInteractiveHpBar
{
    /// <summary>A hit of <paramref name="damage"/> (negative heals) leaving <paramref name="health"/>; the amount shows when asked.</summary>
    void OnTakeDamage(float health, int damage, bool isShowTextEffect);

    void ShowHealth(float health);

    /// <summary>The bar goes; its object no longer shows one.</summary>
    void DespawnHpGUI();
}

/// <summary>A small health bar over a box, bomb or dummy: a dark back and a fill for the share of health left.</summary>
public sealed class WorldHpBar : MonoBehaviour, IInteractiveHpBar
{
    public float MaxHealth = 1f;
    public float CurrentHealth = 1f;
    public int DamageTexts { get; private set; }
    private Transform? _fill;
    private float _width = 1f;

    public static WorldHpBar Spawn(Transform target, HpPoolItemSetting setting, float current, float max)
    {
        var go = new GameObject("Hp bar");
        go.transform.SetParent(target, false);
        go.transform.localPosition = new Vector3(0f, setting.YHpOffet, 0f);
        var bar = go.AddComponent<WorldHpBar>();
        bar._width = setting.Width;
        BattleLook.Piece(go.transform, "Back", PrimitiveType.Cube, Vector3.zero, new Vector3(setting.Width + 0.06f, 0.14f, 0.03f), BattleLook.Outline);
        bar._fill = BattleLook.Piece(go.transform, "Fill", PrimitiveType.Cube, new Vector3(0f, 0f, -0.02f), new Vector3(setting.Width, 0.1f, 0.03f), setting.hpColor ?? BattleLook.TeamRed).transform;
        bar.Init(current, max);
        return bar;
    }

    public void Init(float current, float max)
    {
        MaxHealth = MathF.Max(max, 1e-3f);
        UpdateHealthGUI(current);
    }

    /// <summary>Shows the hit: the fill shrinks to the health left; the damage text is counted when asked.</summary>
    public void OnTakeDamage(float health, int damage, bool showText)
    {
        if (showText && damage != 0)
            DamageTexts++;
        UpdateHealthGUI(health);
    }

    public void ShowHealth(float health) => UpdateHealthGUI(health);

    public void UpdateHealthGUI(float health)
    {
        CurrentHealth = health;
        if (_fill is null)
            return;
        var share = Mathf.Clamp01(health / MaxHealth);
        _fill.localScale = new Vector3(_width * share, 0.1f, 0.03f);
        _fill.localPosition = new Vector3(-_width * (1f - share) / 2f, 0f, -0.02f);
    }

    public void DespawnHpGUI() => Destroy(gameObject);

    // The bar faces the camera whichever way its owner turns.
    protected override void LateUpdate()
    {
        if (Engine.Camera.main is { } camera)
            transform.rotation = camera.transform.rotation;
    }
}
