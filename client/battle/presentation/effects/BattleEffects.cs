/*
 * Builds the battle's burst effects in code instead of loading them. General lists the kinds with
 * their colour, spark count, speed, size and life; each row goes through Kind, which has Burst
 * assemble a particle object and then pairs it with its type and a preload count. Nothing is kept
 * here between calls, so the caller owns the returned entries and the objects parented to the
 * holder.
 */
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The general effect kinds of the battle in its look: soft round sparks, hits flashing white, debris bursts in the
/// colour of what broke. Templates wait switched off under the holder.
/// </summary>
public static class BattleEffects
{
    public static readonly Color HitWhite = new(1f, 1f, 1f, 0.95f);
    public static readonly Color Fire = new(1f, 0.62f, 0.25f, 0.95f);

    /// <summary>
    /// The list is filled at once, not lazily: each call creates a fresh set of template objects
    /// under the holder, so call it once per holder. Only the player collision kind asks for a
    /// preload of 4; the others take the default of 2.
    /// </summary>
    public static IEnumerable<EffectPrefabByType> General(Transform holder) =>
    [
        Kind(holder, NewEffectType.EXPLOSION_FINISH_MOVE, new Color(1f, 0.95f, 0.7f, 0.9f), 8, 1.6f, 0.12f, 0.35f),
        Kind(holder, NewEffectType.EXPLOSION_COLLISION_ENVIR, new Color(0.95f, 0.88f, 0.7f, 0.9f), 6, 1.8f, 0.1f, 0.3f),
        Kind(holder, NewEffectType.EXPLOSION_COLLISION_PLAYERS, HitWhite, 10, 2.4f, 0.14f, 0.3f, 4),
        Kind(holder, NewEffectType.EXPLOSION_TEAM_PLAYERS, BattleLook.TeamBlue, 16, 2.5f, 0.18f, 0.6f),
        Kind(holder, NewEffectType.EXPLOSION_ENEMY_PLAYERS, BattleLook.TeamRed, 16, 2.5f, 0.18f, 0.6f),
        Kind(holder, NewEffectType.IMPACT_SPLASH, new Color(0.6f, 0.8f, 1f, 0.85f), 10, 2f, 0.14f, 0.4f),
        Kind(holder, NewEffectType.PAR_EFFECT_FLY_BRUSH, BattleLook.Bush, 5, 1.2f, 0.12f, 0.5f),
        Kind(holder, NewEffectType.PAR_EFFECT_DESTROY_BRUSH, BattleLook.Bush, 14, 2f, 0.16f, 0.7f),
        Kind(holder, NewEffectType.PAR_EFFECT_DESTROY_STONE, BattleLook.Stone, 14, 2.2f, 0.16f, 0.7f),
        Kind(holder, NewEffectType.PAR_EFFECT_STONE_COLLISION, BattleLook.Stone, 5, 1.4f, 0.1f, 0.3f),
        Kind(holder, NewEffectType.PAR_EFFECT_DESTROY_DECORATION, BattleLook.WallTop, 12, 2f, 0.14f, 0.6f),
        Kind(holder, NewEffectType.PAR_EFFECT_DESTROY_SMALL_BOX, BattleLook.WallSide, 16, 2.6f, 0.18f, 0.8f),
        Kind(holder, NewEffectType.PAR_EFFECT_DESTROY_BIG_BOX, BattleLook.WallTop, 24, 3.2f, 0.22f, 0.9f),
        Kind(holder, NewEffectType.PAR_EFFECT_TAKE_HP, BattleLook.Health, 12, 1.8f, 0.14f, 0.6f),
        Kind(holder, NewEffectType.EXPLOSION_BOOM_SELF_DETRUCT, Fire, 22, 3.4f, 0.24f, 0.8f),
        Kind(holder, NewEffectType.EXPLOSION_BOOM_DETRUCT, new Color(0.9f, 0.85f, 0.8f, 0.9f), 16, 2.6f, 0.2f, 0.7f),
    ];

    /// <summary>One burst template: sparks thrown outward that shrink and fade.</summary>
    public static EffectPrefabByType Kind(Transform holder, NewEffectType type, Color color, int sparks, float speed, float size, float life, int preload = 2)
    {
        var fx = Burst(holder, type.ToString(), color, sparks, speed, size, life);
        // Burst knows only a name, so the type is stamped on here and matches the type of the
        // entry returned below.
        fx.type = type;
        return new EffectPrefabByType(type, fx, preload);
    }

    public static NewExplosion Burst(Transform holder, string name, Color color, int sparks, float speed, float size, float life)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.loop = false;
        particles.playOnAwake = false;
        particles.duration = life;
        // No steady emission: the single burst at time 0 releases all the sparks together.
        particles.rateOverTime = 0f;
        particles.bursts.Add(new ParticleBurst(0f, sparks));
        particles.shapeType = ParticleShapeType.Sphere;
        particles.shapeRadius = 0.1f;
        particles.startSpeed = speed;
        particles.startSize = size;
        particles.startLifetime = life;
        particles.startColor = color;
        particles.gravityModifier = 0.3f;
        // Sparks shrink to a fifth of their start size, so the big box's 0.22 ends at 0.044.
        particles.sizeOverLifetime = new Vector2(1f, 0.2f);
        particles.colorOverLifetimeStart = Color.white;
        particles.colorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        var fx = go.AddComponent<NewExplosion>();
        fx.arrParticleSystem = [particles];
        // Sparks born at time 0 live for the whole life value; the extra 0.1 s keeps the effect up
        // until they have faded, e.g. 0.35 gives 0.45.
        fx.timeAlive = life + 0.1f;
        go.SetActive(false);
        return fx;
    }
}
