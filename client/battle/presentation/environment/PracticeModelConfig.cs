using Engine;
using Simulation.Combat;

namespace Client.Battle.Presentation.Environment;

/// <summary>How a kind of practice dummy is drawn: its body's colour and width.</summary>
public sealed record PracticeModelConfig(EDummyType dummyType, Color body, float width);
