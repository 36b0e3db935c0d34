/*
 * Switches the flash, glow and slash pieces of a hero's weapon on and off in answer to shots, fury
 * and held charges. A shot call lights a piece and loads a countdown; DoUpdate then runs the
 * countdowns down by the elapsed time and calls OnWeaponCountdownEnd when the weapon's one
 * expires. Variants keep that loop and override what a shot lights and what expiry does, mostly
 * sharing tempTimeWeaponMuzzle. The variants that pick pieces or layers by side need their SetUp
 * to run before the first shot.
 */
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// The visible pieces of a hero's weapon: the shot's flash, the fury flash, barrels, the held charge's glow and
/// melee slashes. Flashes end by countdown (0.5 s unless authored otherwise).
/// </summary>
public class WeaponEffect
{
    public GameObject? muzzleWeapon;
    public GameObject? muzzleFury;
    public float timeWeaponMuzzle = 0.5f;
    public float timeFuryMuzzle = 0.5f;
    /// <summary>
    /// Seconds left; zero or less means idle, so setting a positive value is what starts a flash's
    /// timing.
    /// </summary>
    public float tempTimeWeaponMuzzle;
    public float tempTimeFuryMuzzle;

    /// <summary>Times a flash was started, for checks.</summary>
    public int Plays { get; protected set; }

    public virtual void SetUp(PlayerEntity? player)
    {
    }

    public virtual void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        if (muzzleWeapon is null)
            return;
        // A shot during a running flash restarts the time instead of adding to it: with 0.5 s,
        // shots at 0 and 0.3 s end at 0.8 s.
        tempTimeWeaponMuzzle = timeWeaponMuzzle;
        Show(muzzleWeapon, true);
    }

    public virtual void ShowMuzzleFury(bool isShow)
    {
        if (muzzleFury is null)
            return;
        // Loaded for a hide as well; its later expiry then only switches off a piece that is
        // already dark.
        tempTimeFuryMuzzle = timeFuryMuzzle;
        Show(muzzleFury, isShow);
    }

    public virtual void ShowHoldEnd()
    {
    }

    public virtual void HideHoldEnd()
    {
    }

    public virtual void DoUpdate(float dt)
    {
        // The countdown is already at or below zero when the hook runs, so an override may load a
        // new value there to start another phase.
        if (Tick(ref tempTimeWeaponMuzzle, dt))
            OnWeaponCountdownEnd();
        if (Tick(ref tempTimeFuryMuzzle, dt) && muzzleFury is not null)
            Show(muzzleFury, false);
    }

    protected virtual void OnWeaponCountdownEnd()
    {
        if (muzzleWeapon is not null)
            Show(muzzleWeapon, false);
    }

    /// <summary>Counts a positive countdown down; true in the frame it runs out.</summary>
    protected static bool Tick(ref float countdown, float dt)
    {
        // An idle countdown is left alone, which is why expiry is reported once: 0.5 with steps of
        // 0.2 goes 0.3, 0.1, about -0.1 (true), then stays false.
        if (countdown <= 0f)
            return false;
        countdown -= dt;
        return countdown <= 0f;
    }

    protected void Show(GameObject piece, bool on)
    {
        // Counts requests to light a piece, even one already lit. Code that calls SetActive
        // directly bypasses the count.
        if (on)
            Plays++;
        piece.SetActive(on);
    }

    public static bool IsShown(GameObject? piece) => piece is not null && piece.activeSelf;
}

/// <summary>Two barrels: the left flashes, the right joins 0.2 s later, both clear 0.5 s after that.</summary>
public sealed class WeaponEffectAutoChangeSide : WeaponEffect
{
    public GameObject? muzzleWeapon_Right;
    public float timeToChangeNextSide = 0.2f;
    /// <summary>
    /// Phase flag: false while waiting to light the right barrel, true while waiting to clear both.
    /// </summary>
    public bool hasChangeBothSide;

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        // A new shot returns to the first phase from any point, so the right barrel goes dark
        // again until its delay has passed.
        hasChangeBothSide = false;
        tempTimeWeaponMuzzle = timeToChangeNextSide;
        if (muzzleWeapon is not null)
            Show(muzzleWeapon, true);
        if (muzzleWeapon_Right is not null)
            Show(muzzleWeapon_Right, false);
    }

    protected override void OnWeaponCountdownEnd()
    {
        if (!hasChangeBothSide)
        {
            hasChangeBothSide = true;
            if (muzzleWeapon_Right is not null)
                Show(muzzleWeapon_Right, true);
            // Reloading the countdown makes the hook run a second time; with the defaults the left
            // barrel is lit for about 0.7 s and the right for 0.5 s.
            tempTimeWeaponMuzzle = timeWeaponMuzzle;
            return;
        }
        if (muzzleWeapon is not null)
            Show(muzzleWeapon, false);
        if (muzzleWeapon_Right is not null)
            Show(muzzleWeapon_Right, false);
    }
}

/// <summary>Alternating barrels: the side that fired stays lit until the other fires.</summary>
public sealed class WeaponEffectBothSide : WeaponEffect
{
    public GameObject? muzzleWeapon_Right;
    public int currentIndex;

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        // A negative countdown is idle, so DoUpdate never clears the barrel just lit. Index 0
        // lights the left one, any other index the right.
        tempTimeWeaponMuzzle = -1f;
        currentIndex = index;
        if (muzzleWeapon is not null)
            Show(muzzleWeapon, index == 0);
        if (muzzleWeapon_Right is not null)
            Show(muzzleWeapon_Right, index != 0);
    }

    public override void ShowMuzzleFury(bool isShow)
    {
        // Switches the parent object, so whatever hangs beside the fury piece goes with it. No
        // countdown is loaded, so it stays lit until a call with false.
        if (muzzleFury?.transform.parent?.gameObject is { } parent)
            Show(parent, isShow);
    }
}

/// <summary>A charge gun's flashes: a bigger one for a special shot, and the glow of the held charge chosen by side.</summary>
public sealed class WeaponEffectGuncharge : WeaponEffect
{
    public const float TimeWeaponSpecialMuzzle = 0.5f;

    public GameObject? specialMuzzle;
    public GameObject? holdend_Ally;
    public GameObject? holdend_Enemy;
    public GameObject? holdEndParArr;
    public float tempTimeWeaponSpecialMuzzle;

    public override void SetUp(PlayerEntity? player)
    {
        // Chooses only when both glows exist; otherwise holdEndParArr keeps what it held. A null
        // player counts as the enemy side.
        if (holdend_Ally is not null && holdend_Enemy is not null)
            holdEndParArr = player is { isTeamWithMain: true } or { IsMainPlayer: true } ? holdend_Ally : holdend_Enemy;
    }

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        if (isFireSpecial)
        {
            // A special shot without its own piece shows nothing; it doesn't fall back to the
            // normal flash.
            if (specialMuzzle is null)
                return;
            // Kept apart from the normal countdown, so both flashes can overlap and each ends on
            // its own time.
            tempTimeWeaponSpecialMuzzle = TimeWeaponSpecialMuzzle;
            Show(specialMuzzle, true);
            return;
        }
        base.ShowMuzzleWeapon(isFireSpecial, index);
    }

    public override void DoUpdate(float dt)
    {
        base.DoUpdate(dt);
        if (Tick(ref tempTimeWeaponSpecialMuzzle, dt) && specialMuzzle is not null)
            Show(specialMuzzle, false);
    }

    public override void ShowHoldEnd()
    {
        if (holdEndParArr is not null)
            Show(holdEndParArr, true);
    }

    public override void HideHoldEnd()
    {
        if (holdEndParArr is not null)
            Show(holdEndParArr, false);
    }
}

/// <summary>One melee combo step: its slash, whether its hit box is live, and the turn of the hit effect it leaves.</summary>
public sealed class SlashFx
{
    public GameObject? par;
    public bool isTrigger;
    public int layer;
    public Vector3 Rotation_Hit_Fx;
}

/// <summary>Melee slashes: each combo step its own, live as a hit box for a visible or local-side attacker.</summary>
public class WeaponMoveEffect : WeaponEffect
{
    public const int AllyLayer = 30;
    public const int EnemyLayer = 31;

    public PlayerEntity? player;
    public SlashFx[] listFlash = [];
    public Vector3 curentRotation;
    /// <summary>
    /// Used to index listFlash unchecked, so it must stay within the array's bounds.
    /// </summary>
    public int currentActiveIndex;

    /// <summary>The blade's own burst on a struck hero; without one the common splash shows.</summary>
    public Effects.NewExplosion? collisionHeroFxCustom;

    public int lenghSlashFx => listFlash.Length;

    public override void SetUp(PlayerEntity? owner)
    {
        player = owner;
        var ally = owner is { isTeamWithMain: true } or { IsMainPlayer: true };
        foreach (var slash in listFlash)
            slash.layer = ally ? AllyLayer : EnemyLayer;
    }

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        if (listFlash.Length == 0)
            return;
        // Steps out of range use the nearest slash: with three slashes, 5 becomes 2 and -1 becomes
        // 0.
        index = Math.Clamp(index, 0, listFlash.Length - 1);
        tempTimeWeaponMuzzle = timeWeaponMuzzle;
        // Hidden before the new slash is shown; in the reverse order a repeated step would end up
        // dark.
        if (listFlash[currentActiveIndex].par is { } previous)
            previous.SetActive(false);
        if (listFlash[index].par is { } shown)
            Show(shown, true);
        currentActiveIndex = index;
        var onLocalSide = player is { isTeamWithMain: true } or { IsMainPlayer: true };
        // An invisible attacker from the other side gets no live hit box from this slash; with no
        // player set, it goes live.
        if (onLocalSide || player is null || !player.heroStatsEngine.IsInvisible)
            listFlash[index].isTrigger = true;
        curentRotation = listFlash[index].Rotation_Hit_Fx;
    }

    protected override void OnWeaponCountdownEnd()
    {
        if (listFlash.Length == 0)
            return;
        var current = listFlash[currentActiveIndex];
        if (player is { isTeamWithMain: true } or { IsMainPlayer: true })
            current.isTrigger = false;
        current.par?.SetActive(false);
    }

    public void EnableWeaponCollider(bool isEnable)
    {
        // Only the local player's own weapon reacts, and then all slashes change together, not
        // just the current one.
        if (player is not { IsMainPlayer: true })
            return;
        foreach (var slash in listFlash)
            slash.isTrigger = isEnable;
    }
}

/// <summary>A charged movement weapon's flashes and hold glow, each chosen by side once at set-up.</summary>
public sealed class WeaponEffectMoveCharge : WeaponMoveEffect
{
    public GameObject? allyMuzzle, enemyMuzzle, allyMuzzleSpecial, enemyMuzzleSpecial, holdend_Ally, holdend_Enemy;
    public GameObject? holdEnd;

    /// <summary>
    /// An overload, not an override: the inherited SetUp taking a player sets the owner and slash
    /// layers but picks none of these pieces.
    /// </summary>
    public void SetUp(bool isTeamWithMain)
    {
        holdEnd = isTeamWithMain ? holdend_Ally : holdend_Enemy;
        muzzleFury = isTeamWithMain ? allyMuzzleSpecial : enemyMuzzleSpecial;
        muzzleWeapon = isTeamWithMain ? allyMuzzle : enemyMuzzle;
        holdEnd?.SetActive(false);
    }

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        tempTimeWeaponMuzzle = timeWeaponMuzzle;
        // The special flash lives in muzzleFury, so the inherited fury calls act on the same
        // piece.
        var piece = isFireSpecial ? muzzleFury : muzzleWeapon;
        if (piece is not null)
            Show(piece, true);
    }

    protected override void OnWeaponCountdownEnd()
    {
        // One countdown serves both flashes, so both are cleared: a special at 0 s and a normal
        // shot at 0.3 s go dark together at 0.8 s.
        muzzleWeapon?.SetActive(false);
        muzzleFury?.SetActive(false);
    }

    public override void ShowHoldEnd()
    {
        if (holdEnd is not null)
            Show(holdEnd, true);
    }

    public override void HideHoldEnd() => holdEnd?.SetActive(false);
}

/// <summary>A flash for special shots only.</summary>
public sealed class WeaponEffectSpecial : WeaponEffect
{
    public GameObject? muzzleSpecial;

    public void SetUp(bool isTeamWithMain)
    {
    }

    public override void ShowMuzzleWeapon(bool isFireSpecial, int index)
    {
        // Leaves before the countdown is touched, so a normal shot doesn't prolong a special flash
        // still showing.
        if (!isFireSpecial || muzzleSpecial is null)
            return;
        tempTimeWeaponMuzzle = timeWeaponMuzzle;
        Show(muzzleSpecial, true);
    }

    protected override void OnWeaponCountdownEnd() => muzzleSpecial?.SetActive(false);
}
