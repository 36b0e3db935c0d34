namespace Client.DevTools.Simulators;

/// <summary>The box kinds the simulator opens.</summary>
#pragma warning disable CA1707 // the game's member names
public enum OPEN_BOX_TYPE
{
    BATTLEBOXES = 1,
    PIGGKEY = 2,
    GLORYBOX = 3,
}
