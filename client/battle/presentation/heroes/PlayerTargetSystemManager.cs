/*
 * Runs the local hero's aim as a small state machine that UpdateGame advances one step per call.
 * Initiate must come first, since it supplies the hero, the mode and the enemy list, and without a
 * hero UpdateGame does nothing. From FIND_TARGET a search through FindTargetByDistance leads to
 * FOCUSING, where the target's position is copied into PositionFocusing. A hero who leaves range
 * or turns invisible leads to LOSING_TARGET, and from there either back to focus or, through
 * ResetSystemFind, to a new search. Ranges are passed around and compared as squares.
 */
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

public enum NewplayerAiState
{
    FIND_TARGET = 0,
    FOCUSING = 1,
    LOSING_TARGET = 2,
}

public enum ObjectFocusType
{
    NONE = 0,
    PLAYER = 1,
    NON_PLAYER = 2,
}

/// <summary>Nearest-first search: the first of equally near candidates wins; the range border counts as in range.</summary>
public sealed class FindTargetByDistance
{
    /// <summary>
    /// The range is squared, so a reach of 5 is passed as 25, and an enemy offset by (3, 0, 4) is
    /// just inside. Returns null when nobody qualifies.
    /// </summary>
    public static PlayerEntity? GetEnemyInRange(IReadOnlyList<PlayerEntity> list, float sqrRange, Vector3 pos)
    {
        PlayerEntity? best = null;
        var oldSqrDistance = float.MaxValue;
        foreach (var enemy in list)
        {
            // The entity's own truth test comes before CanFocus, so an entry that is null or no
            // longer exists is skipped rather than called.
            if (!enemy || !enemy.CanFocus())
                continue;
            var d = (enemy.MyPosition - pos).sqrMagnitude;
            if (d <= sqrRange && d < oldSqrDistance)
            {
                oldSqrDistance = d;
                best = enemy;
            }
        }
        return best;
    }

    /// <summary>
    /// Works as the hero search does but without an existence test, so the list must hold no null
    /// entries.
    /// </summary>
    public static INonPlayerFocus? GetNonePlayerInRange(IReadOnlyList<INonPlayerFocus> list, float sqrRange, Vector3 pos)
    {
        INonPlayerFocus? best = null;
        var oldSqrDistance = float.MaxValue;
        foreach (var target in list)
        {
            if (!target.CanFocus())
                continue;
            var d = (target.GetPosition() - pos).sqrMagnitude;
            if (d <= sqrRange && d < oldSqrDistance)
            {
                oldSqrDistance = d;
                best = target;
            }
        }
        return best;
    }
}

/// <summary>
/// The local hero's auto-aim: it focuses the nearest visible enemy hero in range (a box, bomb or dummy only when no
/// hero is), follows a target that slips out of range or into a bush for a second, and lets a drag switch targets.
/// </summary>
public sealed class PlayerTargetSystemManager
{
    public const float TIME_REMAIN_TARGET = 1f;
    public const float TIME_TARGET_PREDICT = 0.5f;
    public const float LockAngle = 70f;

    public PlayerEntity? mainPlayer;
    public InGameMode mode;
    public List<PlayerEntity> AllEnemy = [];
    public NewplayerAiState currentState = NewplayerAiState.FIND_TARGET;
    public ObjectFocusType focusType = ObjectFocusType.NONE;
    public bool HasTarget;
    public PlayerEntity? currentTargetObject;
    public INonPlayerFocus? currentNonPlayerTargetObject;
    public Vector3 PositionFocusing;
    public float timeToLoseTarget = TIME_REMAIN_TARGET;
    public bool IsOff;
    /// <summary>
    /// The squared range used by the latest search in FIND_TARGET. The other states read
    /// SQR_CurentRangeUsing afresh and leave this alone.
    /// </summary>
    public float range;

    /// <summary>The weapon's range the aim indicator shows (a skill's while one is aimed); the controls may set it.</summary>
    public Func<float> ShownRange { get; set; } = () => 0f;

    /// <summary>Whether the aim indicator shows a skill's range rather than the weapon's.</summary>
    public Func<bool> ShowsSkillRange { get; set; } = () => false;

    /// <summary>The ground velocity of a hero in the current frame, for the prediction; none without one.</summary>
    public Func<PlayerEntity, Vector3?> VelocityOf { get; set; } = _ => null;

    /// <summary>
    /// Asked from the main hero's registry on each read, and empty before Initiate.
    /// </summary>
    private IReadOnlyList<INonPlayerFocus> NonPlayers => mainPlayer is { } main ? main.Heroes.NonPlayerFocusInMap() : [];

    public void Initiate(PlayerEntity main, IEnumerable<PlayerEntity> allHeroes)
    {
        mainPlayer = main;
        mode = main.Heroes.Mode();
        // The list is built once, so later team changes do not alter it. A hero with TeamId.NONE
        // counts as an enemy even when the main hero has no team either, which makes everyone a
        // target when there are no teams. The order of allHeroes is kept and decides ties in the
        // searches.
        AllEnemy = [.. allHeroes.Where(h => h && h != main && (h.teamID == TeamId.NONE || h.teamID != main.teamID))];
        timeToLoseTarget = TIME_REMAIN_TARGET;
    }

    private float VirtualRange => mainPlayer?._WeaponEntity.virtualRange ?? 0f;

    /// <summary>The squared focus range: 1 while blinded, else the weapon's virtual range, else the range shown.</summary>
    public float SQR_CurentRangeUsing
    {
        get
        {
            if (mainPlayer is { heroStatsEngine.IsBlind: true })
                return 1f;
            // A virtual range of 0 means the weapon has none. With a virtual range of 6 the result
            // is 36, but while a skill with a shown range of 9 is aimed it is 81.
            var shown = VirtualRange != 0f && !ShowsSkillRange() ? VirtualRange : ShownRange();
            return shown * shown;
        }
    }

    /// <summary>
    /// Unlike SQR_CurentRangeUsing this ignores the indicator, and a weapon without a virtual range
    /// reaches without limit.
    /// </summary>
    public float Get_SQR_RangeFocusVirutal =>
        mainPlayer is { heroStatsEngine.IsBlind: true } ? 1f : VirtualRange == 0f ? float.MaxValue : VirtualRange * VirtualRange;

    public bool CanFind() => mainPlayer is not null && !mainPlayer.heroStatsEngine.IsDie;

    public Vector3 GetTargetPosition() => HasTarget ? PositionFocusing : Vector3.zero;

    public void UpdateGame(float dt)
    {
        // Switching off or dying only pauses the steps. The held target and its marker stay until
        // ResetSystemFind runs, which OnPlayerDie does for a death.
        if (IsOff || mainPlayer is null || !CanFind())
            return;
        switch (currentState)
        {
            case NewplayerAiState.FIND_TARGET:
                UpdateFindTarget();
                break;
            case NewplayerAiState.FOCUSING:
                UpdateFocusingPlayer();
                break;
            case NewplayerAiState.LOSING_TARGET:
                UpdateLosingTarget(dt);
                break;
        }
    }

    private void UpdateFindTarget()
    {
        if (currentTargetObject is null)
        {
            range = SQR_CurentRangeUsing;
            currentTargetObject = FindTargetByDistance.GetEnemyInRange(AllEnemy, range, mainPlayer!.MyPosition);
        }
        if (currentTargetObject is not null)
            SetFocusTarget(ObjectFocusType.PLAYER);
        // Heroes come first because SetFocusTarget has already set HasTarget when one was found,
        // which keeps this branch from running.
        if (NonPlayers.Count > 0 && !HasTarget && GetNonPlayerTarget())
            SetFocusTarget(ObjectFocusType.NON_PLAYER);
    }

    private bool GetNonPlayerTarget()
    {
        if (currentNonPlayerTargetObject is null)
        {
            range = SQR_CurentRangeUsing;
            if (FindTargetByDistance.GetNonePlayerInRange(NonPlayers, range, mainPlayer!.MyPosition) is { } found)
                SetNonFocus(found);
        }
        return currentNonPlayerTargetObject is not null;
    }

    /// <summary>
    /// Enters FOCUSING and refills the losing timer. The caller must have stored the target
    /// beforehand. PositionFocusing is set here for heroes only; for an object,
    /// UpdateFocusingPlayer sets it on a following update.
    /// </summary>
    private void SetFocusTarget(ObjectFocusType type)
    {
        HasTarget = true;
        focusType = type;
        timeToLoseTarget = TIME_REMAIN_TARGET;
        if (type == ObjectFocusType.PLAYER && currentTargetObject is { } target)
        {
            target.myShadow?.SetFocus(true);
            // A hero replaces a focused object, so the object's highlight must go or both would
            // stay marked.
            ResetNonFocus();
            PositionFocusing = target.MyPosition;
        }
        currentState = NewplayerAiState.FOCUSING;
    }

    private void SetNonFocus(INonPlayerFocus target)
    {
        currentNonPlayerTargetObject = target;
        target.SetFocused(true);
        target.GetSpriteFocus()?.Pop(target.GetOrginalScale());
    }

    private void ResetNonFocus()
    {
        currentNonPlayerTargetObject?.SetFocused(false);
        currentNonPlayerTargetObject?.GetSpriteFocus()?.FadeOut();
        currentNonPlayerTargetObject = null;
    }

    private void UpdateFocusingPlayer()
    {
        var main = mainPlayer!;
        if (currentTargetObject is null || focusType == ObjectFocusType.NON_PLAYER)
        {
            // A hero in range outranks the held object. The reset only returns to FIND_TARGET, and
            // the next update then picks the hero.
            if (FindTargetByDistance.GetEnemyInRange(AllEnemy, SQR_CurentRangeUsing, main.MyPosition) is not null)
            {
                ResetSystemFind();
                return;
            }
            if (currentNonPlayerTargetObject is { } held)
            {
                var nearest = FindTargetByDistance.GetNonePlayerInRange(NonPlayers, SQR_CurentRangeUsing, main.MyPosition);
                // The held object is dropped as soon as it is no longer the nearest focusable one,
                // which also covers its leaving range or refusing focus, as the search then
                // returns another object or null.
                if (!ReferenceEquals(nearest, held))
                    ResetSystemFind();
                else if ((held.GetPosition() - main.MyPosition).sqrMagnitude <= SQR_CurentRangeUsing)
                    PositionFocusing = held.GetPosition();
                return;
            }
            ResetSystemFind();
            return;
        }
        var target = currentTargetObject;
        // In KING mode a holder of the super star in range takes the focus from a target without
        // one. CheckKingInRange has then already set the new target, so this update is finished.
        if (mode == InGameMode.KING && !target.heroStatsEngine.HasSuperStar && CheckKingInRange())
            return;
        // A dead or underground target is released at once, without the delay of LOSING_TARGET.
        if (!target.heroStatsEngine.IsDie && !target.heroStatsEngine.IsUnderGround)
        {
            if ((target.MyPosition - main.MyPosition).sqrMagnitude > SQR_CurentRangeUsing)
                SetLosingTarget(false);
            else if (target.heroStatsEngine.IsInvisible)
                SetLosingTarget(true);
            else
                PositionFocusing = target.MyPosition;
            return;
        }
        ResetSystemFind();
    }

    private bool CheckKingInRange()
    {
        foreach (var enemy in AllEnemy)
        {
            if (enemy && enemy.heroStatsEngine.HasSuperStar && (enemy.MyPosition - mainPlayer!.MyPosition).sqrMagnitude <= SQR_CurentRangeUsing)
            {
                // The reset must come before the assignment: it clears the old target's marker and
                // sets currentTargetObject to null, so in the other order it would wipe the new
                // target.
                ResetSystemFind();
                currentTargetObject = enemy;
                SetFocusTarget(ObjectFocusType.PLAYER);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Turns the marker off but keeps currentTargetObject, so the target can be taken up again.
    /// PositionFocusing is set once here and stays fixed, as UpdateLosingTarget does not move it.
    /// </summary>
    private void SetLosingTarget(bool isPredic)
    {
        currentState = NewplayerAiState.LOSING_TARGET;
        timeToLoseTarget = TIME_REMAIN_TARGET;
        var target = currentTargetObject!;
        target.myShadow?.SetFocus(false);
        if (isPredic && target.heroStatsEngine.IsMoving)
            PositionFocusing = PredictCurentEnemyPos(target.MoveSpeedParameter * target.heroStatsEngine.BaseMoveSpeed);
        else
            PositionFocusing = target.MyPosition;
    }

    /// <summary>Where the target will be: its position plus its ground velocity times half the given move speed.</summary>
    public Vector3 PredictCurentEnemyPos(float moveSpeed)
    {
        if (currentTargetObject is not { } target || VelocityOf(target) is not { } v)
            return Vector3.zero;
        // With a velocity of (1, 0, 0) and a move speed of 4 the point lies 1 * (0.5 * 4) = 2
        // units ahead of the target.
        return target.MyPosition + v * (TIME_TARGET_PREDICT * moveSpeed);
    }

    private void UpdateLosingTarget(float dt)
    {
        if (currentTargetObject is not { } target || target.heroStatsEngine.IsDie)
        {
            ResetSystemFind();
            return;
        }
        timeToLoseTarget -= dt;
        // Range is tested before the timer, so a target that is back in range on the very update
        // the time runs out is still kept. Otherwise, with updates of 0.25 s, the timer goes 0.75,
        // 0.5, 0.25, 0 and the fourth update releases it.
        if ((target.MyPosition - mainPlayer!.MyPosition).sqrMagnitude <= SQR_CurentRangeUsing)
            SetFocusTarget(ObjectFocusType.PLAYER);
        else if (timeToLoseTarget <= 0f)
        {
            timeToLoseTarget = TIME_REMAIN_TARGET;
            ResetSystemFind();
        }
    }

    public void ResetSystemFind()
    {
        // Without a target there is nothing to undo, so repeated calls do nothing. focusType keeps
        // its last value after a reset; HasTarget tells whether a focus exists.
        if (!HasTarget)
            return;
        ResetNonFocus();
        currentTargetObject?.myShadow?.SetFocus(false);
        currentTargetObject = null;
        HasTarget = false;
        currentState = NewplayerAiState.FIND_TARGET;
        PositionFocusing = Vector3.zero;
    }

    public void OnPlayerDie() => ResetSystemFind();

    /// <summary>A drag of the fire stick switches to the enemy nearest its line, within 70° of it.</summary>
    public void SetLockTarget(Vector3 mainPlayerPos, Vector3 direction)
    {
        var r = Get_SQR_RangeFocusVirutal;
        PlayerEntity? best = null;
        var smallest = float.MaxValue;
        foreach (var enemy in AllEnemy)
        {
            if (!enemy)
                continue;
            var d = enemy.MyPosition - mainPlayerPos;
            if (d.sqrMagnitude > r)
                continue;
            // Guards the division below: with a zero drag or an enemy on the hero's own spot there
            // is no angle, and the offset stays 0.
            var lengths = direction.magnitude * d.magnitude;
            var offset = 0f;
            if (lengths >= 1e-15f)
            {
                // Rounding can push the quotient slightly past 1 or -1, where Acos would give NaN.
                var cos = Math.Clamp(Vector3.Dot(direction, d) / lengths, -1f, 1f);
                var angle = MathF.Acos(cos) * 180f / MathF.PI;
                if (angle >= LockAngle)
                    continue;
                // The distance from the enemy to the drag's line, not the angle, decides. An enemy
                // 10 units away at 30° has an offset of 5, while one 4 units away at 60° has about
                // 3.46 and wins.
                offset = MathF.Abs(MathF.Sin(angle * MathF.PI / 180f)) * d.magnitude;
            }
            if (offset < smallest)
            {
                smallest = offset;
                best = enemy;
            }
        }
        // A drag only moves an existing focus from one hero to another. It does not acquire a
        // first target or replace a focused object.
        if (best is null || !HasTarget || currentTargetObject is null || best.playerID == currentTargetObject.playerID)
            return;
        currentTargetObject.myShadow?.SetFocus(false);
        currentTargetObject = best;
        SetFocusTarget(ObjectFocusType.PLAYER);
    }

    /// <summary>
    /// Searches by the virtual range alone, whatever the current focus. The zero vector stands for
    /// no enemy found.
    /// </summary>
    public Vector3 GetTargetOutRange() =>
        FindTargetByDistance.GetEnemyInRange(AllEnemy, Get_SQR_RangeFocusVirutal, mainPlayer?.MyPosition ?? Vector3.zero)?.MyPosition ?? Vector3.zero;

    public Vector3 GetPositionTarget(float sqrRange) =>
        FindTargetByDistance.GetEnemyInRange(AllEnemy, sqrRange, mainPlayer?.MyPosition ?? Vector3.zero)?.MyPosition ?? Vector3.zero;
}
