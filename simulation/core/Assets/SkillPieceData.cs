using Lockstep;

namespace Simulation.Core;

// A skill piece's asset (a wall, a bubble); the skills subsystem adds its fields and operations in its own partial files.
public abstract unsafe partial class SkillPieceData : Lockstep.AssetObject
{
    /// <summary>The piece takes status effects as a hero does.</summary>
    public bool likeHero;

    /// <summary>An enemy's bullets pass through the piece.</summary>
    public bool isBlock;

    /// <summary>The piece can be pushed.</summary>
    public bool isPhysic;

    /// <summary>Each tick of a live piece that is not finished.</summary>
    public virtual void OnUpdate(Frame f, SkillPiece* piece)
    {
    }

    /// <summary>A push along a unit direction with a power.</summary>
    public virtual void AddForce(Frame f, SkillPiece* piece, FPVector2 direction, FP power)
    {
    }

    /// <summary>A static contact of the piece.</summary>
    public virtual void OnCollisionStatic(Frame f, SkillPiece* piece, StaticCollisionInfo info)
    {
    }
}
