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
}
