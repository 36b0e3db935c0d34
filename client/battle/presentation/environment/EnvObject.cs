using Engine;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The drawn environment object: a stone block, a bush mound or a decoration, its debris once broken, and its
/// collider. It fades out when broken and grows back with a small overshoot when it comes back.
/// </summary>
public class EnvObject : MonoBehaviour
{
    public const float FadeSeconds = 0.1f;
    public const float GrowSeconds = 0.2f;
    public const float SettleSeconds = 0.15f;
    public const float GrowOvershoot = 1.2f;
    public const float MaxGrowDelay = 0.25f;

    /// <summary>The bounce stops (and snaps to its target) within these of its target and of rest.</summary>
    public const float SpringValueTolerance = 1e-4f;
    public const float SpringVelocityTolerance = 1e-3f;

    public MeshRenderer? Envrenderer;
    public MeshRenderer? objDebris;
    public EnvCollider? myCollider;
    public float startScaleX = 1.1f;
    public float verlocity = 3f;
    public float tarGetScaleValue = 1f;
    public float dampingRatio = 0.32f;
    public float omega = 8f;
    public float x;
    public float v;
    public float y;
    public bool isScallingEnv;
    public float initScale = 1f;
    public int envGroup = -1;

    /// <summary>The survival pools that lent the collider, in a survival battle.</summary>
    private PoolSurvivalEnvironmentManager? _pools;
    public EnvirType envirType;

    public bool wasDestroyed { get; private set; }

    /// <summary>The map's look for this object's kind and variant, and the decoration it carries; none outside a battle.</summary>
    public EnvSprite? envSprite;
    public GameObject? special;

    /// <summary>Its shadow, made once a look with a shadow is taken.</summary>
    public BlobShadow? ShadowRenderer;

    private float _fade = -1f;
    private float _growDelay = -1f;
    private float _grow = -1f;

    private static HashSet<EnvObject> Bushes => BushesSlot.Value;
    private static readonly HostLocal<HashSet<EnvObject>> BushesSlot = new(() => []);

    private static HashSet<EnvObject> Obstacles => ObstaclesSlot.Value;
    private static readonly HostLocal<HashSet<EnvObject>> ObstaclesSlot = new(() => []);

    static EnvObject() => Client.Foundation.Core.SingletonRegistry.Register(() =>
    {
        Bushes.Clear();
        Obstacles.Clear();
    });

    /// <summary>The collider of a standing stone whose footprint holds the ground point, or none.</summary>
    public static EnvCollider? ObstacleAt(Vector3 p)
    {
        foreach (var stone in Obstacles)
        {
            if (stone && stone.myCollider is { } collider && stone.gameObject.activeInHierarchy && collider.Contains(p))
                return collider;
        }
        return null;
    }

    /// <summary>Whether a point on the ground lies in a standing, drawn bush's cell (x and z within half a unit).</summary>
    public static bool InBush(Vector3 p) => BushAt(p) is not null;

    /// <summary>The standing, drawn bush whose cell holds a point on the ground, or none.</summary>
    public static EnvObject? BushAt(Vector3 p)
    {
        foreach (var bush in Bushes)
        {
            if (!bush || bush.wasDestroyed || !bush.gameObject.activeInHierarchy)
                continue;
            var at = bush.transform.position;
            if (MathF.Abs(p.x - at.x) < 0.5f && MathF.Abs(p.z - at.z) < 0.5f)
                return bush;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        Bushes.Remove(this);
        Obstacles.Remove(this);
    }

    /// <summary>Builds the pieces of a type once.</summary>
    public void Build(EnvirType type)
    {
        if (Envrenderer is not null && type == envirType)
            return;
        envirType = type;
        if (type == EnvirType.Bush)
            Bushes.Add(this);
        else
            Bushes.Remove(this);
        if (type == EnvirType.Stone)
            Obstacles.Add(this);
        else
            Obstacles.Remove(this);
        // A pooled object taken for another type takes that type's look.
        if (Envrenderer is not null)
            DestroyImmediate(Envrenderer.gameObject);
        if (objDebris is not null)
            DestroyImmediate(objDebris.gameObject);
        Envrenderer = type switch
        {
            EnvirType.Bush => Presentation.Views.BattleLook.Piece(transform, "Bush", PrimitiveType.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(1.05f, 0.7f, 1.05f), Presentation.Views.BattleLook.Bush, transparent: true, detail: 5),
            EnvirType.Decorative => Presentation.Views.BattleLook.Piece(transform, "Decoration", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Presentation.Views.BattleLook.WallSide),
            _ => Presentation.Views.BattleLook.Piece(transform, "Stone", PrimitiveType.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), Presentation.Views.BattleLook.Stone),
        };
        objDebris = Presentation.Views.BattleLook.Piece(transform, "Debris", PrimitiveType.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.1f, 0.7f), Presentation.Views.BattleLook.Debris);
        initScale = transform.localScale.x;
    }

    /// <summary>Takes the object's state from its entity: broken or whole, and its collider from the map's static colliders.</summary>
    public void InitWhenSpawnFromPool(in EnvState env, Map? map, bool survival, PoolSurvivalEnvironmentManager? pools = null, int group = -1)
    {
        _pools = survival ? pools : null;
        envGroup = group;
        Build(env.EnvirType);
        wasDestroyed = env.IsDestroy;
        if (!wasDestroyed && MapPointManager.IsAlive)
            TakeLook(MapPointManager.Instance.GetEnvSpriteByType(env.EnvirType, env.DifferType, out var decoration), decoration);
        SetAlpha(1f);
        Envrenderer!.enabled = !wasDestroyed;
        objDebris!.gameObject.SetActive(wasDestroyed);
        _fade = _grow = _growDelay = -1f;
        if (survival && wasDestroyed)
        {
            myCollider = null;
            return;
        }
        // In survival a standing object near the camera borrows a collider of its group from the pool.
        if (_pools is not null && envGroup >= 0)
        {
            myCollider ??= _pools.SpawnCollider(envGroup);
            if (myCollider is not null)
            {
                myCollider.Position = ColliderPosition(env, map) ?? transform.position;
                myCollider.Enabled = true;
            }
            return;
        }
        myCollider = ColliderOf(env, map);
        if (myCollider is not null)
            myCollider.Enabled = !wasDestroyed;
    }

    /// <summary>A culled object lets go of its collider: a standing one gives it back to the pool.</summary>
    public void OnDespawnFromPool()
    {
        if (_pools is null || myCollider is null)
            return;
        if (!wasDestroyed)
            _pools.DespawnCollider(myCollider, envGroup);
        myCollider = null;
    }

    private static Vector3? ColliderPosition(in EnvState env, Map? map) =>
        map is not null && env.ColliderID >= 1 && env.ColliderID <= map.StaticColliders.Count && map.StaticColliders[env.ColliderID - 1] is var record
            ? new Vector3(record.Position.X.AsFloat, 0f, record.Position.Y.AsFloat) : null;

    /// <summary>The collider of the map's static collider the object names (counted from 1); a number outside the map's list is logged and gives none.</summary>
    public static EnvCollider? ColliderOf(in EnvState env, Map? map)
    {
        if (map is null)
            return null;
        if (env.ColliderID < 1 || env.ColliderID > map.StaticColliders.Count)
        {
            Debug.Log($"environment object {env.Ref} names static collider {env.ColliderID}, outside 1..{map.StaticColliders.Count}; it has no collider");
            return null;
        }
        return EnvCollider.From(map.StaticColliders[env.ColliderID - 1], placed: true, convex: true);
    }

    /// <summary>Shows the map's look: body and debris colours, the shadow when the look has one, and the variant's decoration.</summary>
    public void TakeLook(EnvSprite? sprite, EnvSpriteSpecial? decoration)
    {
        envSprite = sprite;
        if (sprite is null)
            return;
        Envrenderer!.sharedMaterial!.color = sprite.envImage;
        objDebris!.sharedMaterial!.color = sprite.debrisImage;
        if (sprite.shadownSprite.a > 0f && ShadowRenderer is null)
        {
            Presentation.Views.BattleLook.Shadow(transform, 0.55f);
            ShadowRenderer = transform.GetComponentInChildren<BlobShadow>();
        }
        if (ShadowRenderer is not null)
        {
            ShadowRenderer.enabled = sprite.shadownSprite.a > 0f;
            ShadowRenderer.opacity = sprite.shadownSprite.a;
        }
        if (special is null && decoration?.ObjectSpecial is { } template && template)
        {
            special = Instantiate(template, transform);
            special.SetActive(true);
            special.transform.localPosition = decoration.localPos;
        }
    }

    /// <summary>The break effect of the object's look, or a stone's without one.</summary>
    public virtual void InstantiateDestroyEffect()
    {
        if (Effects.NewEffectController.IsAlive)
            Effects.NewEffectController.Instance.ActiveEffectInGame(envSprite?.effectExplosionType ?? Effects.NewEffectType.PAR_EFFECT_DESTROY_STONE,
                transform.position + new Vector3(0f, 0.3f, 0f), default);
    }

    public virtual void OnDestroyEnv()
    {
        InstantiateDestroyEffect();
        special?.SetActive(false);
        wasDestroyed = true;
        _fade = 0f;
        _grow = _growDelay = -1f;
        objDebris?.gameObject.SetActive(true);
        if (myCollider is not null)
            myCollider.Enabled = false;
    }

    public virtual void OnReliveEnv()
    {
        special?.SetActive(true);
        transform.localScale = Vector3.zero;
        _growDelay = EngineRandom.Range(0f, 0.5f) * 0.5f;
        _grow = -1f;
        _fade = -1f;
        SetAlpha(1f);
        if (Envrenderer is not null)
            Envrenderer.enabled = true;
        if (myCollider is not null)
            myCollider.Enabled = true;
        objDebris?.gameObject.SetActive(false);
        wasDestroyed = false;
    }

    /// <summary>Starts the squash bounce of a hit.</summary>
    public void ShowEffectCollideBullet()
    {
        isScallingEnv = true;
        x = startScaleX;
        v = verlocity;
    }

    /// <summary>One frame of the object's motion: fade, grow and the squash bounce.</summary>
    public void Step(float dt)
    {
        if (_fade >= 0f)
        {
            _fade += dt;
            SetAlpha(Math.Max(0f, 1f - _fade / FadeSeconds));
            if (_fade >= FadeSeconds)
            {
                _fade = -1f;
                if (Envrenderer is not null)
                    Envrenderer.enabled = false;
            }
        }
        if (_growDelay >= 0f)
        {
            _growDelay -= dt;
            if (_growDelay < 0f)
                _grow = 0f;
        }
        if (_grow >= 0f)
        {
            _grow += dt;
            transform.localScale = Vector3.one * initScale * GrowScale(_grow);
            if (_grow >= GrowSeconds + SettleSeconds)
                _grow = -1f;
        }
        if (isScallingEnv)
            SquashStep(dt);
    }

    /// <summary>The scale (of the set-up scale) a reliving object has <paramref name="t"/> seconds after it starts to grow.</summary>
    public static float GrowScale(float t) =>
        t < GrowSeconds ? GrowOvershoot * (t / GrowSeconds)
        : t < GrowSeconds + SettleSeconds ? GrowOvershoot + (1f - GrowOvershoot) * ((t - GrowSeconds) / SettleSeconds)
        : 1f;

    private void SquashStep(float dt)
    {
        (x, v) = Spring(x, v, tarGetScaleValue, dampingRatio, omega, dt);
        if (MathF.Abs(x - tarGetScaleValue) < SpringValueTolerance && MathF.Abs(v) < SpringVelocityTolerance)
        {
            x = tarGetScaleValue;
            v = 0f;
            isScallingEnv = false;
        }
        y = 2f * tarGetScaleValue - x;
        transform.localScale = new Vector3(x, y, 1f);
    }

    /// <summary>One implicit Euler step of a damped spring.</summary>
    public static (float X, float V) Spring(float x, float v, float target, float zeta, float omega, float h)
    {
        var f = 1f + 2f * h * zeta * omega;
        var hOmega2 = h * omega * omega;
        var h2Omega2 = h * hOmega2;
        var d = 1f / (f + h2Omega2);
        return ((f * x + h * v + h2Omega2 * target) * d, (v + hOmega2 * (target - x)) * d);
    }

    private void SetAlpha(float alpha)
    {
        if (Envrenderer?.sharedMaterial is not { } material)
            return;
        var c = material.color;
        material.color = new Color(c.r, c.g, c.b, envirType == EnvirType.Bush ? Presentation.Views.BattleLook.Bush.a * alpha : alpha);
    }
}
