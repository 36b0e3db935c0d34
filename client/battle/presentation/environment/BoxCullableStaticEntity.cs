using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Services.Tweening;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What a survival box's view reads of its entity in a frame.</summary>
public readonly record struct BoxState(EntityRef Ref, Vector3 Position, bool IsBig, float Health, float MaxHealth, float Delay, bool IsDestroy)
{
    public static unsafe BoxState? Read(Frame? frame, EntityRef box)
    {
        if (frame is null || box.Type != EntityTypes.BoxItem)
            return null;
        var e = frame.GetBoxItem((EntityRefBoxItem)box);
        if (e == null)
            return null;
        var big = frame.FindAsset<BoxItemData>(e->Fields._BoxItemData.Id) is BigBoxItemData;
        return new BoxState(box, new Vector3(e->Transform2D.Position.X.AsFloat, 0f, e->Transform2D.Position.Y.AsFloat), big,
            e->EntityHealthComponent.CurrentHealth.AsFloat, e->EntityHealthComponent.MaxHealth.AsFloat, e->Fields.currentTimeDelay.AsFloat, e->Fields.isDestroy);
    }
}

/// <summary>
/// A survival box's view: it stays in place all match, holding a drawn model and a health bar only while near the
/// camera. A small box has its bar whenever drawn, a big one only once its delay ends; a big box's marker pulses
/// once a second. Once destroyed it ignores culling.
/// </summary>
public sealed class BoxCullableStaticEntity : StaticEntityPrefabRoot, IEntityCullUpdate, IEntityUpdate
{
    public const float OpenDelay = 0.1f;

    public int type;
    public bool isCulled;
    public Vector3 myPosition;
    public BoxModelIngame? curBoxItemEntity;
    public bool wasDestroy;
    public bool wasInited;
    public IInteractiveHpBar? interactiveHP;
    public Transform? mapMarker;
    public float UpdateTime;

    /// <summary>The pools its models come from (the survival pools of the battle unless given).</summary>
    public PoolSurvivalEnvironmentManager? Pools;

    private PoolSurvivalEnvironmentManager? PoolsOrBattle => Pools ?? Environment.SurvivalPools;

    /// <summary>Marker pulses run, for checks.</summary>
    public int Pulses { get; private set; }

    public bool IsBig => type == PoolSurvivalEnvironmentManager.BIG_BOX;

    public void Init(in BoxState box)
    {
        EntityRef = box.Ref;
        (wasDestroy, wasInited, isCulled, curBoxItemEntity, interactiveHP) = (false, false, false, null, null);
        type = box.IsBig ? PoolSurvivalEnvironmentManager.BIG_BOX : PoolSurvivalEnvironmentManager.SMALL_BOX;
        myPosition = box.Position;
        transform.position = myPosition;
        Environment.AddCull(this);
        if (IsBig)
        {
            mapMarker = BattleLook.Piece(transform, "Marker", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.8f, 0.01f, 1.8f), new Color(1f, 0.85f, 0.3f, 0.35f), transparent: true, detail: 16).transform;
            Environment.AddUpdate(this);
        }
        var camera = Environment.CameraPosition();
        var (dx, dz) = (myPosition.x - camera.x, myPosition.z - camera.z);
        if (!EnvironmentContext.IsNear(dx * dx + dz * dz))
        {
            isCulled = true;
            return;
        }
        Draw(box, withBar: !IsBig || box.Delay <= OpenDelay);
    }

    private void Draw(in BoxState box, bool withBar)
    {
        curBoxItemEntity = PoolsOrBattle?.SpawnBox(type);
        if (curBoxItemEntity is null)
            return;
        curBoxItemEntity.transform.SetParent(transform, false);
        curBoxItemEntity.transform.localPosition = Vector3.zero;
        if (withBar)
            interactiveHP = Environment.SpawnHpGUI(IsBig ? InteractiveGUIType.BIG_BOX : InteractiveGUIType.SMALL_BOX, transform, curBoxItemEntity.hpGUISetting, box.Health, box.MaxHealth);
        curBoxItemEntity.InitWhenSpawnFromPool(box.Delay);
        curBoxItemEntity.gameObject.SetActive(true);
    }

    public void OnUpdate(Frame frame) => OnFrame(BoxState.Read(frame, EntityRef), Time.deltaTime);

    /// <summary>A big box's frame: it opens once its delay is at most 0.1 s, and its marker pulses once a second.</summary>
    public void OnFrame(BoxState? box, float dt)
    {
        if (!wasInited && box is { } b && b.Delay <= OpenDelay)
        {
            wasInited = true;
            if (!isCulled && curBoxItemEntity is not null)
            {
                interactiveHP ??= Environment.SpawnHpGUI(IsBig ? InteractiveGUIType.BIG_BOX : InteractiveGUIType.SMALL_BOX, transform, curBoxItemEntity.hpGUISetting, b.Health, b.MaxHealth);
                curBoxItemEntity.ActiveWhenDoneDelay();
            }
        }
        UpdateTime -= dt;
        if (UpdateTime > 0f)
            return;
        UpdateTime = 1f;
        Pulses++;
        if (mapMarker is not null)
            mapMarker.DOScale(new Vector3(1.8f * 1.7f, 0.01f, 1.8f * 1.7f), 0.5f).OnComplete(() => mapMarker?.DOScale(new Vector3(1.8f, 0.01f, 1.8f), 0.3f));
    }

    public bool GetIsCulled() => isCulled;

    public Vector2 GetPosition() => new(myPosition.x, myPosition.z);

    public void OnUpdateCulled(bool culled)
    {
        if (wasDestroy)
            return;
        isCulled = culled;
        if (culled)
        {
            interactiveHP?.DespawnHpGUI();
            interactiveHP = null;
            if (curBoxItemEntity is not null)
            {
                curBoxItemEntity.OnCulling();
                PoolsOrBattle?.DespawnBox(type, curBoxItemEntity);
                curBoxItemEntity = null;
            }
            return;
        }
        if (curBoxItemEntity is null && BoxState.Read(Environment.CurrentFrame(), EntityRef) is { } box)
            Draw(box, withBar: !IsBig || box.Delay <= 0f);
    }

    /// <summary>A hit: a hero's makes the model recoil (and a damage text for the local hero), anything else shakes it.</summary>
    public void OnTakeDamage(PlayerEntity? attacker, int damage, float health, SkillType skillType = SkillType.NONE)
    {
        attacker?.OnDealDamageOnMinions(transform.position, skillType);
        if (curBoxItemEntity is null)
            return;
        if (health > 0f)
        {
            if (attacker is not null)
                curBoxItemEntity.OnTakeDamage(attacker.MyPosition);
            else
                curBoxItemEntity.OnTakeDamage();
            interactiveHP?.OnTakeDamage(health, damage, attacker is { IsMainPlayer: true });
            return;
        }
        interactiveHP?.DespawnHpGUI();
        interactiveHP = null;
    }

    /// <summary>Destroyed: the drawn model breaks into debris with its burst; the view leaves the lists.</summary>
    public void OnDestroyBox()
    {
        wasDestroy = true;
        interactiveHP?.DespawnHpGUI();
        interactiveHP = null;
        curBoxItemEntity?.OnDestroyEnv();
        if (mapMarker is not null)
        {
            mapMarker.DOKill();
            mapMarker.gameObject.SetActive(false);
        }
    }
}
