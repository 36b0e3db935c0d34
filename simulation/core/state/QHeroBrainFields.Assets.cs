namespace Simulation.Core;

public partial struct QHeroBrainFields
{
    /// <summary>The brain asset the bot reasons with; look it up in the frame's assets.</summary>
    public readonly AssetRefQBotBrainLogic botBrainLogic => _botBrainLogic;
}
