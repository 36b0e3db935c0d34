using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Engine;
using Services.Tweening;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// A normal star (a crown in the king mode): its model comes from the middle-star spawner and flies in, from the map
/// centre in 0.6 s for a middle star or from its drop in 0.35 s; a pick-up scores for a collector of the other
/// team (never in the king mode) and the model jumps to the collector.
/// </summary>
public sealed class NormalStarEntity : BaseItemEntity
{
    public StarModel? starModel;
    public bool isInMiddle;
    public TeamId teamBelong;
    public ItemType type;

    public TeamId TeamBelong => teamBelong;
    public bool IsInMiddle => isInMiddle;

    public override void OnInit(in ViewEntity entity)
    {
        if (ItemState.Read(BattleViewContext.CurrentFrame(), entity.Ref) is not { } item)
            return;
        OnInit(entity.Ref, item, transform.position);
    }

    public void OnInit(EntityRef entityRef, in ItemState item, Vector3 end)
    {
        type = item.Type;
        CanGetItem = true;
        BattleViewContext.RegisterItem(entityRef, this);
        (isInMiddle, teamBelong) = (item.IsInMiddle, item.TeamBelong);
        var local = Environment.Items.LocalHero();
        var ally = local is not null && local.teamID == teamBelong;
        starModel = SpawnStarMid.Instance.DoSpawnMidleItem(ally, type);
        var start = isInMiddle ? Vector3.zero : item.DropOrigin ?? end;
        starModel.Setup(start, end, isInMiddle, ally, Environment.Items.Mode() == InGameMode.KING);
    }

    /// <summary>Whether a collection scores: never in the king mode, never for the star's own team.</summary>
    public static bool Scores(InGameMode mode, TeamId collector, TeamId belong) => mode != InGameMode.KING && collector != belong;

    public override void OnCollect(PlayerEntity collector)
    {
        BattleViewContext.UnRegisterItem(EntityRef);
        if (Scores(Environment.Items.Mode(), collector.teamID, teamBelong))
            Environment.Items.AddStarScore(collector);
        CanGetItem = false;
        if (starModel is null)
            return;
        if (collector.IsMainPlayer)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.COLLECT_NOMARD_STAR, transform.position);
        starModel.OnTakeStar(collector);
        starModel = null;
    }

    public override void Hide()
    {
    }

    public override void Show()
    {
    }

    public override void DoDestroy()
    {
        if (starModel is not null && SpawnStarMid.IsAlive)
            SpawnStarMid.Instance.DespawnItem(starModel, starModel._isAllyStar);
        starModel = null;
        base.DoDestroy();
    }
}

/// <summary>
/// An experience orb: it springs up when it appears near the camera, and on pick-up jumps to the collector. A middle
/// orb is shown once; the others start hidden unless they can be taken already, and come back on their spawn events.
/// </summary>
public sealed class EXPEntity : BaseItemEntity
{
    public const float jumpTime = 0.2f;
    public const float heightStart = 0.5f;
    public const float startScaleX = 1.1f;
    public const float verlocity = 3f;
    public const float tarGetScaleValue = 1f;
    public const float dampingRatio = 0.32f;
    public const float omega = 8f;

    public float curTime;
    public bool isJumping;
    public bool isSpawning;
    public bool needSound;
    public bool isMiddle;
    public float x;
    public float v;
    public float startDif;
    public Vector3 starPosition;
    public Vector3 targetPos;
    public PlayerEntity? playerTake;

    public override void OnInit(in ViewEntity entity)
    {
        Look = BattleLook.Exp;
        Shape = PrimitiveType.Sphere;
        Size = 0.22f;
        BuildModel(MapOrbModel);
        BattleViewContext.RegisterItem(entity.Ref, this);
        starPosition = transform.position;
        if (ItemState.Read(BattleViewContext.CurrentFrame(), entity.Ref) is not { } item)
            return;
        // An orb that can be taken already shows: a hidden orb that can be picked up would be taken unseen.
        if (item.IsInMiddle || item.CanTake)
            OnRespawn();
        else
            Hide();
        isMiddle = item.IsInMiddle;
    }

    /// <summary>Shown again; near the camera (squared distance at most 144) with the spring bounce.</summary>
    public override void OnRespawn()
    {
        var camera = Environment.CameraPosition();
        if ((camera - transform.position).sqrMagnitude <= EnvironmentContext.CAMERA_IN_SCREEN_SQUARE)
        {
            (x, v, startDif, isSpawning) = (startScaleX, verlocity, startScaleX - tarGetScaleValue, true);
        }
        CanGetItem = true;
        Show();
    }

    public override void DoUpdate()
    {
        var dt = Time.deltaTime;
        if (isJumping)
        {
            curTime += dt;
            var (position, done) = ItemMotion.Jump(starPosition, targetPos, curTime, jumpTime);
            transform.position = position;
            if (done)
            {
                if (needSound)
                    BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.COLLECT_EXP, targetPos);
                if (playerTake is not null)
                    Environment.Items.HeroEffect(playerTake, MyRobotFxType.FX_GET_EXP);
                isJumping = false;
                Hide();
            }
            return;
        }
        if (isSpawning && _model is not null)
            isSpawning = !StepBounce(dt, _model);
    }

    /// <summary>One spring step of the appear bounce; true once it settled (within the tolerance, snapped).</summary>
    public bool StepBounce(float dt, Transform model)
    {
        (x, v) = EnvObject.Spring(x, v, tarGetScaleValue, dampingRatio, omega, dt);
        var settled = MathF.Abs(x - tarGetScaleValue) < EnvObject.SpringValueTolerance && MathF.Abs(v) < EnvObject.SpringVelocityTolerance;
        if (settled)
            (x, v) = (tarGetScaleValue, 0f);
        var y = 2f * tarGetScaleValue - x;
        model.localScale = new Vector3(y * Size, x * Size, y * Size);
        model.localPosition = new Vector3(0f, Size + (x - tarGetScaleValue) / startDif * heightStart, 0f);
        return settled;
    }

    public override void OnCollect(PlayerEntity collector)
    {
        if (collector.myEXPSetting is not { } tally)
            return;
        tally.SetEXP(Client.Foundation.Util.Constant.EXP_RECEIVE_ONE, 0);
        collector.playerScoreModel.questData.count_exp++;
        if (collector.IsCulled)
            Hide();
        else
        {
            (isJumping, isSpawning, curTime, playerTake) = (true, false, 0f, collector);
            needSound = collector.IsMainPlayer;
        }
        targetPos = ItemMotion.InFront(collector.MyPosition, collector.transform.forward, 0.35f);
        starPosition = transform.position;
    }

    public override void Show()
    {
        transform.position = starPosition;
        base.Show();
    }

    public override void Hide()
    {
        if (isMiddle)
        {
            BattleViewContext.UnRegisterItem(EntityRef);
            isMiddle = false;
        }
        base.Hide();
        playerTake = null;
    }
}

/// <summary>A mini health pack: a green cross that turns; its pick-up bursts green and the local collector hears it.</summary>
public sealed class MiniHPEntity : BaseItemEntity
{
    public Vector3 pos;

    protected override GameObject? ModelOfMap => MapHpModel;

    public override void OnInit(in ViewEntity entity)
    {
        (Look, Shape, Size) = (BattleLook.Health, PrimitiveType.Cube, 0.32f);
        pos = transform.position;
        base.OnInit(entity);
    }

    public override void OnCollect(PlayerEntity collector)
    {
        NewEffectController.ShowAt(NewEffectType.PAR_EFFECT_TAKE_HP, transform.position + new Vector3(0f, 0.3f, 0f));
        if (collector.IsMainPlayer)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.COLLECT_HP, transform.position);
        base.OnCollect(collector);
    }
}

/// <summary>
/// The super star's item view: it hands its place and landing delay to the super-star spawner, which shows the star.
/// The star is shown and hidden by the spawner, so showing or hiding this view does nothing (it never fails).
/// </summary>
public sealed class SuperStarEntity : BaseItemEntity
{
    public override void OnInit(in ViewEntity entity)
    {
        if (ItemState.Read(BattleViewContext.CurrentFrame(), entity.Ref) is not { } item)
            return;
        CanGetItem = true;
        BattleViewContext.RegisterItem(entity.Ref, this);
        SpawnSuperStar.Instance.DoSpawnSuperStar(transform.position, item.CurrentTime);
    }

    public override void OnCollect(PlayerEntity collector)
    {
        // The local side defends the star it takes; the others attack with it.
        var local = collector.IsMainPlayer || collector.isTeamWithMain;
        Skills.SkillHero.Of(collector).heroAudio?.PlayVoiceByType(local ? HeroVoiceType.DEF_VOICE : HeroVoiceType.ATK_VOICE, 0f);
        CanGetItem = false;
        if (collector.IsMainPlayer)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.COLLECT_SUPPER_STAR, transform.position);
        BattleViewContext.UnRegisterItem(EntityRef);
    }

    public override void DoUpdate()
    {
    }

    public override void Hide()
    {
    }

    public override void Show()
    {
    }

    public override void DoDestroy()
    {
        if (SpawnSuperStar.IsAlive)
            SpawnSuperStar.Instance.HideStar();
        base.DoDestroy();
    }
}

/// <summary>A survival item (a health pack or a boost), drawn only while near the camera; every pick-up counts a star for its collector.</summary>
public sealed class BaseItemCullableEntity : BaseItemEntity, IEntityCullUpdate
{
    public bool isCulled;
    public Vector3 myPosition;
    public ItemType itemType;
    public int value;

    /// <summary>The drawn model, which shows the pick-up.</summary>
    public BaseItemCullModel? curBaseItem;

    public override void OnInit(in ViewEntity entity)
    {
        myPosition = transform.position;
        var item = ItemState.Read(BattleViewContext.CurrentFrame(), entity.Ref);
        itemType = item?.Type ?? ItemType.NORMAL_HP;
        value = item?.Value ?? 0;
        (Look, Shape, Size) = itemType == ItemType.NORMAL_HP ? (BattleLook.Health, PrimitiveType.Cube, 0.32f) : (BattleLook.Boost, PrimitiveType.Sphere, 0.3f);
        BuildModel();
        if (_model is not null)
            ModelOf(_model.gameObject).InitWhenSpawnFromPool(item ?? new ItemState(itemType, TeamId.NONE, false, myPosition, null, value, 0f));
        Environment.AddCull(this);
        CanGetItem = true;
        BattleViewContext.RegisterItem(entity.Ref, this);
        var camera = Environment.CameraPosition();
        var (dx, dz) = (myPosition.x - camera.x, myPosition.z - camera.z);
        OnUpdateCulled(!EnvironmentContext.IsNear(dx * dx + dz * dz));
    }

    public bool GetIsCulled() => isCulled;

    public Vector2 GetPosition() => new(myPosition.x, myPosition.z);

    public void OnUpdateCulled(bool culled)
    {
        isCulled = culled;
        if (curBaseItem is not null)
            curBaseItem.isCulled = culled;
        _model?.gameObject.SetActive(!culled && CanGetItem);
    }

    /// <summary>The model's part of a survival item: a health pack's or a boost's, made once with the model.</summary>
    private BaseItemCullModel ModelOf(GameObject model)
    {
        if (curBaseItem is not null)
            return curBaseItem;
        if (itemType == ItemType.NORMAL_HP)
            return curBaseItem = model.AddComponent<MiniHPCullModel>();
        var boost = model.AddComponent<BoostItemCullModel>();
        (boost.Shape, boost.Size, boost.Look, boost.Items) = (Shape, Size, Look, Environment.Items);
        return curBaseItem = boost;
    }

    public override void OnCollect(PlayerEntity collector)
    {
        if (!isCulled && curBaseItem is not null)
            curBaseItem.OnCollect(collector);
        Environment.Items.AddStarScore(collector);
        base.OnCollect(collector);
    }

    public const float BoostJumpSeconds = 0.3f;

    /// <summary>The hero effect a boost plays on its collector; none for other kinds.</summary>
    public static MyRobotFxType? BoostEffect(ItemType type) => type switch
    {
        ItemType.INCREASE_MAX_HP_ITEM => MyRobotFxType.FX_GET_BOOST_MAX_HP,
        ItemType.INCREASE_DMG_ITEM => MyRobotFxType.FX_GET_BOOST_DMG,
        ItemType.INCREASE_ATK_SPEED_ITEM => MyRobotFxType.FX_GET_BOOST_ATK_SPEED,
        _ => null,
    };

    /// <summary>The collected-boost text shows for the local hero, or, while the local hero is dead, for the hero the camera follows.</summary>
    public static bool MayShowBoostText(PlayerEntity collector, ItemsContext items) => collector.IsMainPlayer
        || items.LocalHero() is { heroStatsEngine.IsDie: true } && items.Followed() == collector;

    /// <summary>A boost's title (in the player's language) and value text; empty for other kinds.</summary>
    public static (string Title, string Value) BoostTitle(ItemType type, int value) => type switch
    {
        ItemType.INCREASE_MAX_HP_ITEM => (Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.MAX_HP), "+ " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %"),
        ItemType.INCREASE_DMG_ITEM => (Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.DMG_INGAME), "+ " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %"),
        ItemType.INCREASE_ATK_SPEED_ITEM => (Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.ATK_SPEED), "+ " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %"),
        ItemType.BONUS_SKILL_UPGRADE => (Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.SKILL_UP), "+ 1"),
        _ => ("", ""),
    };

    public override void DoDestroy()
    {
        if (!isCulled)
            curBaseItem?.OnDestroyBaseItem();
        isCulled = true;
        base.DoDestroy();
    }
}
