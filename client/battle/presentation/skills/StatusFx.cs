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
    /// <summary>How long a switched-off visual stays shown.</summary>
    public const float FadeSeconds = 0.5f;

    public MyRobotFxType Type;
    public bool IsActive;
    private float _fade;
    private float _clock;

    public bool IsOff => !IsActive && _fade <= 0f;

    /// <summary>How many times it was switched on (for checks).</summary>
    public int Activations { get; private set; }

    /// <summary>The controller it belongs to, asked whether its owner is hidden.</summary>
    public MyFXController? controller;

    public void Init(MyFXController? owner, MyRobotFxType type)
    {
        controller = owner;
        Type = type;
        gameObject.SetActive(false);
    }

    /// <summary>Switched on; an owner hidden in a bush keeps it out of sight until it comes out.</summary>
    public virtual void Active()
    {
        Activations++;
        IsActive = true;
        _fade = 0f;
        _clock = 0f;
        if (Type != MyRobotFxType.FX_FREEZE)
            gameObject.SetActive(controller is null || !controller.CheckInvisible());
    }

    public virtual void DeActive()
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

    /// <summary>One frame: stuns and pick-ups circle, pick-ups rise too; a fading visual goes off at the end of its fade.</summary>
    public virtual void OnUpdate(float dt)
    {
        _clock += dt;
        if (Type == MyRobotFxType.FX_STUN)
            transform.localRotation = Quaternion.AngleAxis(_clock * 240f, Vector3.up);
        else if (StatusFxLooks.IsPickUp(Type))
        {
            transform.localRotation = Quaternion.AngleAxis(_clock * 180f, Vector3.up);
            if (Type != MyRobotFxType.FX_GET_SUPER_STAR)
                transform.localPosition = new Vector3(0f, Math.Min(_clock, 1f) * 0.6f, 0f);
        }
        if (_fade > 0f)
        {
            _fade -= dt;
            if (_fade <= 0f)
                gameObject.SetActive(false);
        }
    }
}

/// <summary>The freeze's visual: no object shows; its material goes on the owner's skin.</summary>
public sealed class MyRobotFXAndMaterial : MyRobotFX
{
    public Material? material;
}

/// <summary>The status visuals of one owner: one instance per kind, switched on and off on request, run every frame.</summary>
public abstract class MyFXController : MonoBehaviour
{
    public readonly Dictionary<MyRobotFxType, MyRobotFX> dicCurrentEffects = [];
    public readonly List<MyRobotFxType> listFxActiving = new(4);

    /// <summary>Makes the visual of that kind from its template once; a kind without a template gives nothing.</summary>
    public void PreloadFxByType(MyRobotFxType type)
    {
        if (dicCurrentEffects.ContainsKey(type) || ListRobotEffectManager.Instance.GetPrefabByType(type) is not { } prefab)
            return;
        PreloadFx(prefab, type);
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

    /// <summary>A copy of the template under the owner, kept in its own place; a template without a visual on it makes nothing.</summary>
    public virtual void PreloadFx(GameObject prefab, MyRobotFxType type)
    {
        var instance = Object.Instantiate(prefab, Holder);
        if (instance.GetComponent<MyRobotFX>() is not { } fx)
        {
            Object.Destroy(instance);
            return;
        }
        fx.Init(this, type);
        Keep(fx, type);
    }

    /// <summary>Files a made visual; a second copy of a kind stays unused.</summary>
    protected virtual void Keep(MyRobotFX fx, MyRobotFxType type) => dicCurrentEffects.TryAdd(type, fx);

    public virtual void PreloadFxNeed()
    {
        foreach (var need in ListRobotEffectManager.Instance.ListPrefabFxNeed)
            PreloadFxByType(need.type);
    }

    /// <summary>Whether the owner is in a special move (a dash, a skill's jump), when a trail leaves no puffs.</summary>
    public virtual bool CheckIsInSpeacialMove() => false;

    public virtual Vector3 GetOwnerPosition() => transform.position;

    public virtual Quaternion GetOwnerRotation() => transform.rotation;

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

    /// <summary>Whether the owner is hidden from the local player now; an owner that never hides answers false.</summary>
    public virtual bool CheckInvisible() => false;

    public abstract void ActiveFxByType(MyRobotFxType fxType, bool needAddToActiveList = true);

    public abstract void DeActiveFxByType(MyRobotFxType fxType);

    public abstract void DeActiveAllFx();
}

/// <summary>A hero's status visuals; a dead hero takes none but its run dust, and a freeze only changes the skin.</summary>
public sealed class MyRobotFXController : MyFXController
{
    public PlayerEntity? playerEntity;
    public MyRobotFX? fx_RunDust;

    protected override void Start() => PreloadFxNeed();

    /// <summary>The start kinds, then the run dust, a trail of puffs dropped where the hero ran.</summary>
    public override void PreloadFxNeed()
    {
        base.PreloadFxNeed();
        if (fx_RunDust is null && ListRobotEffectManager.Instance.GetPrefabByType(MyRobotFxType.FX_RUN_DUST) is { } dust)
            PreloadFx(dust, MyRobotFxType.FX_RUN_DUST);
    }

    protected override void Keep(MyRobotFX fx, MyRobotFxType type)
    {
        if (type == MyRobotFxType.FX_RUN_DUST)
            fx_RunDust = fx;
        else
            base.Keep(fx, type);
    }

    public override bool CheckIsInSpeacialMove() => playerEntity is { } p && (p.isUseSpecialMoveSkill || p.GetComponent<SkillHero>() is { isUseSpecialMoveSkill: true });

    // A trail lets go of its parent to leave its puffs behind, so it goes with its hero.
    protected override void OnDestroy()
    {
        if (fx_RunDust is MyRobotFxByDistance { IsNotInParent: true } trail && trail)
            Object.Destroy(trail.gameObject);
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
            if (fx is MyRobotFXAndMaterial { material: { } icy } && playerEntity is not null)
                Presentation.Heroes.HeroReactions.ChangeSkinMaterial(playerEntity, icy, true, false);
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
            EndFreezeLook(fx);
        fx.DeActive();
    }

    public override void DeActiveAllFx()
    {
        foreach (var (type, fx) in dicCurrentEffects)
        {
            if (type == MyRobotFxType.FX_FREEZE && fx.IsActive)
                EndFreezeLook(fx);
            fx.DeActive();
        }
        fx_RunDust?.DeActive();
    }

    // the icy look leaves the stack of looks; a look still on (a buff's) comes back
    private void EndFreezeLook(MyRobotFX fx)
    {
        if (fx is MyRobotFXAndMaterial { material: { } icy } && playerEntity is not null)
            Presentation.Heroes.HeroReactions.ChangeDefaultSkinMaterial(playerEntity, icy, true);
    }

    public override bool CheckInvisible() => playerEntity is { isTeamWithMain: false, heroStatsEngine.IsInvisible: true };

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

    /// <summary>Visuals of a moment (a level-up, a heal, a pick-up) that end on their own after this many seconds; the super star's stays while it is held.</summary>
    public const float MomentSeconds = 1f;

    // Room for every visual from the start: grown in play, its resize was compiled on the game's thread mid-battle.
    private readonly Dictionary<MyRobotFxType, float> _shownFor = new(Enum.GetValues<MyRobotFxType>().Length);

    protected override void OnUpdateExtra(float dt)
    {
        // the hero's running pose says when its dust trails behind it
        if (playerEntity is { } runner && fx_RunDust is { } trail)
        {
            if (runner.AnimationView.RunDust && !trail.IsActive)
                ActiveFxByType(MyRobotFxType.FX_RUN_DUST);
            else if (!runner.AnimationView.RunDust && trail.IsActive)
                DeActiveFxByType(MyRobotFxType.FX_RUN_DUST);
        }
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
            var moment = type is MyRobotFxType.FX_LV_UP or MyRobotFxType.FX_ADD_HEALTH || StatusFxLooks.IsPickUp(type) && type != MyRobotFxType.FX_GET_SUPER_STAR;
            var ended = moment ? _shownFor[type] >= MomentSeconds
                : type == MyRobotFxType.FX_GET_SUPER_STAR ? playerEntity is not null && !playerEntity.heroStatsEngine.HasSuperStar
                : type != MyRobotFxType.FX_KING && frame is not null && playerEntity is not null && !StatusCarried(frame, playerEntity.EntityRef, type);
            if (ended)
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

/// <summary>
/// A practice dummy's status visuals: the kinds the local hero inflicts on enemies are made for it; a freeze puts the
/// icy material on the dummy's body and takes it off again. A dummy never hides.
/// </summary>
public sealed class MyOtherFXController : MyFXController
{
    public Transform? transformOwner;
    public MeshRenderer? bodyRenderer;
    public Material? defaultMaterial;

    /// <summary>The hero whose inflicted kinds were made, once they are.</summary>
    public PlayerEntity? LoadedFor { get; private set; }

    protected override void Start()
    {
        if (bodyRenderer is not null)
            defaultMaterial = bodyRenderer.sharedMaterial;
    }

    public override void PreloadFxNeed()
    {
    }

    public override Vector3 GetOwnerPosition() => transformOwner ? transformOwner!.position : transform.position;

    public override Quaternion GetOwnerRotation() => transformOwner ? transformOwner!.rotation : transform.rotation;

    /// <summary>Makes the visual of every kind the hero's weapon and skills inflict on enemies.</summary>
    public void LoadPlayerFX(PlayerEntity playerEntity)
    {
        LoadedFor = playerEntity;
        foreach (var (_, skill) in playerEntity.Heroes.HeroSkills(playerEntity))
        {
            foreach (var effect in skill.effectDataForEnemy)
            {
                if (effect.fxType != MyRobotFxType.NONE)
                    PreloadFxByType(effect.fxType);
            }
        }
    }

    public override void ActiveFxByType(MyRobotFxType fxType, bool needAddToActiveList = true)
    {
        if (listFxActiving.Contains(fxType) || !dicCurrentEffects.TryGetValue(fxType, out var fx))
            return;
        if (needAddToActiveList)
            listFxActiving.Add(fxType);
        if (fxType == MyRobotFxType.FX_FREEZE)
        {
            fx.IsActive = true;
            if (fx is MyRobotFXAndMaterial { material: { } icy } && bodyRenderer is not null)
            {
                defaultMaterial ??= bodyRenderer.sharedMaterial;
                bodyRenderer.sharedMaterial = new Material(bodyRenderer.sharedMaterial!) { color = icy.color, name = icy.name };
            }
            return;
        }
        fx.Active();
    }

    public override void DeActiveFxByType(MyRobotFxType fxType)
    {
        if (!dicCurrentEffects.TryGetValue(fxType, out var fx))
            return;
        if (fxType == MyRobotFxType.FX_FREEZE && fx.IsActive)
            EndFreezeLook();
        fx.DeActive();
    }

    public override void DeActiveAllFx()
    {
        foreach (var (type, fx) in dicCurrentEffects)
        {
            if (type == MyRobotFxType.FX_FREEZE && fx.IsActive)
                EndFreezeLook();
            fx.DeActive();
        }
    }

    private void EndFreezeLook()
    {
        if (bodyRenderer is not null && defaultMaterial is not null)
            bodyRenderer.sharedMaterial = defaultMaterial;
    }
}

/// <summary>The status visuals built from primitives, one look per kind (none for kinds without a look).</summary>
public static class StatusFxLooks
{
    /// <summary>The kinds a pick-up plays on its collector.</summary>
    public static bool IsPickUp(MyRobotFxType type) => type is MyRobotFxType.FX_GET_EXP or MyRobotFxType.FX_GET_NORMAL_STAR
        or MyRobotFxType.FX_GET_NORMAL_STAR_TEAM or MyRobotFxType.FX_GET_SUPER_STAR or MyRobotFxType.FX_GET_BOOST_DMG
        or MyRobotFxType.FX_GET_BOOST_ATK_SPEED or MyRobotFxType.FX_GET_BOOST_MAX_HP;

    /// <summary>A boost's colour: damage red-orange, attack speed yellow, health green.</summary>
    public static Color BoostColour(MyRobotFxType type) => type switch
    {
        MyRobotFxType.FX_GET_BOOST_DMG => new Color(1f, 0.42f, 0.25f, 0.8f),
        MyRobotFxType.FX_GET_BOOST_ATK_SPEED => new Color(1f, 0.88f, 0.3f, 0.8f),
        _ => new Color(0.4f, 1f, 0.5f, 0.8f),
    };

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
                go.AddComponent<MyRobotFXAndMaterial>().material = new Material("Standard") { name = "Freeze", color = new Color(0.7f, 0.9f, 1f) };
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
            case MyRobotFxType.FX_GET_EXP:
                // soft pale-blue sparks around a rising ring
                SkillPieces.Glow(t, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1f, 0.02f, 1f), new Color(0.55f, 0.75f, 1f, 0.55f));
                Sparks(t, 5, 0.45f, 0.9f, 0.12f, new Color(0.7f, 0.85f, 1f, 0.85f));
                break;
            case MyRobotFxType.FX_GET_NORMAL_STAR or MyRobotFxType.FX_GET_NORMAL_STAR_TEAM:
                // gold stars circling over the head; a team star adds a ring in the team's blue
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI * 2f / 3f;
                    Items.StarMesh.Piece(t, new Vector3(MathF.Sin(a) * 0.4f, 1.3f, MathF.Cos(a) * 0.4f), 0.35f, BattleLook.Star);
                }
                if (type == MyRobotFxType.FX_GET_NORMAL_STAR_TEAM)
                    SkillPieces.Glow(t, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(1f, 0.02f, 1f), new Color(BattleLook.TeamBlue.r, BattleLook.TeamBlue.g, BattleLook.TeamBlue.b, 0.6f));
                Sparks(t, 4, 0.5f, 1.1f, 0.1f, new Color(1f, 0.92f, 0.5f, 0.85f));
                break;
            case MyRobotFxType.FX_GET_SUPER_STAR:
                // the holder carries a big turning star over the head and a gold glow at its feet
                Items.StarMesh.Piece(t, new Vector3(0f, 1.75f, 0f), 0.6f, BattleLook.Star);
                SkillPieces.Glow(t, "Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(1.3f, 0.01f, 1.3f), new Color(1f, 0.85f, 0.3f, 0.4f));
                break;
            case MyRobotFxType.FX_GET_BOOST_DMG or MyRobotFxType.FX_GET_BOOST_ATK_SPEED or MyRobotFxType.FX_GET_BOOST_MAX_HP:
                // a rising column of the boost's colour with arrows pointing up
                var colour = BoostColour(type);
                SkillPieces.Glow(t, "Column", PrimitiveType.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.9f, 0.7f, 0.9f), new Color(colour.r, colour.g, colour.b, 0.25f));
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI * 2f / 3f;
                    SkillPieces.Glow(t, "Arrow" + i, PrimitiveType.Capsule, new Vector3(MathF.Sin(a) * 0.45f, 0.9f + 0.2f * i, MathF.Cos(a) * 0.45f), new Vector3(0.16f, 0.28f, 0.16f), colour);
                }
                break;
            case MyRobotFxType.FX_RUN_DUST:
                // a faint low puff: the trail marks a run without covering the ground
                SkillPieces.Glow(t, "Dust", PrimitiveType.Sphere, new Vector3(0f, 0.06f, -0.35f), new Vector3(0.2f, 0.07f, 0.2f), new Color(0.6f, 0.56f, 0.48f, 0.28f));
                break;
            default:
                Object.Destroy(go);
                return null;
        }
        return go;
    }

    /// <summary>A ring of soft round sparks at a height.</summary>
    private static void Sparks(Transform parent, int count, float radius, float height, float size, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2f / count;
            SkillPieces.Glow(parent, "Spark" + i, PrimitiveType.Sphere, new Vector3(MathF.Sin(a) * radius, height + 0.15f * (i % 2), MathF.Cos(a) * radius), new Vector3(size, size, size), colour);
        }
    }
}
