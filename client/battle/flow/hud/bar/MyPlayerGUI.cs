using Client.Battle.Presentation.Effects;
using System.Globalization;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Bar;

/// <summary>A timer of a skill in use on the local hero's bar; <see cref="NoneType"/> marks a free slot.</summary>
public sealed class SkillActiveTimeUI
{
    public const int NoneType = 255;
    public int type = NoneType;
    /// <summary>The timer's fill, 1 when the skill starts and 0 when its time is up.</summary>
    public float CurTime { get; set; }
    public bool shown;
}

/// <summary>The local hero's one-line status message: rises and fades; bonus lines queue, plain ones drop while one shows.</summary>
public sealed class PlayerStatusUI
{
    public static readonly Color statusColor = new Color32(0, 244, 255, 255);
    public const float flyToYvalue = 40f;

    public bool isShowStatus;
    public string txtStatus = "";
    public Color color = Color.white;
    public float age;
    public readonly Queue<string> status = new();

    public void Setup(string content, bool isStatus)
    {
        if (isShowStatus)
        {
            if (isStatus)
                status.Enqueue(content);
            return;
        }
        txtStatus = content;
        isShowStatus = true;
        color = isStatus ? statusColor : Color.white;
        age = 0f;
    }

    public void Tick(float dt)
    {
        if (!isShowStatus)
            return;
        age += dt;
        if (age < 3.5f)
            return;
        isShowStatus = false;
        CheckStatus();
    }

    public void CheckStatus()
    {
        if (status.Count > 0)
            Setup(status.Dequeue(), true);
    }

    public float Rise => flyToYvalue * Math.Clamp(age / 2f, 0f, 1f);

    public float Alpha => age < 1.5f ? 1f : 1f - 0.9f * Math.Clamp((age - 1.5f) / 2f, 0f, 1f);
}

/// <summary>
/// The bar over one hero: name, health with its trailing bar, level, experience, stars and crown, hit pulse, emote,
/// and, for the local hero, ammunition and reload, the danger flash, status name, skill timers and pick-up texts.
/// </summary>
public sealed class MyPlayerGUI : IHeroOverheadUI
{
    public const float maxScale = 1.05f, timeToMaxSize = 0.1f, timeTonormad = 0.1f, heathBarFadeDangerTime = 0.4f;
    public const float THRESHOLD_SHOW_NEXT_TEXTEFFECT = 0.75f;
    public const int TEXT_DAMAGE_UNIT = 500;
    public const int loopTimes = 2;

    public PlayerEntity? mainPlayer;
    public bool isLocal;
    public bool nameShown = true;
    public string txtPlayerName = "";
    public Color nameColor = Color.white;
    public string txtCurentHeath = "";
    public string txtLevel = "1";
    public string txtStar = "";
    public string txtEffect = "";
    public bool starShown;
    public bool crownShown;
    public float maxHealth = 1f, curHp = 1f;
    public float healthFill = 1f, fillTemp = 1f;
    public float healthTempDelayTime = 0.35f, healthTempSlider_Speed = 0.6f;
    public float healthTempDelayTime_run;
    public bool doingTempHeathSlideDown;
    public bool isShowDanger;
    public float heathBarFadeDangerTimeTemp, dangerAlpha;
    public bool flagHeath;
    public bool isShowEffectTakeDamage;
    public int step;
    public float curTime, curSize = 1f, fadeValue;
    public float weaponReloadTime, weaponTimeForOneBulletRegen, curentWeaponReloadTime;
    public int curMag, totalTrigger = 1;
    public float loadedFill = 1f, reloadFill = 1f;
    public float expFill;
    public float alpha;
    public bool isDie;
    public bool isShowingEmoj;
    public int emojiId = -1;
    public float playtime;
    public bool detectIcon;

    /// <summary>How often a hero invisible by a skill looks for enemies close by, and how close (squared) is close.</summary>
    public const float timeUpdateDetectInvisble = 1f;
    public const float squareDistanceSkillInvisble = 9f;

    /// <summary>Enemies this hero (invisible by a skill) has near it, one bit per hero index mod 32.</summary>
    public uint bitplayerDetected;
    public float curTimeUpdateInvisbile;
    public bool isDetectedVisibleSkill;

    /// <summary>Invisible heroes that have this hero near them; the icon shows while any does.</summary>
    public int insightCount;
    public readonly SkillActiveTimeUI[] arrSkillActive = [new(), new(), new()];
    public PlayerStatusUI myStatus = new();

    public PlayerStatusUI MyStatus { get => myStatus; set => myStatus = value; }

    public MyPlayerGUI()
    {
        pool.Init(() => new TextEffectTakeDamage(), 0);
        poolBoostTextFly.Init(() => new TextEffectCollectBoost(), 0);
    }
    public const int preloadText = 5;

    /// <summary>Where numbers in a burst start and how high they rise, so numbers in a row do not cover each other.</summary>
    public static Vector2[] NumberSlots() => [new(0f, 110f), new(-46f, 128f), new(46f, 120f), new(-24f, 142f), new(24f, 136f)];

    /// <summary>Damage and heal numbers.</summary>
    public readonly TextPlyEffectPPool pool = new() { totalPos = NumberSlots().Length - 2, posTextSpawn = NumberSlots() };

    /// <summary>Pick-up texts.</summary>
    public readonly TextCollectBoostEffectPPool poolBoostTextFly = new();

    /// <summary>The numbers in flight, oldest first.</summary>
    public IReadOnlyList<TextFlyEffect> numbers => pool.Spawned;
    public readonly Queue<TextEffectCollectBoost> queueTextFlyEffect = new(10);
    public readonly List<TextEffectCollectBoost> boosts = [];
    public float currentCountDownNextTextEffect;
    public Color damageTextEffectColor = Color.white;
    public InGameMode mode;
    public bool holdingSuper;

    /// <summary>Whether the hero is in danger (below 30 % health, or 50 % holding the super star or crown).</summary>
    public static bool InDanger(float health, float max, bool holding) => max > 0f && health < max * (holding ? 0.5f : 0.3f);

    /// <summary>The shown health: rounded half to even, at least 1.</summary>
    public static string HealthText(float h) => Math.Max(1, (int)MathF.Round(h, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Requests and ends the danger tint of the screen.</summary>
    public ScreenEffects? screen;

    public void ShowName() => nameShown = true;

    public void ShowStatusLine(string text, bool isBonus) => myStatus.Setup(text, isBonus);

    public void Initiate(PlayerEntity hero, bool local, InGameMode mode, in HudHero state)
    {
        mainPlayer = hero;
        hero.MyPlayerGUIInfo = this;
        isLocal = local;
        this.mode = mode;
        weaponReloadTime = state.ReloadFull.AsFloat;
        totalTrigger = curMag = state.Magazine;
        curentWeaponReloadTime = weaponReloadTime;
        weaponTimeForOneBulletRegen = totalTrigger == 0 ? 0f : weaponReloadTime / totalTrigger;
        damageTextEffectColor = local ? new Color(1f, 0f, 0f, 1f) : Color.white;
        // Allies' numbers are rare (only what the local hero deals to them), so only the local hero and enemies preload.
        if ((local || !hero.isTeamWithMain) && pool.FreeCount + pool.Spawned.Count == 0)
            pool.Preload(preloadText);
        ResetName();
        nameShown = !(mode.IsSurvivalMode() && !local && !hero.isTeamWithMain);
        txtLevel = Math.Max(1, state.Level).ToString(CultureInfo.InvariantCulture);
        fillTemp = 1f;
        expFill = 0f;
        loadedFill = reloadFill = 1f;
        healthFill = 1f;
        maxHealth = Math.Max(1f, state.State.MaxHealth.AsFloat);
        CurrHP = state.State.CurrentHealth.AsFloat;
    }

    public void ResetName()
    {
        if (mainPlayer is null)
            return;
        txtPlayerName = mainPlayer.playerName;
        nameColor = mainPlayer.MyColorTeam;
    }

    public float CurrHP
    {
        get => curHp;
        set
        {
            curHp = value;
            txtCurentHeath = HealthText(value);
            healthFill = maxHealth <= 0f ? 0f : Math.Clamp(value / maxHealth, 0f, 1f);
            if (!isLocal)
                return;
            var danger = InDanger(value, maxHealth, holdingSuper);
            if (danger && !isShowDanger)
            {
                screen?.ShowEffectScreen(ColorSreenType.DANGER);
                isShowDanger = true;
            }
            else if (!danger && isShowDanger)
            {
                screen?.HideEffectScreen(ColorSreenType.DANGER);
                isShowDanger = false;
                dangerAlpha = 0f;
            }
        }
    }

    public void ResetHealthGUI(float newMax, float newCurrent)
    {
        if (newCurrent < curHp && !doingTempHeathSlideDown)
        {
            doingTempHeathSlideDown = true;
            healthTempDelayTime_run = healthTempDelayTime;
            fillTemp = healthFill;
        }
        maxHealth = Math.Max(1f, newMax);
        CurrHP = newCurrent;
    }

    public void SetLevel(int level) => txtLevel = level.ToString(CultureInfo.InvariantCulture);

    public void UpdateProcessEXP(float percent) => expFill = Math.Clamp(percent, 0f, 1f);

    public void UpdateStarUI(int n)
    {
        if (n == 0)
        {
            starShown = false;
            txtStar = "";
            return;
        }
        if (!starShown && !crownShown)
            starShown = true;
        txtStar = n.ToString(CultureInfo.InvariantCulture);
    }

    public void SetActiveSuperStar(bool on)
    {
        crownShown = on;
        if (on && mode != InGameMode.KING)
            starShown = false;
    }

    /// <summary>A hit (positive) pulses the bar; numbers show for the local hero's fights, heals on the local hero.</summary>
    public void DoReceiveDamgeOrAddHealth(float damageDetail, bool damageByMainPlayer)
    {
        if (damageDetail > 0f)
        {
            curTime = 0f;
            step = 0;
            isShowEffectTakeDamage = true;
            if (damageByMainPlayer && !(mainPlayer?.IsCulled ?? false))
            {
                var amount = (int)damageDetail;
                pool.SpawnText(amount.ToString(CultureInfo.InvariantCulture), damageTextEffectColor, true, amount / TEXT_DAMAGE_UNIT);
            }
        }
        else if (isLocal)
        {
            var amount = (int)damageDetail;
            pool.SpawnText((-amount).ToString(CultureInfo.InvariantCulture), new Color(0f, 1f, 0f, 1f), false, amount / TEXT_DAMAGE_UNIT);
        }
    }

    /// <summary>Marks the local aim indicator reloading (its disabled colour) or not (its weapon colour).</summary>
    public static Action<bool> AimReloading { get => AimReloadingSlot.Value; set => AimReloadingSlot.Value = value; }
    private static readonly HostLocal<Action<bool>> AimReloadingSlot = new(() => _ => { });

    public void OnFireGUI()
    {
        curMag--;
        loadedFill = weaponReloadTime <= 0f ? 0f : weaponTimeForOneBulletRegen * curMag / weaponReloadTime;
        curentWeaponReloadTime -= weaponTimeForOneBulletRegen;
        if (curMag < 1)
            AimReloading(true);
    }

    public void UpdateSkillActiveTime(float value, int type)
    {
        foreach (var slot in arrSkillActive)
        {
            if (slot.type == type || slot.type == SkillActiveTimeUI.NoneType)
            {
                slot.type = type;
                slot.shown = true;
                slot.CurTime = value;
                return;
            }
        }
    }

    public void SkillActiveRemove(int type)
    {
        var at = Array.FindIndex(arrSkillActive, s => s.type == type);
        if (at < 0)
            return;
        for (var i = at; i < arrSkillActive.Length; i++)
        {
            var next = i + 1 < arrSkillActive.Length ? arrSkillActive[i + 1] : null;
            arrSkillActive[i].type = next?.type ?? SkillActiveTimeUI.NoneType;
            arrSkillActive[i].CurTime = next?.CurTime ?? 0f;
            arrSkillActive[i].shown = arrSkillActive[i].type != SkillActiveTimeUI.NoneType;
        }
    }

    /// <summary>Shows an emote for its clip's length twice over; an emote without a clip goes again on the next update.</summary>
    public void OnShowEmoji(int id, bool show, float? clipLength)
    {
        if (!show)
        {
            playtime = 0f;
            isShowingEmoj = false;
            emojiId = -1;
            return;
        }
        isShowingEmoj = true;
        emojiId = id;
        playtime = clipLength is { } length ? length * loopTimes + 0.1f : 0f;
    }

    public void EffectCollectBoost(string content, string value)
    {
        var text = (TextEffectCollectBoost)poolBoostTextFly.Spawn(false);
        text.Setup(content, value);
        queueTextFlyEffect.Enqueue(text);
    }

    private void ResetGUI(float simulationMax)
    {
        if (mode == InGameMode.KING) { }
        else if (mode == InGameMode.DUAL_SURVIVAL)
        {
            maxHealth = Math.Max(1f, simulationMax);
            CurrHP = maxHealth;
        }
        else
            CurrHP = maxHealth;
        fillTemp = 1f;
        doingTempHeathSlideDown = false;
        dangerAlpha = 0f;
        ResetName();
        foreach (var s in arrSkillActive)
        {
            s.shown = false;
            s.type = SkillActiveTimeUI.NoneType;
        }
    }

    public void OnPlayerDie(float simulationMax)
    {
        ResetGUI(simulationMax);
        alpha = 0f;
        isDie = true;
    }

    public void OnPlayerRespawn(float simulationMax)
    {
        ResetGUI(simulationMax);
        isDie = false;
        alpha = 1f;
    }

    public void InvisibleAlphaSet(float a)
    {
        if (!isDie)
            alpha = a;
    }

    /// <summary>One rendered frame of the bar; <paramref name="hero"/> is the hero in the current frame, when it is there.</summary>
    public void OnUpdate(float dt, HudHero? hero, float riseHeight)
    {
        pool.DoUpdate(dt);
        if (isShowEffectTakeDamage)
        {
            curTime += dt;
            if (step == 0)
            {
                var f = curTime / timeToMaxSize;
                curSize = 1f + (maxScale - 1f) * Math.Clamp(f, 0f, 1f);
                fadeValue = f;
                if (f >= 1f)
                {
                    curTime = 0f;
                    step = 1;
                }
            }
            else
            {
                var f = curTime / timeTonormad;
                curSize = maxScale + (1f - maxScale) * Math.Clamp(f, 0f, 1f);
                fadeValue = 1f - f;
                if (f >= 1f)
                {
                    curTime = 0f;
                    step = 0;
                    isShowEffectTakeDamage = false;
                    fadeValue = 0f;
                    curSize = 1f;
                }
            }
        }
        if (doingTempHeathSlideDown)
        {
            if (healthTempDelayTime_run > 0f)
                healthTempDelayTime_run -= dt;
            else
            {
                fillTemp -= healthTempSlider_Speed * dt;
                if (fillTemp <= healthFill)
                {
                    fillTemp = healthFill;
                    doingTempHeathSlideDown = false;
                }
            }
        }
        if (isLocal)
        {
            if (isShowDanger)
            {
                heathBarFadeDangerTimeTemp += dt;
                var f = heathBarFadeDangerTimeTemp / heathBarFadeDangerTime;
                var a = Math.Clamp(f, 0f, 1f);
                dangerAlpha = flagHeath ? a : 1f - a;
                if (f > 1f)
                {
                    flagHeath = !flagHeath;
                    heathBarFadeDangerTimeTemp = 0f;
                }
            }
            if (hero is { } h)
                Ammunition(h.ReloadPerShot, h.ReloadProgress, h.ReloadFull);
            if (curMag > 0)
                AimReloading(false);
            foreach (var b in boosts)
                b.DoUpdate(dt);
            boosts.RemoveAll(b => !b.IsActive);
            currentCountDownNextTextEffect -= dt;
            if (currentCountDownNextTextEffect <= 0f && queueTextFlyEffect.Count > 0)
            {
                var next = queueTextFlyEffect.Dequeue();
                next.ShowEffect(poolBoostTextFly, riseHeight);
                boosts.Add(next);
                currentCountDownNextTextEffect = THRESHOLD_SHOW_NEXT_TEXTEFFECT;
            }
            myStatus.Tick(dt);
        }
        if (isShowingEmoj)
        {
            playtime -= dt;
            if (playtime < 0f)
                OnShowEmoji(-1, false, null);
        }
    }

    /// <summary>The hero turned invisible by a skill: the next check runs at once.</summary>
    public void EnableDetectInvisble()
    {
        isDetectedVisibleSkill = true;
        curTimeUpdateInvisbile = 0f;
    }

    /// <summary>The skill's invisibility ended: every enemy this hero had near it loses its icon.</summary>
    public void ClearDetectSkillInvisbleIcon(IEnumerable<(int Index, Vector2 Position, MyPlayerGUI Bar)> livingEnemies)
    {
        isDetectedVisibleSkill = false;
        foreach (var (index, _, bar) in livingEnemies)
        {
            if ((bitplayerDetected & DetectBit(index)) != 0)
                bar.OnDetectedBy(false);
        }
        bitplayerDetected = 0;
    }

    /// <summary>Once a second while invisible by a skill: enemies coming within 3 units are told, those leaving told again.</summary>
    public void DetectInvisible(float dt, Vector2 position, IEnumerable<(int Index, Vector2 Position, MyPlayerGUI Bar)> livingEnemies)
    {
        if (!isDetectedVisibleSkill || (curTimeUpdateInvisbile -= dt) > 0f)
            return;
        curTimeUpdateInvisbile = timeUpdateDetectInvisble;
        foreach (var (index, at, bar) in livingEnemies)
        {
            var d2 = (at - position).sqrMagnitude;
            var bit = DetectBit(index);
            if ((bitplayerDetected & bit) != 0 && d2 > squareDistanceSkillInvisble)
            {
                bitplayerDetected &= ~bit;
                bar.OnDetectedBy(false);
            }
            else if ((bitplayerDetected & bit) == 0 && d2 <= squareDistanceSkillInvisble)
            {
                bitplayerDetected |= bit;
                bar.OnDetectedBy(true);
            }
        }
    }

    /// <summary>An invisible enemy found this hero near it, or lost it.</summary>
    public void OnDetectedBy(bool detected)
    {
        insightCount = Math.Max(0, insightCount + (detected ? 1 : -1));
        detectIcon = insightCount > 0;
    }

    private static uint DetectBit(int heroIndex) => 1u << (int)((uint)heroIndex % 32u);

    /// <summary>Loaded shots follow the weapon's reload progress; the magazine refills when the reload is complete.</summary>
    public void Ammunition(FP perShot, FP progress, FP full)
    {
        weaponTimeForOneBulletRegen = perShot.AsFloat;
        curentWeaponReloadTime = progress.AsFloat;
        weaponReloadTime = full.AsFloat;
        if (progress < full)
        {
            if (curMag < totalTrigger && progress >= perShot * (curMag + 1))
            {
                curMag = perShot == FP.Zero ? 0 : FPMath.FloorToInt(progress / perShot);
                loadedFill = full == FP.Zero ? 0f : (perShot * curMag / full).AsFloat;
            }
        }
        else if (curMag != totalTrigger)
        {
            curMag = totalTrigger;
            loadedFill = 1f;
        }
        reloadFill = full == FP.Zero ? 1f : Math.Clamp((progress / full).AsFloat, 0f, 1f);
    }
}
