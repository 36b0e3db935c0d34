namespace Simulation.Core;

public readonly partial record struct SkillPieceDataLink
{
    /// <summary>The asset in that database (the frame's); null for an empty or unknown GUID, no database or another kind.</summary>
    public SkillPieceData? Resolve(Lockstep.AssetDB? db) => IsEmpty ? null : db?.FindAsset<SkillPieceData>(Guid);
}
