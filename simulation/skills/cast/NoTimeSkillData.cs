namespace Simulation.Skills;

/// <summary>The base of the skills that keep no timed phases of their own: the guns, the movement skills and the plain buff.</summary>
public abstract class NoTimeSkillData : SkillDataBase
{
}
