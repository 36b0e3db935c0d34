namespace Simulation.Core;

// A skill piece's asset (a wall, a bubble); the skills subsystem adds its fields and operations in its own partial files.
public abstract partial class SkillPieceData : Lockstep.AssetObject
{
    /// <summary>The piece takes status effects as a hero does.</summary>
    public bool likeHero;
}
