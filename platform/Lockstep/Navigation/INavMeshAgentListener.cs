namespace Lockstep.Navigation;

/// <summary>Receives the navigation step's callbacks, inside the step, on the simulating thread.</summary>
public interface INavMeshAgentListener
{
    void OnNavMeshUpdateSteering(int slot, ref NavMeshAgent agent, ref NavMeshAgentSteeringData data);

    void OnNavMeshTargetReached(int slot, ref NavMeshAgent agent);

    void OnNavMeshSearchFailed(int slot, ref NavMeshAgent agent);
}
