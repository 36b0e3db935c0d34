using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A kind of practice dummy: its health, body, view and the experience a hero earns for knocking it down. A dummy
/// pushed away from home for long enough in total walks back on its own.
/// </summary>
public abstract unsafe class BasePracticeDummyAsset : AssetObject
{
    private static readonly FP CloseToHomeSqr = FP.One;
    private static readonly FP ArrivedSqr = FP._0_10;

    public FP MaxHeath;
    public EDummyType DummyType;
    /// <summary>Radius of the dummy's circle body.</summary>
    public FP shapeRadius = FP._0_50;
    public string PrefabName = "PracticeDummy";
    public FP speedMovingBackToPosSpawn = FP._5;
    public FP maxRadianToRotation = FP._0_20;
    public FP threshHoldToMoveBackPosSpawn = FP._5;
    public int ExpEarnWhenKillDummy = 100;

    protected Shape2D BodyShape => Shape2D.CreateCircle(shapeRadius);

    public virtual void OnRelive(Frame f, PracticeDummy* dummy)
    {
        dummy->Fields.timeCheckStayAwayPosSpawn = FP.Zero;
        dummy->EntityHealthComponent.MaxHealth = dummy->EntityHealthComponent.CurrentHealth = MaxHeath;
        dummy->DynamicBody.Enabled = true;
        dummy->Fields.DummyState = PracticeDummyOps.RestingState;
        dummy->DynamicBody.Velocity = FPVector2.Zero;
    }

    /// <summary>A dummy of no team, at full health, facing down on its spawn point.</summary>
    public virtual void OnInit(Frame f, PracticeDummy* dummy, in Spawner spawner)
    {
        dummy->EntityHealthComponent.TeamId = TeamId.MINION_TEAM;
        dummy->EntityHealthComponent.MaxHealth = dummy->EntityHealthComponent.CurrentHealth = MaxHeath;
        dummy->DynamicBody.Layer = CombatLayers.Index(TagManager.PLAYER);
        dummy->Transform2D.Position = dummy->Fields.PosSpawn = spawner.position;
        dummy->Transform2D.Rotation = FP.Pi;
        dummy->Prefab = Prefab.FromName(PrefabName);
        dummy->EntityHealthComponent.CanTakeDamage = true;
    }

    /// <summary>Walks home, or counts the time spent more than a unit away from home.</summary>
    public virtual void OnUpdate(Frame f, PracticeDummy* dummy)
    {
        if (dummy->Fields.DummyState == PracticeDummyOps.WalkingHomeState)
        {
            WalkHome(f, dummy);
            return;
        }
        if (FPVector2.DistanceSquared(dummy->Transform2D.Position, dummy->Fields.PosSpawn) <= CloseToHomeSqr)
            return;
        dummy->Fields.timeCheckStayAwayPosSpawn += f.DeltaTime;
        if (dummy->Fields.timeCheckStayAwayPosSpawn >= threshHoldToMoveBackPosSpawn)
            OnChangeToMovingBackToHome(f, dummy);
    }

    /// <summary>On the way home the dummy is pushed like any dynamic body and does not block heroes.</summary>
    public virtual void OnChangeToMovingBackToHome(Frame f, PracticeDummy* dummy)
    {
        dummy->Fields.DummyState = PracticeDummyOps.WalkingHomeState;
        dummy->DynamicBody = DynamicBody.CreateDynamic(BodyShape, FP.One, 0, CombatLayers.Index(TagManager.INTERACTIVE));
    }

    public virtual void OnFinishMovingBack(Frame f, PracticeDummy* dummy)
    {
        dummy->Transform2D.Position = dummy->Fields.PosSpawn;
        dummy->Fields.timeCheckStayAwayPosSpawn = FP.Zero;
        dummy->Fields.DummyState = PracticeDummyOps.RestingState;
        dummy->Transform2D.Rotation = FP.Pi;
        dummy->DynamicBody = DynamicBody.CreateKinematic(BodyShape, CombatLayers.Index(TagManager.PLAYER));
    }

    /// <summary>A skill healed the dummy.</summary>
    public virtual void OnTakeHealthFromSkill(Frame f, PracticeDummy* dummy)
    {
    }

    protected void WalkHome(Frame f, PracticeDummy* dummy)
    {
        if (FPVector2.DistanceSquared(dummy->Transform2D.Position, dummy->Fields.PosSpawn) <= ArrivedSqr)
        {
            OnFinishMovingBack(f, dummy);
            return;
        }
        var direction = TurnToward(dummy, dummy->Fields.PosSpawn);
        dummy->DynamicBody.Velocity = direction * (speedMovingBackToPosSpawn * f.DeltaTime);
    }

    /// <summary>Turns the facing toward the point by at most <see cref="maxRadianToRotation"/>; returns the direction to it.</summary>
    protected FPVector2 TurnToward(PracticeDummy* dummy, FPVector2 point)
    {
        var from = FPVector2.Rotate(FPVector2.Up, dummy->Transform2D.Rotation);
        var to = (point - dummy->Transform2D.Position).Normalized;
        if (FPVector2.Dot(from, to) < FP.One)
        {
            var signed = FPVector2.SignedAngle(from, to);
            var step = FP.Min(FP.Abs(signed), maxRadianToRotation);
            dummy->Transform2D.Rotation += signed < FP.Zero ? -step : step;
        }
        return to;
    }

    /// <summary>A kinematic body of the asset's shape on the hero layer, with the default resting material.</summary>
    protected void MakeKinematicBody(Frame f, PracticeDummy* dummy)
    {
        dummy->DynamicBody = DynamicBody.CreateKinematic(BodyShape, CombatLayers.Index(TagManager.PLAYER));
        dummy->DynamicBody.MaterialId = f.Assets?.FindAssetByName<PhysicsMaterial>(DataAssetConstant.DEFAULT_SLEEP_MATERIAL)?.Id ?? 0;
    }
}
