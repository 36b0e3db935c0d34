using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>A hero view with its shipped model, shown on its side as play starts.</summary>
internal static class ShownHero
{
    public static PlayerEntity Of(HeroType type, bool ally)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.heroType = type;
        hero.isTeamWithMain = ally;
        hero.Preload(ally ? BattleLook.TeamBlue : BattleLook.TeamRed);
        hero.OnStartGame();
        return hero;
    }
}
