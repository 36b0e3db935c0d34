/*
 * Animates two kinds of floating HUD text by stepping position, scale and alpha fields. A damage
 * number starts in Setup, while a collect text takes its words in Setup and only begins to move at
 * ShowEffect. After that DoUpdate must be called with the elapsed seconds, and it does nothing
 * while IsActive is false. Both clear IsActive when they end, but only the collect text hands
 * itself back to a pool.
 */
using Client.Battle.Presentation.Effects;
using Engine;

namespace Client.Battle.Flow.Hud.Bar;

/// <summary>A damage or heal number: springs up to its peak in 0.3 s, holds 0.4 s, sinks 60 and fades, gone 0.4 s later.</summary>
public sealed class TextEffectTakeDamage : TextFlyEffect
{
    public const float timePhase_1 = 0.3f, timePhase_2 = 0.4f, timePhase_3 = 0.4f, scaleIncreaseLevel = 0.2f;

    /// <summary>
    /// 0 rises, 1 holds and any other value sinks; curTime restarts at 0 on each change, so time
    /// past a phase's end is dropped.
    /// </summary>
    public int phase;
    public float curTime, curVale;
    public Vector2 toPos;
    public float heightDown;
    public float scaleLevel = 1f;
    public Color col;
    public string text = "";
    public Vector2 localPosition;
    public float scale;

    /// <summary>Seconds since set-up (for the checks).</summary>
    public float Age { get; private set; }

    public void Setup(string content, Color color, float startX, float maxHeight, int damageLevel) =>
        Setup(new TextFlyContent(content), color, true, startX, maxHeight, damageLevel);

    public override void Setup(TextFlyContent content, Color color, bool isDamage, float startX, float maxHeight, int damageLevel)
    {
        IsActive = true;
        phase = 0;
        curTime = 0f;
        Age = 0f;
        text = content.content;
        col = new Color(color.r, color.g, color.b, 0f);
        localPosition = new Vector2(startX, 40f);
        toPos = new Vector2(startX, maxHeight);
        heightDown = maxHeight - 60f;
        // The sign of the level is ignored: 2 and -2 both give a peak scale of 1.4.
        scaleLevel = scaleIncreaseLevel * Math.Abs(damageLevel) + 1f;
        scale = 0.2f;
    }

    public override void DoUpdate(float dt)
    {
        if (!IsActive)
            return;
        curTime += dt;
        Age += dt;
        switch (phase)
        {
            case 0:
            {
                // A quarter sine wave, slowing into the peak: at 0.15 s v is about 0.71, so the
                // height is 71% of toPos.y and alpha about 0.85.
                var v = MathF.Sin(curTime / timePhase_1 * MathF.PI / 2f);
                curVale = v;
                var c = Math.Clamp(v, 0f, 1f);
                col.a = c * 0.5f + 0.5f;
                localPosition = new Vector2(toPos.x, toPos.y * v);
                scale = (scaleLevel - 0.2f) * c + 0.2f;
                if (curTime >= timePhase_1)
                {
                    phase = 1;
                    curTime = 0f;
                }
                break;
            }
            case 1:
                if (curTime > timePhase_2)
                {
                    phase = 2;
                    curTime = 0f;
                }
                break;
            default:
            {
                // The sink is timed by timePhase_1, so it ends at 0.3 s; the clamps then keep the
                // text at heightDown with zero alpha until timePhase_3 has passed.
                var u = curTime / timePhase_1;
                curVale = u;
                col.a = u < 0f ? 1f : 1f - Math.Clamp(u, 0f, 1f);
                localPosition = new Vector2(toPos.x, toPos.y + (heightDown - toPos.y) * Math.Clamp(u, 0f, 1f));
                if (curTime > timePhase_3)
                    IsActive = false;
                break;
            }
        }
    }
}

/// <summary>A pick-up text over the local hero: title and value drift up for 2 s, fading from 0.5 s on over 1.5 s.</summary>
public sealed class TextEffectCollectBoost : TextFlyEffect
{
    public string textContent = "", textValue = "";
    public bool isBonusSkill;
    public float age;
    public float riseTo = 60f;
    public Vector2 localPosition;
    public float alpha = 1f;

    public void Setup(string content, string value) => Setup(new TextFlyContent(content, value));

    public override void Setup(TextFlyContent content)
    {
        isBonusSkill = true;
        alpha = 1f;
        textContent = content.content;
        textValue = content.value;
    }

    /// <summary>The text given back to when it has risen.</summary>
    public FloatingTextPool? pool;

    public override void ShowEffect(FloatingTextPool pool) => ShowEffect(pool, 60f);

    public void ShowEffect(FloatingTextPool from, float riseHeight)
    {
        // Stored so that DoUpdate can return the text to it; the overload without a pool leaves
        // this field as it was.
        pool = from;
        ShowEffect(riseHeight);
    }

    public void ShowEffect(float riseHeight)
    {
        IsActive = true;
        age = 0f;
        riseTo = riseHeight;
        localPosition = new Vector2(-108f, -90.6f);
    }

    public override void DoUpdate(float dt)
    {
        if (!IsActive)
            return;
        age += dt;
        var t = Math.Clamp(age / 2f, 0f, 1f);
        // Height runs evenly from -90.6 to riseTo: with 60, one second in gives t = 0.5 and -15.3.
        localPosition = new Vector2(-108f, -90.6f + (riseTo + 90.6f) * t);
        alpha = age < 0.5f ? 1f : 1f - Math.Clamp((age - 0.5f) / 1.5f, 0f, 1f);
        if (age < 2f)
            return;
        // Cleared before the hand-over, so this method writes nothing to the text once the pool
        // has it.
        IsActive = false;
        pool?.DesSpawn(this);
    }
}
