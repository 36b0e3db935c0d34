using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// Damage and heal numbers with staggered spawn slots: texts less than <see cref="interval"/> apart walk through the
/// slots 0, 1, … <see cref="totalPos"/> + 1 and start again; after a pause the next text takes slot 0.
/// </summary>
public sealed class TextPlyEffectPPool : FloatingTextPool
{
    public float interval = 0.5f;
    public float curTime = 0.3f;
    public int level;

    /// <summary>Each slot: x the text's start offset, y the height it rises to; it holds <see cref="totalPos"/> + 2 slots.</summary>
    public Vector2[] posTextSpawn = [Vector2.zero];

    public int totalPos;

    public override TextFlyEffect Spawn(bool isActiveWhenSpawn)
    {
        curTime = interval;
        return base.Spawn(isActiveWhenSpawn);
    }

    /// <summary>A number of the pool's owner, or, with a parent, one that floats over that widget.</summary>
    public TextFlyEffect SpawnText(string content, Color color, bool isDamage, int damageLevel, object? parent = null)
    {
        var text = parent is null ? Spawn(true) : Spawn(parent, true);
        var slot = Slot(level);
        if (curTime > 0f)
            level = level > totalPos ? 0 : level + 1;
        curTime = interval;
        text.Setup(new TextFlyContent(content), color, isDamage, slot.x, slot.y, damageLevel);
        return text;
    }

    public void DoUpdate(float dt)
    {
        curTime -= dt;
        if (curTime <= 0f)
            level = 0;
        UpdateSpawned(dt);
        DesSpawnEnded();
    }

    // A table shorter than the walk wraps instead of failing mid-battle.
    private Vector2 Slot(int at) => posTextSpawn.Length == 0 ? Vector2.zero : posTextSpawn[at % posTextSpawn.Length];
}
