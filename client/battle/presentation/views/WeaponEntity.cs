/*
 * Turns the firing steps of a hero's weapon into flashes, glows, animator flags and sounds, with a
 * base class for plain guns and subclasses for weapons that alternate, charge, slash or have
 * special shots. Create picks the class from the look's view name and copies authored numbers into
 * it. The hero has to be assigned to playerEntiy before InitWeapon and MuzzleSet run, because
 * overrides of both read it at that moment. From then on DoUpdate advances the effect and any
 * charge or combo timer, while the On... methods react to the weapon's steps. Several subclasses
 * keep the effect in a field of their own type, which their overrides use in place of
 * weaponEffect.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Heroes;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// A hero's weapon view: it follows the simulation's weapon (prepare, fire, end of a trigger) and shows flashes,
/// charge glows and slashes through its effect, and counts the fire sounds it asks for. It decides nothing.
/// </summary>
public class WeaponEntity
{
    public WeaponEffect? weaponEffect;
    public PlayerEntity? playerEntiy;
    public float virtualRange;
    public int totalAtkSound = 1;
    /// <summary>
    /// Read by the charging subclasses for their charge sounds; PlayFire does not look at it, so
    /// fire sounds are asked for either way.
    /// </summary>
    public bool isOn = true;
    public bool isCharging;
    public int tickFire = -1;
    public int TotalTrigger = 3;

    /// <summary>Shots shown, and the fire sounds asked for with the variant of the last.</summary>
    public int ShotsShown { get; protected set; }
    public int FireSounds { get; protected set; }
    public int LastFireVariant { get; protected set; } = -1;

    /// <summary>Triggers finished by the local hero (one round less in its ammunition display each).</summary>
    public int RoundsSpent { get; private set; }

    /// <summary>Picks the fire sound's variant when there are several; the engine's random, not the simulation's.</summary>
    public Func<int, int> RandomVariant { get; set; } = Random.Shared.Next;

    public virtual void DoUpdate(float dt) => weaponEffect?.DoUpdate(dt);

    /// <summary>The rounds of a hero's magazine as its weapon asset gives them, or none without the hero or its asset.</summary>
    public static unsafe int? TriggersOf(Simulation.Core.Frame? frame, Simulation.Core.EntityRef hero)
    {
        // The type test has to come before the cast below, since only a hero's entity may be read
        // as a Hero; the entity is looked up last, once the frame is known to exist.
        if (frame is null || hero.Type != Simulation.Core.EntityTypes.Hero || frame.GetEntity(hero) is var e && e == null)
            return null;
        return Simulation.Combat.WeaponOps.AssetOf(frame, &((Simulation.Core.Hero*)e)->Weapon)?.TotalTrigger;
    }

    public virtual void InitWeapon(in HeroState hero)
    {
    }

    public virtual void ResetWeapon()
    {
    }

    public virtual void OnPlayerInvisible(bool isInvisible)
    {
    }

    /// <summary>
    /// -1 means the weapon has no attack step; the double gun and the melee weapon return 0 or
    /// more.
    /// </summary>
    public virtual int GetStepAtk() => -1;

    public virtual int GetTotalBullet() => 0;

    public virtual void OnPrepareFire() => isCharging = true;

    public virtual void OnCancelRepareFire() => isCharging = false;

    /// <summary>The flash shows only to whom the hero is visible and only near the camera; the sound plays anyway.</summary>
    public virtual void OnFireWeapon(bool isSpecial)
    {
        // A missing hero passes both tests, so a weapon without one still shows its flash.
        if (IsSeenByLocal() && playerEntiy is not { IsCulled: true })
            ShowMuzzle(isSpecial);
        // With the default random, totalAtkSound 3 gives variant 0, 1 or 2; with a single sound
        // nothing is drawn and variant 0 is used.
        PlayFire(totalAtkSound >= 2 ? RandomVariant(totalAtkSound) : 0);
    }

    public virtual void OnFishOnTrigger(int currentTrigger)
    {
        if (playerEntiy is { IsMainPlayer: true })
            RoundsSpent++;
    }

    public virtual void ShowMuzzle(bool isSpecial)
    {
        // Counted before the effect is asked, so the number rises even when no effect is set.
        ShotsShown++;
        weaponEffect?.ShowMuzzleWeapon(isSpecial, 0);
    }

    public virtual void ShowMuzzleFury() => weaponEffect?.ShowMuzzleFury(true);

    public virtual void MuzzleSet(WeaponEffect? effect)
    {
        // Null leaves the earlier effect in place here, whereas the overrides in the subclasses
        // replace theirs with null.
        if (effect is null)
            return;
        weaponEffect = effect;
        effect.SetUp(playerEntiy);
    }

    public virtual void TurnOffSound() => isOn = false;

    public void TurnOnSound() => isOn = true;

    /// <summary>
    /// One reason is enough: no hero, a hero that is not invisible, a teammate of the local hero,
    /// or the local hero itself.
    /// </summary>
    protected bool IsSeenByLocal() => playerEntiy is null || !playerEntiy.heroStatsEngine.IsInvisible || playerEntiy.isTeamWithMain || playerEntiy.IsMainPlayer;

    protected void PlayFire(int variant)
    {
        // The counters record the request, not the playback: they change even when HeroSounds is
        // null and nothing is heard.
        FireSounds++;
        LastFireVariant = variant;
        HeroSounds?.PlayWeaponAudioByType(HeroAudioType.FIRE, variant);
    }

    /// <summary>The hero's sounds, once they are set up.</summary>
    protected HeroAudioController? HeroSounds => playerEntiy is not null && playerEntiy ? playerEntiy.GetComponent<HeroAudioController>() : null;

    /// <summary>The weapon view a hero's model asks for, by its authored name.</summary>
    public static WeaponEntity Create(HeroWeaponLook look) => look.view switch
    {
        "double" => new WeaponDoubleGunEntity(),
        "charge" => new WeaponGunChargeEntity { listChargeStepTime = [.. look.chargeSteps] },
        "movecharge" => new WeaponMoveChargeEntity
        {
            timeToNextState = look.timeToNextState, timeMaxRange = look.timeMaxRange, minRange = look.minRange, maxRange = look.maxRange,
        },
        "melee" => new WeaponMoveEntity(),
        "special" => new GunSpecialEntity(),
        _ => new WeaponEntity(),
    } is var weapon ? weapon.With(look) : throw new InvalidOperationException();

    /// <summary>
    /// Runs on every weapon Create makes. The sound count is raised to at least 1, so an authored 0
    /// still leads to variant 0.
    /// </summary>
    private WeaponEntity With(HeroWeaponLook look)
    {
        virtualRange = look.virtualRange;
        totalAtkSound = Math.Max(1, look.totalAtkSound);
        return this;
    }
}

/// <summary>Two barrels that alternate with the magazine count.</summary>
public sealed class WeaponDoubleGunEntity : WeaponEntity
{
    public WeaponEffectBothSide? weaponDoubleSide;
    public int _curentMagazine;

    /// <summary>
    /// The barrel is the parity of the last trigger count: 3 gives side 1, 2 gives side 0.
    /// </summary>
    public override int GetStepAtk() => _curentMagazine % 2;

    public override void OnFishOnTrigger(int currentTrigger)
    {
        // Stored when a trigger ends, so all shots of one trigger leave from the same side and the
        // next trigger takes the other once the count has moved by one.
        _curentMagazine = currentTrigger;
        base.OnFishOnTrigger(currentTrigger);
    }

    public override void ShowMuzzle(bool isSpecial)
    {
        ShotsShown++;
        weaponDoubleSide?.ShowMuzzleWeapon(false, _curentMagazine % 2);
    }

    /// <summary>
    /// An effect of another type becomes null here; shots are then still counted but nothing is
    /// drawn.
    /// </summary>
    public override void MuzzleSet(WeaponEffect? effect) => weaponDoubleSide = effect as WeaponEffectBothSide;

    public override void DoUpdate(float dt) => weaponDoubleSide?.DoUpdate(dt);

    public override void ShowMuzzleFury() => weaponDoubleSide?.ShowMuzzleFury(true);
}

/// <summary>A gun whose shot grows while held: the local hero's charge advances by steps; the shot's sound is the step reached.</summary>
public sealed class WeaponGunChargeEntity : WeaponEntity
{
    public bool isPlayingSoundCharge;
    public float timeCharge;
    public int level;
    public List<float> listChargeStepTime = [];
    public WeaponEffectGuncharge? weaponEffectCharge;
    public bool hasAudioSource;

    /// <summary>Charge sounds started (once per step reached), for checks.</summary>
    public int ChargeSounds { get; private set; }

    /// <summary>
    /// True only for the local hero, and DoUpdate needs it, so the level of other heroes' guns
    /// stays 0 and their shots use variant 0.
    /// </summary>
    public override void InitWeapon(in HeroState hero) => hasAudioSource = playerEntiy is { IsMainPlayer: true };

    public override void OnPrepareFire()
    {
        isCharging = true;
        isPlayingSoundCharge = true;
        timeCharge = 0f;
        level = 0;
        if (hasAudioSource)
            HeroSounds?.PlayChargeStart();
        playerEntiy?.SetAnimatorFlag(AnimParameter.is_charge_code, true);
        if (IsSeenByLocal())
            weaponEffectCharge?.ShowHoldEnd();
    }

    public override void DoUpdate(float dt)
    {
        base.DoUpdate(dt);
        if (!hasAudioSource || listChargeStepTime.Count == 0 || !isOn || !isCharging || !isPlayingSoundCharge)
            return;
        // The time is not restarted between steps, so the listed times count from the start of the
        // hold. With steps 0.5 and 1.2, level becomes 1 just after 0.5 s and 2 just after 1.2 s.
        // One update advances at most one step.
        timeCharge += dt;
        if (timeCharge > listChargeStepTime[level])
        {
            ChargeSounds++;
            HeroSounds?.PlayChargeStep();
            level++;
            // Past the last step, level equals the list's count and is no longer a valid index;
            // clearing the flag makes DoUpdate return before it reads the list again.
            if (level >= listChargeStepTime.Count)
                isPlayingSoundCharge = false;
        }
    }

    public override void OnCancelRepareFire()
    {
        resetCharge();
        weaponEffectCharge?.HideHoldEnd();
        playerEntiy?.SetAnimatorFlag(AnimParameter.is_charge_code, false);
    }

    /// <summary>
    /// Clears the level but not timeCharge, which OnPrepareFire restarts.
    /// </summary>
    public void resetCharge()
    {
        isCharging = false;
        HeroSounds?.StopCharge();
        isPlayingSoundCharge = false;
        level = 0;
    }

    /// <summary>The fire sound's variant is the charge step reached; the flash shows without a visibility test.</summary>
    public override void OnFireWeapon(bool isSpecial)
    {
        // Reads the level, so it has to run before resetCharge sets it to 0. Two step times allow
        // variants 0 to 2.
        PlayFire(level);
        ShowMuzzle(isSpecial);
    }

    public override void ShowMuzzle(bool isSpecial)
    {
        ShotsShown++;
        weaponEffectCharge?.HideHoldEnd();
        weaponEffectCharge?.ShowMuzzleWeapon(isSpecial, 0);
    }

    public override void ShowMuzzleFury() => weaponEffectCharge?.ShowMuzzleFury(true);

    public override void ResetWeapon() => weaponEffectCharge?.HideHoldEnd();

    public override void OnPlayerInvisible(bool isInvisible)
    {
        // Without a charge there is no glow to hide or bring back.
        if (!isCharging)
            return;
        if (isInvisible)
            weaponEffectCharge?.HideHoldEnd();
        else
            weaponEffectCharge?.ShowHoldEnd();
    }

    public override void MuzzleSet(WeaponEffect? effect)
    {
        // The same object is held twice: weaponEffect lets the base DoUpdate advance it, and the
        // typed field reaches the charge glow. Another type of effect is still updated, but its
        // flashes are not shown.
        weaponEffect = effect;
        effect?.SetUp(playerEntiy);
        weaponEffectCharge = effect as WeaponEffectGuncharge;
    }

    /// <summary>
    /// The step must be below the list's count, so the level reached after the last step cannot be
    /// passed.
    /// </summary>
    public float GetTimeChargeStep(int step) => listChargeStepTime[step];

    public override void TurnOffSound()
    {
        HeroSounds?.StopCharge();
        // Besides the sound, this halts the charge itself, because DoUpdate returns before adding
        // time while isOn is false.
        isOn = false;
    }
}

/// <summary>A movement weapon charged by holding: after a short hold its aim range grows from its least to its most.</summary>
public sealed class WeaponMoveChargeEntity : WeaponEntity
{
    public float _curTimeCharge;
    public int level;
    public float timeToNextState;
    public float timeMaxRange = 1f;
    public float minRange;
    public float maxRange;
    public WeaponEffectMoveCharge? weaponMoveEffectCharge;

    /// <summary>The range the local hero's aim indicator shows while charging.</summary>
    public float CurentRangeUsing { get; private set; }

    /// <summary>
    /// Does not restart the time or the level; it relies on resetCharge having run when the
    /// previous charge was cancelled, fired or reset.
    /// </summary>
    public override void OnPrepareFire()
    {
        isCharging = true;
        playerEntiy?.SetAnimatorFlag(AnimParameter.is_charge_code, true);
    }

    public override void DoUpdate(float dt)
    {
        base.DoUpdate(dt);
        if (playerEntiy is not { IsMainPlayer: true } || !isCharging)
            return;
        _curTimeCharge += dt;
        if (level == 0)
        {
            if (_curTimeCharge > timeToNextState)
            {
                // Only the sounds depend on isOn; the level and the range advance without them,
                // unlike in the charge gun.
                if (isOn)
                {
                    HeroSounds?.PlayChargeStart();
                    HeroSounds?.PlayChargeStep(ring: false);
                }
                // The clock restarts so that the range grows from the end of the short hold, not
                // from its beginning.
                _curTimeCharge = 0f;
                level = 1;
                weaponMoveEffectCharge?.ShowHoldEnd();
            }
        }
        else
        {
            // With minRange 2, maxRange 6 and timeMaxRange 1, a quarter second after the short
            // hold gives 2 + 0.25 * 4 = 3; the clamp holds the range at 6 from one second on.
            CurentRangeUsing = minRange + Math.Clamp(_curTimeCharge / timeMaxRange, 0f, 1f) * (maxRange - minRange);
            if (playerEntiy.MyPlayerRank is { } aim)
                aim.CurentRangeUsing = CurentRangeUsing;
        }
    }

    public override void OnCancelRepareFire()
    {
        resetCharge();
        playerEntiy?.SetAnimatorFlag(AnimParameter.is_charge_code, false);
        weaponMoveEffectCharge?.HideHoldEnd();
    }

    public override void ResetWeapon()
    {
        weaponMoveEffectCharge?.HideHoldEnd();
        resetCharge();
    }

    public override void OnFishOnTrigger(int currentTrigger)
    {
        // The charge ends with the trigger, so OnFireWeapon must already have used the level for
        // its sound.
        resetCharge();
        base.OnFishOnTrigger(currentTrigger);
    }

    /// <summary>
    /// CurentRangeUsing is left as it was and changes again only when a later charge passes its
    /// short hold.
    /// </summary>
    public void resetCharge()
    {
        HeroSounds?.StopCharge();
        _curTimeCharge = 0f;
        level = 0;
        isCharging = false;
    }

    public override void OnFireWeapon(bool isSpecial)
    {
        PlayFire(level);
        ShowMuzzle(isSpecial);
    }

    public override void ShowMuzzle(bool isSpecial)
    {
        ShotsShown++;
        weaponEffect?.ShowMuzzleWeapon(isSpecial, 0);
    }

    /// <summary>
    /// Empty on purpose of effect: the base version would show a fury flash through weaponEffect,
    /// which this class does set.
    /// </summary>
    public override void ShowMuzzleFury()
    {
    }

    public override void OnPlayerInvisible(bool isInvisible)
    {
        if (!isCharging)
            return;
        if (isInvisible)
            weaponMoveEffectCharge?.HideHoldEnd();
        else
            weaponMoveEffectCharge?.ShowHoldEnd();
    }

    public override void MuzzleSet(WeaponEffect? effect)
    {
        weaponEffect = effect;
        weaponMoveEffectCharge = effect as WeaponEffectMoveCharge;
        // The flag is true for the local hero and for teammates, and false when there is no hero.
        weaponMoveEffectCharge?.SetUp(playerEntiy is { isTeamWithMain: true } or { IsMainPlayer: true });
        weaponMoveEffectCharge?.SetUp(playerEntiy);
    }
}

/// <summary>Melee: two attacks within the combo window advance the slash step; past the last step it starts over.</summary>
public sealed class WeaponMoveEntity : WeaponEntity
{
    /// <summary>
    /// Seconds after a shown slash in which another one continues the combo.
    /// </summary>
    public float timeAtkRemain = 0.5f;
    public float tempTimeAtk;
    public int stepAtk;
    public int maxStep = 1;

    public override int GetStepAtk() => stepAtk;

    public override void DoUpdate(float dt)
    {
        base.DoUpdate(dt);
        if (tempTimeAtk > 0f)
            tempTimeAtk -= dt;
        // Tested apart from the countdown, so the step returns to 0 in the same update in which
        // the window runs out.
        if (tempTimeAtk <= 0f)
            stepAtk = 0;
    }

    public override void OnFireWeapon(bool isSpecial)
    {
        // A slash hidden from the local player skips ShowMuzzle and so does not advance the combo;
        // culling is not tested here, unlike in the base class.
        if (IsSeenByLocal())
            ShowMuzzle(isSpecial);
        PlayFire(totalAtkSound >= 2 ? RandomVariant(totalAtkSound) : 0);
        // Stays set from the attack until OnFishOnTrigger clears it.
        if (playerEntiy is not null)
            playerEntiy.heroStatsEngine.IsSpecialMove = true;
    }

    public override void OnFishOnTrigger(int currentTrigger)
    {
        base.OnFishOnTrigger(currentTrigger);
        if (playerEntiy is not null)
            playerEntiy.heroStatsEngine.IsSpecialMove = false;
    }

    public override void ShowMuzzle(bool isSpecial)
    {
        if (weaponEffect is null)
            return;
        // Has to be tested before the window is renewed below. With maxStep 1, quick slashes give
        // steps 0, 1, 0, 1; one that comes after the window has closed starts at 0.
        if (tempTimeAtk > 0f)
        {
            stepAtk++;
            if (stepAtk > maxStep)
                stepAtk = 0;
        }
        tempTimeAtk = timeAtkRemain;
        ShotsShown++;
        weaponEffect.ShowMuzzleWeapon(isSpecial, stepAtk);
    }
}

/// <summary>A gun whose special shots have their own flash.</summary>
public sealed class GunSpecialEntity : WeaponEntity
{
    public WeaponEffectSpecial? weaponEffectSpecial;

    /// <summary>
    /// An effect of another type becomes null, and the special gun then counts its shots without a
    /// flash.
    /// </summary>
    public override void MuzzleSet(WeaponEffect? effect) => weaponEffectSpecial = effect as WeaponEffectSpecial;

    public override void DoUpdate(float dt) => weaponEffectSpecial?.DoUpdate(dt);

    public override void ShowMuzzle(bool isSpecial)
    {
        ShotsShown++;
        weaponEffectSpecial?.ShowMuzzleWeapon(isSpecial, 0);
    }
}
