using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// One status visual on a hero or a dummy: switched on it shows (and runs its little motion); switched off it fades
/// for a moment and is then off, ready to be switched on again. A freeze has no object: it carries the icy skin.
/// </summary>
public class MyRobotFX : MonoBehaviour
{
    public const float FadeSeconds = 0.2f;

    public MyRobotFxType Type;
    public bool IsActive;
    public Material? material;
    private float _fade;
    private float _clock;

    public bool IsOff => !IsActive && _fade <= 0f;

    /// <summary>How many times it was switched on (for checks).</summary>
    public int Activations { get; private set; }

    public void Init(MyRobotFxType type)
    {
        Type = type;
        gameObject.SetActive(false);
    }

    public void Active()
    {
        Activations++;
        IsActive = true;
        _fade = 0f;
        if (Type != MyRobotFxType.FX_FREEZE)
            gameObject.SetActive(true);
    }

    public void DeActive()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _fade = FadeSeconds;
    }

    public void HideAndSeekSet(bool hidden)
    {
        if (Type != MyRobotFxType.FX_FREEZE && (IsActive || _fade > 0f))
            gameObject.SetActive(!hidden);
    }

    /// <summary>One frame: stuns circle, everything else bobs; a fading visual goes off at the end of its fade.</summary>
    public void OnUpdate(float dt)
    {
        _clock += dt;
        if (Type == MyRobotFxType.FX_STUN)
            transform.localRotation = Quaternion.AngleAxis(_clock * 240f, Vector3.up);
        if (_fade > 0f)
        {
            _fade -= dt;
            if (_fade <= 0f)
                gameObject.SetActive(false);
        }
    }
}

/// <summary>The status visuals of one owner: one instance per kind, switched on and off on request, run every frame.</summary>
public abstract class MyFXController : MonoBehaviour
{
    public readonly Dictionary<MyRobotFxType, MyRobotFX> dicCurrentEffects = [];
    public readonly List<MyRobotFxType> listFxActiving = new(4);

    /// <summary>The kinds every owner makes at start.</summary>
    public static readonly MyRobotFxType[] listRobotFxTypeNeed =
    [
        MyRobotFxType.FX_STUN, MyRobotFxType.FX_FREEZE, MyRobotFxType.FX_BLIND, MyRobotFxType.FX_BURN, MyRobotFxType.FX_BLEED_HP,
        MyRobotFxType.FX_SLOW, MyRobotFxType.FX_DAMAGE_UP, MyRobotFxType.FX_ARMOR_UP, MyRobotFxType.FX_SPEED_UP, MyRobotFxType.FX_SHIELD,
        MyRobotFxType.FX_ARMOR_DOWN, MyRobotFxType.FX_EXHAUST, MyRobotFxType.FX_CLEANSE, MyRobotFxType.FX_LV_UP, MyRobotFxType.FX_ADD_HEALTH,
        MyRobotFxType.FX_KING, MyRobotFxType.FX_BLOCK_USE_SKILL,
    ];

    public void PreloadFxByType(MyRobotFxType type)
    {
        if (dicCurrentEffects.ContainsKey(type) || StatusFxLooks.Make(type) is not { } made)
            return;
        PreloadFx(made, type);
    }

    private Transform? _holder;

    /// <summary>The visuals hang under one holder, so the owner showing or hiding its parts leaves each visual's own state alone.</summary>
    public Transform Holder
    {
        get
        {
            if (_holder is null)
            {
                var go = new GameObject("StatusFx");
                go.transform.SetParent(transform, false);
                _holder = go.transform;
            }
            return _holder;
        }
    }

    public virtual void PreloadFx(GameObject instance, MyRobotFxType type)
    {
        instance.transform.SetParent(Holder, false);
        var fx = instance.GetComponent<MyRobotFX>() ?? instance.AddComponent<MyRobotFX>();
        fx.Init(type);
        dicCurrentEffects.TryAdd(type, fx);
    }

    public virtual void PreloadFxNeed()
    {
        foreach (var type in listRobotFxTypeNeed)
            PreloadFxByType(type);
    }

    public void OnUpdate()
    {
        var dt = Time.deltaTime;
        for (var i = 0; i < listFxActiving.Count;)
        {
            if (dicCurrentEffects.TryGetValue(listFxActiving[i], out var fx))
            {
                if (fx.IsOff)
                {
                    listFxActiving.RemoveAt(i);
                    continue;
                }
                fx.OnUpdate(dt);
            }
            i++;
        }
        OnUpdateExtra(dt);
    }

    protected virtual void OnUpdateExtra(float dt)
    {
    }

    public abstract void ActiveFxByType(MyRobotFxType fxType, bool needAddToActiveList = true);

    public abstract void DeActiveFxByType(MyRobotFxType fxType);

    public abstract void DeActiveAllFx();
}

/// <summary>A hero's status visuals; a dead hero takes none but its run dust, and a freeze only changes the skin.</summary>
public sealed class MyRobotFXController : MyFXController
{
    public PlayerEntity? playerEntity;
    public MyRobotFX? fx_RunDust;

    protected override void Start()
    {
        PreloadFxNeed();
        if (StatusFxLooks.Make(MyRobotFxType.FX_RUN_DUST) is { } dust)
        {
            dust.transform.SetParent(Holder, false);
            fx_RunDust = dust.AddComponent<MyRobotFX>();
            fx_RunDust.Init(MyRobotFxType.FX_RUN_DUST);
        }
    }

    public MyRobotFX? GetRobotFxByType(MyRobotFxType type) => dicCurrentEffects.GetValueOrDefault(type);

    public override void ActiveFxByType(MyRobotFxType fxType, bool needAddToActiveList = true)
    {
        if (fxType == MyRobotFxType.FX_RUN_DUST)
        {
            fx_RunDust?.Active();
            return;
        }
        if (playerEntity is { heroStatsEngine.IsDie: true } || listFxActiving.Contains(fxType) || !dicCurrentEffects.TryGetValue(fxType, out var fx))
            return;
        if (needAddToActiveList)
            listFxActiving.Add(fxType);
        if (fxType == MyRobotFxType.FX_FREEZE)
        {
            fx.IsActive = true;
            if (fx.material is not null)
                SkinTint.Change(playerEntity, fx.material.color);
            return;
        }
        fx.Active();
    }

    public override void DeActiveFxByType(MyRobotFxType fxType)
    {
        if (fxType == MyRobotFxType.FX_RUN_DUST)
        {
            if (fx_RunDust is { IsActive: true })
                fx_RunDust.DeActive();
            return;
        }
        if (!dicCurrentEffects.TryGetValue(fxType, out var fx))
            return;
        if (fxType == MyRobotFxType.FX_FREEZE && fx.IsActive)
            SkinTint.Restore(playerEntity);
        fx.DeActive();
    }

    public override void DeActiveAllFx()
    {
        foreach (var (type, fx) in dicCurrentEffects)
        {
            if (type == MyRobotFxType.FX_FREEZE && fx.IsActive)
                SkinTint.Restore(playerEntity);
            fx.DeActive();
        }
        fx_RunDust?.DeActive();
    }

    /// <summary>An enemy hidden in a bush hides its visuals too; the local team's never hide.</summary>
    public void OnPlayerInvisible(bool isInvisible)
    {
        if (playerEntity is null || playerEntity.isTeamWithMain)
            return;
        foreach (var type in listFxActiving)
        {
            if (dicCurrentEffects.TryGetValue(type, out var fx))
                fx.HideAndSeekSet(isInvisible);
        }
        fx_RunDust?.HideAndSeekSet(isInvisible);
    }

    /// <summary>Visuals of a moment (a level-up, a heal) that end on their own after this many seconds.</summary>
    public const float MomentSeconds = 1f;

    private readonly Dictionary<MyRobotFxType, float> _shownFor = [];

    protected override void OnUpdateExtra(float dt)
    {
        if (fx_RunDust is { } dust && !dust.IsOff)
            dust.OnUpdate(dt);
        // The simulation tells a visual's start but not always its end: a visual whose effect the hero no longer
        // carries goes off, and the visuals of a moment go off after their moment.
        var frame = BattleViewContext.CurrentFrame();
        foreach (var type in listFxActiving.ToArray())
        {
            if (!dicCurrentEffects.TryGetValue(type, out var fx) || !fx.IsActive)
                continue;
            _shownFor[type] = _shownFor.GetValueOrDefault(type) + dt;
            var moment = type is MyRobotFxType.FX_LV_UP or MyRobotFxType.FX_ADD_HEALTH;
            if (moment ? _shownFor[type] >= MomentSeconds : type != MyRobotFxType.FX_KING && frame is not null && playerEntity is not null && !StatusCarried(frame, playerEntity.EntityRef, type))
            {
                DeActiveFxByType(type);
                _shownFor.Remove(type);
            }
        }
    }

    /// <summary>Whether an effect of that visual is on the hero in the frame.</summary>
    public static unsafe bool StatusCarried(Frame frame, EntityRef hero, MyRobotFxType type)
    {
        var it = frame.GetAllAttrEffectEntities();
        while (it.Next())
        {
            if (it.Current->Fields.EntityRefTakeAttrEffect == hero && it.Current->Fields.FxType == type)
                return true;
        }
        return false;
    }
}

/// <summary>The status visuals built from primitives, one look per kind (none for kinds without a look).</summary>
public static class StatusFxLooks
{
    public static GameObject? Make(MyRobotFxType type)
    {
        var go = new GameObject("Status/" + type);
        var t = go.transform;
        switch (type)
        {
            case MyRobotFxType.FX_STUN:
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI * 2f / 3f;
                    SkillPieces.Glow(t, "Star" + i, PrimitiveType.Sphere, new Vector3(MathF.Sin(a) * 0.35f, 1.35f, MathF.Cos(a) * 0.35f), new Vector3(0.14f, 0.14f, 0.14f), new Color(1f, 0.9f, 0.2f, 1f));
                }
                break;
            case MyRobotFxType.FX_FREEZE:
                go.AddComponent<MyRobotFX>().material = new Material("Standard") { color = new Color(0.7f, 0.9f, 1f) };
                break;
            case MyRobotFxType.FX_BLIND:
                SkillPieces.Glow(t, "Cloud", PrimitiveType.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.7f, 0.3f, 0.7f), new Color(0.15f, 0.12f, 0.2f, 0.85f));
                break;
            case MyRobotFxType.FX_BURN or MyRobotFxType.FX_BLEED_HP:
                var poison = type == MyRobotFxType.FX_BURN ? new Color(1f, 0.5f, 0.15f, 0.7f) : new Color(0.45f, 0.95f, 0.3f, 0.7f);
                SkillPieces.Glow(t, "Bubble0", PrimitiveType.Sphere, new Vector3(0.25f, 1.1f, 0f), new Vector3(0.16f, 0.16f, 0.16f), poison);
                SkillPieces.Glow(t, "Bubble1", PrimitiveType.Sphere, new Vector3(-0.2f, 1.25f, 0.1f), new Vector3(0.12f, 0.12f, 0.12f), poison);
                break;
            case MyRobotFxType.FX_SLOW or MyRobotFxType.FX_EXHAUST or MyRobotFxType.FX_ARMOR_DOWN:
                SkillPieces.Glow(t, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.1f, 0.02f, 1.1f), new Color(0.55f, 0.4f, 0.9f, 0.6f));
                break;
            case MyRobotFxType.FX_DAMAGE_UP or MyRobotFxType.FX_ARMOR_UP or MyRobotFxType.FX_SPEED_UP or MyRobotFxType.FX_SHIELD or MyRobotFxType.FX_CLEANSE:
                var buff = type switch { MyRobotFxType.FX_DAMAGE_UP => new Color(1f, 0.45f, 0.3f, 0.6f), MyRobotFxType.FX_SPEED_UP => new Color(0.4f, 1f, 0.6f, 0.6f), _ => new Color(0.5f, 0.85f, 1f, 0.6f) };
                SkillPieces.Glow(t, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.02f, 1.2f), buff);
                SkillPieces.Glow(t, "Arrow", PrimitiveType.Capsule, new Vector3(0.45f, 1.2f, 0f), new Vector3(0.18f, 0.25f, 0.18f), buff);
                break;
            case MyRobotFxType.FX_LV_UP or MyRobotFxType.FX_ADD_HEALTH:
                SkillPieces.Glow(t, "Column", PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 0.8f, 0.9f), type == MyRobotFxType.FX_LV_UP ? new Color(1f, 0.9f, 0.4f, 0.3f) : new Color(0.4f, 1f, 0.5f, 0.3f));
                break;
            case MyRobotFxType.FX_KING:
                SkillPieces.Glow(t, "Crown", PrimitiveType.Cylinder, new Vector3(0f, 1.45f, 0f), new Vector3(0.4f, 0.12f, 0.4f), new Color(1f, 0.85f, 0.2f, 1f));
                break;
            case MyRobotFxType.FX_BLOCK_USE_SKILL:
                SkillPieces.Glow(t, "Lock", PrimitiveType.Cube, new Vector3(0f, 1.4f, 0f), new Vector3(0.2f, 0.2f, 0.08f), new Color(0.9f, 0.3f, 0.3f, 0.9f));
                break;
            case MyRobotFxType.FX_RUN_DUST:
                SkillPieces.Glow(t, "Dust", PrimitiveType.Sphere, new Vector3(0f, 0.1f, -0.35f), new Vector3(0.3f, 0.15f, 0.3f), new Color(0.75f, 0.7f, 0.6f, 0.5f));
                break;
            default:
                Object.Destroy(go);
                return null;
        }
        return go;
    }
}
