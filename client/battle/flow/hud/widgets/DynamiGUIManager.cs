using System.Globalization;
using Client.Battle.Flow.Hud.Bar;
using Engine;

namespace Client.Battle.Flow.Hud.Widgets;

public enum InteractiveGUIType : byte
{
    SMALL_BOX = 0, BIG_BOX = 1, SMALL_BOMB = 2, BIG_BOMB = 3, PRACTICE_DUMMY = 4,
}

/// <summary>A widget that follows a point of the world.</summary>
public abstract class DynamicModelUI
{
    public Vector2 screenPosition;
    public float alpha = 1f;

    public abstract Vector3 GetCurrentPos();

    public virtual void SetPosition(Vector2 pos) => screenPosition = pos;
}

/// <summary>The health bar of a box, bomb or practice dummy, with its detection marker and damage numbers.</summary>
public sealed class InteractiveHpGUI : DynamicModelUI
{
    public const int TEXT_DAMAGE_UNIT = 500;

    public InteractiveGUIType kind;
    public Func<Vector3?> transformBelong = () => null;
    public float YPos = 1.6f;
    public string HPtext = "";
    public float hpImage = 1f;
    public bool isEnable;
    public float detectAlpha;
    public float groupAlpha;
    public readonly List<TextEffectTakeDamage> numbers = [];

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

    /// <summary>A negative damage is a heal, shown green; a damage white, its level one per 500.</summary>
    public TextEffectTakeDamage OnTakeDamage(float current, float max, int damage, bool isShowTextEffect)
    {
        var number = new TextEffectTakeDamage();
        if (isShowTextEffect)
        {
            var heal = damage < 0;
            number.Setup(Math.Abs(damage).ToString(CultureInfo.InvariantCulture), heal ? new Color(0f, 1f, 0f, 1f) : Color.white, 0f, 90f, damage / TEXT_DAMAGE_UNIT);
            numbers.Add(number);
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

/// <summary>The list of world-anchored widgets, placed at their objects' screen points after the camera moved.</summary>
public sealed class DynamiGUIManager
{
    public readonly List<DynamicModelUI> listGUi = new(20);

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
            if (gui is InteractiveHpGUI hp)
            {
                foreach (var n in hp.numbers)
                    n.DoUpdate(dt);
                hp.numbers.RemoveAll(n => !n.IsActive);
            }
        }
    }
}
