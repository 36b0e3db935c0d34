using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>A requested change of one hero card: cards to add and whether to unlock it.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed record AdmPlayerHeroModel(HeroType heroType, int cards, bool unlock)
{
    public int cards { get; set; } = cards;
    public bool unlock { get; set; } = unlock;
}
