using System.Globalization;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Engine;

namespace Client.Battle.Flow.Hud.Widgets;

/// <summary>One kind of world health bar and the widget template it is drawn from.</summary>
public sealed record InteractiveConfig(string transPrefabs, InteractiveGUIType type);

/// <summary>A widget that follows a point of the world.</summary>
public abstract class DynamicModelUI
{
    public Vector2 screenPosition;
    public float alpha = 1f;

    public abstract Vector3 GetCurrentPos();

    public virtual void SetPosition(Vector2 pos) => screenPosition = pos;
}

/// <summary>The health bar of a box, bomb or practice dummy, with its detection marker and damage numbers.</summary>
public sealed class InteractiveHpGUI : DynamicModelUI, IInteractiveHpBar
{
    public const int TEXT_DAMAGE_UNIT = 500;

    public InteractiveGUIType kind;
    public string template = "";
    public DynamiGUIManager? layer;
    public bool IsActive { get; private set; }
    public Vector2 SizeHpBar = new(110f, 14f);
    public Vector3 HpTextLocalPos = new(0f, 22f, 0f);
    public int HpFontSize = 22;
    public Color hpColor = new(0.95f, 0.55f, 0.25f, 1f);
    public float maxHealth = 1f;
    public Func<Vector3?> transformBelong = () => null;
    public float YPos = 1.6f;
    public string HPtext = "";
    public float hpImage = 1f;
    public bool isEnable;
    public float detectAlpha;
    public float groupAlpha;

    /// <summary>Follows the object, takes its look from the setting, shows its health and joins the layer.</summary>
    public InteractiveHpGUI Init(Func<Vector3?> belong, HpPoolItemSetting setting, float current, float max)
    {
        UpdateHp(setting);
        transformBelong = belong;
        maxHealth = max;
        UpdateHealthGUI(current, max);
        layer?.AddInteractiveGui(this);
        alpha = 1f;
        // bars are taken once play runs, after the start effect
        OnStartGame();
        IsActive = true;
        return this;
    }

    public void UpdateHp(HpPoolItemSetting setting)
    {
        YPos = setting.YHpOffet;
        SizeHpBar = setting.SizeHpBar;
        HpFontSize = setting.HpFontSize;
        HpTextLocalPos = setting.HpTextLocalPos;
        if (setting.hpColor is { } colour)
            hpColor = colour;
    }

    public void OnTakeDamage(float health, int damage, bool isShowTextEffect) => OnTakeDamage(health, maxHealth, damage, isShowTextEffect);

    public void ShowHealth(float health) => UpdateHealthGUI(health, maxHealth);

    public void DespawnHpGUI()
    {
        IsActive = false;
        layer?.RemoveInteractiveGui(this);
        layer?.DespawnInteractiveGUI(this);
    }

    public void UpdateHealthGUI(float current, float max)
    {
        hpImage = max <= 0f ? 0f : current / max;
        HPtext = ((int)MathF.Ceiling(current)).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHealthGUI(float maxHP)
    {
        hpImage = 1f;
        HPtext = ((int)maxHP).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A negative damage is a heal, shown green; a damage white, its level one per 500; the number floats over this bar.</summary>
    public TextFlyEffect? OnTakeDamage(float current, float max, int damage, bool isShowTextEffect)
    {
        TextFlyEffect? number = null;
        if (isShowTextEffect && layer is not null)
        {
            var heal = damage < 0;
            number = layer.poolHPEffect.SpawnText(Math.Abs(damage).ToString(CultureInfo.InvariantCulture), heal ? new Color(0f, 1f, 0f, 1f) : Color.white, true, damage / TEXT_DAMAGE_UNIT, this);
        }
        UpdateHealthGUI(current, max);
        return number;
    }

    public void OnChangeDetectInvisbie(bool enable)
    {
        if (enable == isEnable)
            return;
        isEnable = enable;
        detectAlpha = enable ? 1f : 0f;
        DetectChanges++;
    }

    /// <summary>How many times the detection marker changed (for the checks).</summary>
    public int DetectChanges { get; private set; }

    public void OnStartGame() => groupAlpha = 1f;

    public override Vector3 GetCurrentPos() => transformBelong() is { } p ? p + new Vector3(0f, YPos, 0f) : Vector3.zero;
}

/// <summary>
/// The world-anchored widgets: health bars taken from a pool by kind, placed with the graves at their objects'
/// screen points after the camera moved.
/// </summary>
public sealed class DynamiGUIManager
{
    public const string HpWidgetTemplate = "HpWidget";

    public readonly List<DynamicModelUI> listGUi = new(20);

    /// <summary>Where a widget's numbers in a burst start and how high over the bar they rise.</summary>
    public static Vector2[] HpTextSlots() => [new(0f, 90f), new(-34f, 104f), new(34f, 98f), new(-18f, 116f), new(18f, 110f)];

    /// <summary>The damage and heal numbers of every widget, each floating over its own.</summary>
    public readonly TextPlyEffectPPool poolHPEffect = new() { totalPos = HpTextSlots().Length - 2, posTextSpawn = HpTextSlots() };

    public DynamiGUIManager() => poolHPEffect.Init(() => new TextEffectTakeDamage(), 5);

    public List<InteractiveConfig> configPool =
    [
        new(HpWidgetTemplate, InteractiveGUIType.SMALL_BOX),
        new(HpWidgetTemplate, InteractiveGUIType.BIG_BOX),
        new(HpWidgetTemplate, InteractiveGUIType.SMALL_BOMB),
        new(HpWidgetTemplate, InteractiveGUIType.BIG_BOMB),
        new(HpWidgetTemplate, InteractiveGUIType.PRACTICE_DUMMY),
    ];

    private readonly Dictionary<InteractiveGUIType, Stack<InteractiveHpGUI>> pool = [];

    public Action<string> LogError { get; set; } = Debug.LogError;

    /// <summary>A health bar of the kind, from the pool; none, and a log line, for a kind without a configuration.</summary>
    public InteractiveHpGUI? SpawnHpGUI(InteractiveGUIType type)
    {
        if (configPool.Find(c => c.type == type) is not { } config)
        {
            LogError("missing config type " + type);
            return null;
        }
        if (pool.TryGetValue(type, out var ready) && ready.TryPop(out var reused))
            return reused;
        return new InteractiveHpGUI { kind = type, template = config.transPrefabs, layer = this };
    }

    /// <summary>Takes a bar back for its kind's next object.</summary>
    public void DespawnInteractiveGUI(InteractiveHpGUI gui)
    {
        if (!pool.TryGetValue(gui.kind, out var ready))
            pool[gui.kind] = ready = new Stack<InteractiveHpGUI>();
        if (!ready.Contains(gui))
            ready.Push(gui);
    }

    public void AddInteractiveGui(DynamicModelUI gui) => listGUi.Add(gui);

    public void RemoveInteractiveGui(DynamicModelUI? gui)
    {
        if (gui is not null)
            listGUi.Remove(gui);
    }

    /// <summary>Screen points are rounded to whole pixels, halves to even.</summary>
    public static Vector2 Round(Vector2 p) => new(MathF.Round(p.x, MidpointRounding.ToEven), MathF.Round(p.y, MidpointRounding.ToEven));

    public void UpdateGUI(Func<Vector3, Vector2>? project, float dt)
    {
        if (project is null)
            return;
        for (var i = listGUi.Count - 1; i >= 0; i--)
        {
            var gui = listGUi[i];
            gui.SetPosition(Round(project(gui.GetCurrentPos())));
        }
        poolHPEffect.DoUpdate(dt);
    }
}
