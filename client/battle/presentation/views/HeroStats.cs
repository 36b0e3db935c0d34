using Lockstep;

namespace Client.Battle.Presentation.Views;

/// <summary>The hero view's copy of the hero's state it shows; the frame sync writes it only on a change.</summary>
public sealed class HeroStats
{
    public float CurrentHealth;
    public float MaxHealth;
    public FP MaxHealthFP;
    public FP CurrentHealthFP;
    public int Level = 1;

    /// <summary>The hero's avatar pictures; the round one is the one the kill feed shows.</summary>
    public Engine.Sprite? SprAvatar;
    public Engine.Sprite? CicSprAvatar;
    public bool IsMoving;
    public bool IsCanUseSkill = true;
    public bool IsBlind;
    public bool IsDie;
    public bool IsInvisible;
    public bool IsEffInvisible;
    public bool HasSuperStar;
    public bool IsUnderGround;
    public bool CantRescue;
    public float CurVelocityMagnitude;
    public bool IsWaitingRespawn;
    public bool IsSpecialMove;
    public float BaseMoveSpeed;

    /// <summary>Full health at level 1 and the hero's own move speed; the respawn, bush and special-move marks cleared.</summary>
    public void Init(float maxHealth, float moveSpeed)
    {
        Level = 1;
        CurrentHealth = MaxHealth = maxHealth;
        BaseMoveSpeed = moveSpeed;
        IsWaitingRespawn = IsInvisible = IsSpecialMove = false;
    }

    public void Reset()
    {
        IsWaitingRespawn = IsInvisible = IsSpecialMove = false;
        CurrentHealth = MaxHealth;
    }

    /// <summary>In danger below half health while holding the super star, below 30 % otherwise.</summary>
    public bool IsInDanger() => CurrentHealth < MaxHealth * (HasSuperStar ? 0.5f : 0.3f);

    public bool CanFocus() => !IsDie && !IsInvisible && !IsUnderGround;

    public float CurrentHpPercent => MaxHealth > 0f ? CurrentHealth / MaxHealth : 0f;
}
