using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A dummy that only stands; it goes home when pushed away.</summary>
public sealed unsafe class PracticeIdleDummyAsset : BasePracticeDummyAsset
{
    public override void OnInit(Frame f, PracticeDummy* dummy, in Spawner spawner)
    {
        base.OnInit(f, dummy, spawner);
        MakeKinematicBody(f, dummy);
    }
}
