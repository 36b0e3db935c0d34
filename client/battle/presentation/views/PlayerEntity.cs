using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>A skill's view while it runs on a hero: the hero view updates it and passes on what concerns it.</summary>
public interface IHeroSkillView
{
    SkillType skillType { get; }
    void OnUpdate(Frame frame);
    void OnDealDamage(PlayerEntity target);
    void OnPlayerDie();
    void SetInvisibleWithPlayer(bool isInvisible);
}

/// <summary>
/// The view of one hero: who it is and its team colour as the local player sees it, its model of primitives with its
/// procedural motion, weapon view, bullet pools, auto-aim (the local hero's), battle records, and its reactions to
/// what the simulation reports. It follows the simulation and never changes it.
/// </summary>
public sealed partial class PlayerEntity : MonoBehaviour
{
    public const float INVISIBLE_SPEED = 10f;
    public const int PlayerLayer = 8;
    public const int EnemyLayer = 9;

    public byte playerID;
    public int heroIndex;
    public string playerName = "";
    public HeroType heroType;
    public int SkinID;
    public TeamId teamID;
    public bool IsBot;
    public bool IsMainPlayer;
    public bool isTeamWithMain;
    public bool IsCulled;
    public Color MyColorTeam = BattleLook.TeamRed;
    public Vector3 MyPosition;

    /// <summary>The facing in degrees, in [0, 360).</summary>
    public float Yaw;
    public Quaternion MyRotation = Quaternion.identity;

    /// <summary>The simulation's facing in degrees, as last applied.</summary>
    public float simRotate;
    public Vector3 DeadPos;
    public Vector3 diePos;
    public Vector3 PositionSpawn;
    public readonly HeroStats heroStatsEngine = new();
    public CharacterView? characterView;

    /// <summary>The turning part that carries the model; a forced move lifts it.</summary>
    public Transform? transRotater;
    public HeroModel? model;
    public HeroPoser? poser;
    public HeroAnimator? animator;
    public readonly CharacterAnimationView AnimationView = new();
    public NewPlayerComponent? newPlayerComponent;
    public MyPlayerShadow? myShadow;
    /// <summary>What this hero view asks of its battle: handed over by its view root; a view outside a battle keeps the smallest answers.</summary>
    public HeroViewContext Heroes = new();

    /// <summary>What this hero view reads of its battle's world (the map its moves slide along).</summary>
    public Client.Battle.Presentation.Environment.EnvironmentContext Environment = new();

    public readonly MyStreakScore streakScore = new();
    public readonly PlayerScoreModel playerScoreModel = new();
    public readonly PlayerBulletSpawnController bulletSpawnController = new();
    public PlayerTargetSystemManager? newPlayerAi;
    public PlayerExpSetting? myEXPSetting;
    public readonly List<IHeroSkillView> skillInUsing = new(4);
    public int totalSKillusing;
    public bool isUseSpecialMoveSkill;
    public readonly List<Action> onLevelUp = [];
    public int levelCur = 1;
    public float percentExpCur;
    public float alpha = 1f;
    public float inviSpeed;
    public readonly List<Material> listMat = new(2);

    /// <summary>The marker where the hero fell, while it is dead.</summary>
    public GameObject? deadFlag;

    /// <summary>Whether the after-image trail runs (heroes whose model has one).</summary>
    public bool IsHaveShadow;
    public GhostController? ghostController;
    public RotateModel? rotateModel;

    /// <summary>The status visual kinds made ready on this hero.</summary>
    public HashSet<MyRobotFxType> PreloadedFx { get; } = [];

    /// <summary>The status name shown over the local hero ("STUN", "FREEZE", "BLIND", "HOLDING"), or none.</summary>
    public string? StatusName { get; private set; }

    /// <summary>The status name's text in the player's language, or none.</summary>
    public string? StatusText => StatusName is { } key ? Client.Foundation.Localisation.LocalizeXoMgr.GetWork(key) : null;

    public float heroRadius = 0.45f;
    public float rangeSmoothMove = 0.1f;
    public float rangMoveRaycast;
    public Vector3 directMove;

    /// <summary>Height of the head-up bar's anchor over the feet.</summary>
    public float UiPosY = 1.4f;

    /// <summary>The weapon's reach, which the aim indicator shows until the controls give their own.</summary>
    public float WeaponRange;

    /// <summary>The local hero's aim indicator, once the controls have bound it.</summary>
    public IAimIndicator? MyPlayerRank;

    public Vector3 originalScale = Vector3.one;

    private WeaponEntity _weapon = new();
    private ForceMovePlayer? _forceMove;

    public WeaponEntity _WeaponEntity => _weapon;

    public ForceMovePlayer ForceMovePlayer => _forceMove ??= new ForceMovePlayer(this) { transformForceMove = transRotater };

    /// <summary>Frames of work the view ran, with and without the culled flag (for checks).</summary>
    public int UpdatesRun { get; private set; }

    public bool Started { get; private set; }

    public EntityRef EntityRef => characterView?.entityPrefabRoot?.EntityRef ?? default;

    public Views.HeroStats HeroStats => heroStatsEngine;

    public int Level
    {
        get => levelCur = heroStatsEngine.Level;
        set => heroStatsEngine.Level = levelCur = value;
    }

    /// <summary>The animator's "MoveSpeed" (1 at rest), read by the auto-aim's prediction.</summary>
    public float MoveSpeedParameter => animator?.GetFloat(AnimParameter.is_move_speed_code) is { } s && s > 0f ? s : 1f;

    /// <summary>Makes the turning part the model will hang on; kept from the first call on.</summary>
    public void BuildFigure()
    {
        if (transRotater)
            return;
        transRotater = new GameObject("Rotater").transform;
        transRotater.SetParent(transform, false);
    }

    /// <summary>Takes who the hero is and its state from the simulation hero, and its name and skin from its player record.</summary>
    public void InitStats(in HeroState hero)
    {
        heroIndex = hero.Index;
        playerID = PlayerIdOf(hero);
        heroType = hero.HeroType;
        teamID = hero.Team;
        IsBot = hero.IsBot;
        PositionSpawn = new Vector3(hero.Position.X.AsFloat, 0f, hero.Position.Y.AsFloat);
        MyPosition = PositionSpawn;
        SkinID = 0;
        playerName = Heroes.DefaultName(hero.Team);
        if (Heroes.PlayerRecord(hero.Index) is { } record)
        {
            playerName = record.Name.Length > 0 ? record.Name : playerName;
            SkinID = record.SkinIndex;
        }
        if (hero.BodyRadius > FP._0)
            heroRadius = hero.BodyRadius.AsFloat;
        rangMoveRaycast = rangeSmoothMove + heroRadius + 0.1f;
        WeaponRange = hero.WeaponRange.AsFloat;
        heroStatsEngine.Init(hero.MaxHealth.AsFloat, hero.MoveSpeed.AsFloat);
        streakScore.Initiate(this);
        SyncHeroStats(hero);
    }

    /// <summary>The number the score tables use: a bot's hero index plus 20, a hero without a player its index plus 60, else the player's number.</summary>
    public static byte PlayerIdOf(in HeroState hero) =>
        hero.IsBot ? (byte)(hero.Index + 20) : !hero.HasPlayer ? (byte)(hero.Index + 60) : (byte)hero.PlayerIndex;

    /// <summary>Loads the hero's model in its skin, shows it in the team colour seen from the local player, and fills its pools.</summary>
    public void Preload(Color color)
    {
        LoadSkinForHero(color);
        HeroPreloads.SelfPreloadRobotFX(this);
        HeroPreloads.PreloadRobotFXFromListPlayer(this, CharacterView.GetListPlayerEntity());
        PreloadBulletAndSkillFX();
        foreach (var (slot, _) in Heroes.HeroSkills(this))
        {
            if (slot != SkillType.WEAPON_SKILL)
                deviceController.PreLoadSpawnDevice(slot);
        }
    }

    /// <summary>The hand-held devices of the hero's skills.</summary>
    public readonly DeviceController deviceController = new();

    /// <summary>Builds the model of the hero's kind and skin under the turning part (once), then sets up its colours.</summary>
    public void LoadSkinForHero(Color color)
    {
        BuildFigure();
        if (model is null && HeroModelCatalog.TryOf(heroType) is { } description)
        {
            model = HeroModelBuilder.Build(transRotater!, description, SkinID);
            originalScale = model.Root.localScale;
            UiPosY = model.Height + 0.25f;
            animator = new HeroAnimator(AnimParameter.Common.Concat(HeroModelCatalog.Poses.Rows.Select(r => r.param)));
            AnimationView.heroStats = heroStatsEngine;
            AnimationView.playerEntity = this;
            AnimationView.OnStartGameplay(animator, description.weapon.atkClip, description.weapon.atkClipSpecial);
            AnimationView.StartCharacter(HeroModelCatalog.Poses);
            deviceController.parentRef = model.DeviceAnchor;
            PlayerPosSpawn = PlayerPosSpawnEffect.ForModel(model, Heroes.HeroSkills(this).Select(s => s.Slot));
            AnimationView.deviceController = deviceController;
            poser = gameObject.AddComponent<HeroPoser>();
            (poser.model, poser.animator, poser.animation, poser.melee) = (model, animator, AnimationView, description.weapon.view is "melee");
            newPlayerComponent = new NewPlayerComponent();
            newPlayerComponent.SetUp(model.Renderers);
            myShadow = HeroFigure.Ground(transform, description);
            _weapon = WeaponEntity.Create(description.weapon);
            _weapon.playerEntiy = this;
            _weapon.TotalTrigger = WeaponEntity.TriggersOf(BattleViewContext.CurrentFrame(), EntityRef) is > 0 and var rounds ? rounds : 3;
            _weapon.MuzzleSet(HeroFigure.Effect(model, description.weapon, color));
            if (HeroState.TryGet(BattleViewContext.CurrentFrame(), EntityRef, out var hero))
                _weapon.InitWeapon(hero);
            newPlayerComponent.Initiate();
            rotateModel = new RotateModel();
            rotateModel.Start(model.Root, Heroes.TiltAngle());
            ghostController = GhostController.Create(description.ghost);
            IsHaveShadow = ghostController is not null;
        }
        if (ghostController is not null && model is not null)
            ghostController.SetUpMeshRender(model, transform, isTeamWithMain || IsMainPlayer, model.Description.ghost);
        InitGUI(color);
    }

    /// <summary>The colours by side, the local hero's auto-aim, and everything hidden until the start of play.</summary>
    public void InitGUI(Color color)
    {
        MyColorTeam = color;
        myEXPSetting = new PlayerExpSetting(this);
        if (IsMainPlayer)
            layer_obtacle_wall = WallSlide.DefaultMask;
        if (IsMainPlayer && newPlayerAi is null)
        {
            newPlayerAi = new PlayerTargetSystemManager
            {
                ShownRange = () => MyPlayerRank is { CurentRangeUsing: > 0f } aim ? aim.CurentRangeUsing : WeaponRange,
                ShowsSkillRange = () => MyPlayerRank?.ShowsSkillRange ?? false,
                VelocityOf = hero => HeroState.TryGet(BattleViewContext.CurrentFrame(), hero.EntityRef, out var state)
                    ? new Vector3(state.Velocity.X.AsFloat, 0f, state.Velocity.Y.AsFloat)
                    : null,
            };
            newPlayerAi.Initiate(this, CharacterView.GetListPlayerEntity());
        }
        myShadow?.Initiate(MyShadowColour());
        newPlayerComponent?.SetActive(Started);
        newPlayerComponent?.InitiateColorOutline(isTeamWithMain || IsMainPlayer);
        myShadow?.SetActive(Started);
        if (Started)
            ShowAlive(!heroStatsEngine.IsDie);
    }

    private Color MyShadowColour() =>
        myShadow is null ? MyColorTeam : MyColorTeam == BattleLook.Own || MyColorTeam == BattleLook.TeamBlue || MyColorTeam == BattleLook.TeamRed
            ? MyPlayerShadow.ColourFor(IsMainPlayer, isTeamWithMain, teamID, Heroes.Mode())
            : MyColorTeam;

    /// <summary>The weapon's bullet pool: one per step of its weapon, from its side's templates; then its skills' pools.</summary>
    public void PreloadBulletAndSkillFX()
    {
        if (bulletSpawnController.totalStep > 0)
            return;
        bulletSpawnController.ownerName = transform.parent?.name ?? name;
        var (bulletName, steps, bullets) = Heroes.WeaponBullet(heroType);
        bulletSpawnController.holder = transform;
        bulletSpawnController.posSpawn = PlayerPosSpawn;
        bulletSpawnController.InitWeaponPool(steps);
        var spawner = Bullets.BulletSpawnController.Instance;
        for (var step = 0; step < steps; step++)
        {
            var template = spawner.PreloadSpawnWeponBullet(this, step) ?? spawner.WeaponTemplate(heroType, isTeamWithMain, step, 0);
            bulletSpawnController.InitBulletPool(template, bullets, step, SkillType.WEAPON_SKILL, IsMainPlayer, isTeamWithMain, SpawnPointOf(SkillType.WEAPON_SKILL));
        }
        if (bulletName.Length > 0)
            Heroes.PreloadEntityViews(bulletName, 10);
        HeroPreloads.PreloadSkillBullets(this, SpawnPointOf);
    }

    /// <summary>A skill's bullet pool from its side's template, unless the hero has one already or the skill fires none.</summary>
    public void PreloadBulletFromSkillData(SkillType slot, SkillData skilldata) => HeroPreloads.PreloadSkillBullet(this, slot, skilldata, SpawnPointOf(slot));

    private Transform? SpawnPointOf(SkillType skill) => PlayerPosSpawn?.GetSkillTransform(skill) ?? model?.Muzzle;

    /// <summary>On the local hero's side or not; the layer of its object follows.</summary>
    public bool IsTeamWithMain
    {
        get => isTeamWithMain;
        set
        {
            isTeamWithMain = value;
            gameObject.layer = value ? PlayerLayer : EnemyLayer;
            if (transRotater)
                transRotater!.gameObject.layer = gameObject.layer;
        }
    }

    /// <summary>True for the local hero; otherwise for the same team, team "none" sharing with nobody.</summary>
    public bool EqualsTeam(PlayerEntity? other)
    {
        IsTeamWithMain = other is not null && (other == this || (other.teamID == teamID && teamID != TeamId.NONE));
        return isTeamWithMain;
    }

    public void StartCharacter(bool isMain)
    {
        IsMainPlayer = isMain;
        if (isMain && newPlayerAi is null && model is not null)
            InitGUI(MyColorTeam);
    }

    public void OnStartGame()
    {
        Started = true;
        newPlayerComponent?.SetActive(!heroStatsEngine.IsDie);
        myShadow?.SetActive(!heroStatsEngine.IsDie);
        ShowAlive(!heroStatsEngine.IsDie);
    }

    /// <summary>A view retired while its shots still fly takes their visuals with it.</summary>
    protected override void OnDestroy() => bulletSpawnController.DoDestroy();

    /// <summary>The view's frame work, at the engine's frame time.</summary>
    public void OnUpdate(bool isCulled) => OnUpdate(isCulled, Time.deltaTime);

    /// <summary>
    /// The view's frame work: pools, weapon, skills, the hop, the auto-aim and the streak clock run always; the bush
    /// fade only near the camera.
    /// </summary>
    public void OnUpdate(bool isCulled, float dt)
    {
        IsCulled = isCulled;
        UpdatesRun++;
        bulletSpawnController.DoUpdate(dt);
        _weapon.DoUpdate(dt);
        newPlayerComponent?.Tick(dt);
        if (BattleViewContext.CurrentFrame() is { } frame)
        {
            UpdateSkillsInUse(frame);
        }
        if (!isUseSpecialMoveSkill)
            ForceMovePlayer.DoUpdate(dt);
        if (IsHaveShadow)
            ghostController?.DoUpdate(dt);
        rotateModel?.OnLateUpdate();
        newPlayerAi?.UpdateGame(dt);
        streakScore.Update(dt);
        if (!isCulled)
            UpdateFade(dt);
        if (IsMainPlayer)
            Heroes.SetPredictionArea(MyPosition);
    }

    private void UpdateFade(float dt)
    {
        if (heroStatsEngine.IsInvisible)
        {
            inviSpeed = INVISIBLE_SPEED * dt;
            var t = Math.Clamp(inviSpeed, 0f, 1f);
            if (Heroes.IsCanAlpha(this) || isTeamWithMain || IsMainPlayer)
            {
                alpha += (0.5f - alpha) * t;
                if (alpha > 0.45f)
                    OnInvisibleAlphaUpdate(alpha);
            }
            else
            {
                alpha += (0f - alpha) * t;
                if (alpha <= 0.05f)
                {
                    OnCompleteInvisible();
                    return;
                }
                OnInvisibleAlphaUpdate(alpha);
            }
        }
        else if (alpha < 0.95f)
        {
            alpha += (1f - alpha) * Math.Clamp(inviSpeed, 0f, 1f);
            OnInvisibleAlphaUpdate(alpha);
        }
    }

    private void OnInvisibleAlphaUpdate(float value)
    {
        newPlayerComponent?.InvisibleAlphaSet(value);
        if (!isTeamWithMain && !IsMainPlayer)
            myShadow?.InvisibleAlphaSet(value);
    }

    private void OnCompleteInvisible()
    {
        newPlayerComponent?.OnCompleteInvisible();
        myShadow?.OnCompleteInvisible();
    }

    /// <summary>A change of bush invisibility: stored once per change, the renderers back on so the fade can run.</summary>
    public void OnInvisible(bool isInvisible)
    {
        AnimationView.OnInvisble(isInvisible);
        if (heroStatsEngine.IsInvisible == isInvisible)
            return;
        heroStatsEngine.IsInvisible = isInvisible;
        newPlayerComponent?.OnStartInvisible();
        if (!isTeamWithMain && !IsMainPlayer)
        {
            foreach (var skill in skillInUsing.ToArray())
                skill?.SetInvisibleWithPlayer(isInvisible);
            // the skill views and status visuals the hero's skill side keeps hide with it
            GetComponent<Skills.SkillHero>()?.SetInvisibleWithPlayer(isInvisible);
            _weapon.OnPlayerInvisible(isInvisible);
        }
    }

    public void UpdateTranfromFromSimCallback(Vector3 position, Quaternion rotation, float yaw)
    {
        MyPosition = position;
        MyRotation = rotation;
        Yaw = simRotate = yaw;
        rotateModel?.OnUpdate(yaw);
    }

    public void SyncHeroHealth(FP current, FP max)
    {
        heroStatsEngine.CurrentHealthFP = current;
        heroStatsEngine.MaxHealthFP = max;
        heroStatsEngine.CurrentHealth = current.AsFloat;
        heroStatsEngine.MaxHealth = max.AsFloat;
    }

    public void SyncHeroStats(in HeroState hero)
    {
        SyncHeroHealth(hero.CurrentHealth, hero.MaxHealth);
        heroStatsEngine.IsDie = hero.IsDie;
        if (Started || model is null)
            ShowAlive(!hero.IsDie);
    }

    public void OnUpdatePlayerData(byte newPlayerID)
    {
        if (newPlayerID != playerID)
            playerID = newPlayerID;
    }

    /// <summary>Damage this hero dealt to a box, a bomb or a dummy at that point: the first running view of that skill hears of it.</summary>
    public void OnDealDamageOnMinions(Vector3 pos, SkillType type) => GetComponent<Skills.SkillHero>()?.OnDealDamageOnMinions(pos, type);

    /// <summary>Adds or removes a skill view the hero shows now; a view is listed once however often it is added.</summary>
    public void SkillUsingChange(IHeroSkillView skill, bool isAdd)
    {
        if (isAdd)
        {
            if (skillInUsing.Contains(skill))
                return;
            skillInUsing.Add(skill);
            totalSKillusing++;
        }
        else if (skillInUsing.Remove(skill))
            totalSKillusing--;
    }

    // A view may end (and leave the list) in its own update, or have been destroyed with its pool.
    private void UpdateSkillsInUse(Frame frame)
    {
        for (var i = 0; i < skillInUsing.Count; i++)
        {
            var skill = skillInUsing[i];
            if (skill is Engine.Object gone && !gone)
            {
                SkillUsingChange(skill, false);
                i--;
                continue;
            }
            skill.OnUpdate(frame);
            if (i < skillInUsing.Count && skillInUsing[i] != skill)
                i--;
        }
    }

    /// <summary>The skill views' way in: the hero takes the skill's pose for its play time.</summary>
    public void PlaySkillPose(SkillType skill)
    {
        AnimationView.PlayAnimOfSkill(skill);
        // A cast leaves after-images behind the hero that has a trail.
        if (IsHaveShadow && !heroStatsEngine.IsInvisible)
            ghostController?.DoShow();
    }

    public void PlayNextSkillPose(SkillType skill) => AnimationView.PlayNextStepAnimOfSkill(skill);

    public void StopSkillPose(SkillType skill)
    {
        AnimationView.StopAnimOfSkill(skill);
        ghostController?.DoHide();
    }

    /// <summary>Sets a flag of the model's animator, when it has it.</summary>
    public void SetAnimatorFlag(int id, bool value) => AnimationView.SetAnimatorParam(id, value);

    public bool CanFocus() => !heroStatsEngine.IsDie && !heroStatsEngine.IsInvisible && !heroStatsEngine.IsUnderGround;

    public Vector3 GetTargetPosition() => newPlayerAi?.GetTargetPosition() ?? MyPosition;

    public Vector3 GetUiPos() => new(MyPosition.x, UiPosY + (transRotater ? transRotater!.localPosition.y : 0f), MyPosition.z);

    /// <summary>Shows or clears a status name over the hero; only the local hero shows one.</summary>
    public void UpdatePlayerStatusName(bool show, string key)
    {
        if (!IsMainPlayer)
            return;
        if (show)
            StatusName = key;
        else if (StatusName == key)
            StatusName = null;
    }

    public void ResetToDefault() => Level = 1;

    /// <summary>The local hero's stick direction; its x turns with a mirrored camera.</summary>
    public void SetDirection(Vector3 direction, float mirror = 1f) => directMove = new Vector3(direction.x * mirror, direction.y, direction.z);

    /// <summary>The stick direction bent along a wall it points into; into a corner, none.</summary>
    public Vector2 DirectMove => WallSlide.Direction(directMove, MyPosition, rangMoveRaycast, Environment.Map(), layer_obtacle_wall);

    /// <summary>Shows or hides the model, its ring and its shadow.</summary>
    public void ShowFigure(bool shown) => ShowAlive(shown);

    internal void ShowAlive(bool alive)
    {
        // A fallen hero leaves nothing on the ground: figure, ring and shadow go together. The free shots of its
        // pools wait under it too, switched off; they are the pools' to show, or every one would stand at the hero.
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.name != "BulletTemplate" && child.GetComponent<Bullets.BulletWP>() is null)
                child.SetActive(alive);
        }
    }

    // The reactions to what the simulation reports live in PlayerEntityReactions.cs.
    /// <summary>The player is back (answered the idle warning): the hero a bot took over returns to them.</summary>
    public void SendPlayerConnectCommand() => Heroes.SendCommand(playerID, new PlayerConnectCommand { connectState = true });

    public void OnFireWeapon(int tick, bool isSpecial) => HeroReactions.OnFireWeapon(this, tick, isSpecial);

    public void OnDie(PlayerEntity? killer, float x, float y, float z) => HeroReactions.OnDie(this, killer, new Vector3(x, y, z));

    public void OnRespawn() => HeroReactions.OnRespawn(this);

    public void DoReceiveDamage(FP damage, bool byMain) => HeroReactions.DoReceiveDamage(this, damage.AsFloat, byMain);

    public void OnDealDamage(FP damage, PlayerEntity? target, int skillType) => HeroReactions.OnDealDamage(this, damage.AsFloat, target, (SkillType)skillType);

    internal void SetStarted(bool started) => Started = started;
}
