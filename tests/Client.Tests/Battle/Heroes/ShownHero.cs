using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>A hero view with its shipped model, shown on its side as play starts.</summary>
internal static class ShownHero
{
    /// <summary>The hero view, handed <paramref name="heroes"/> (else the smallest answers) as a battle's view root hands its own.</summary>
    public static PlayerEntity Of(HeroType type, bool ally, Client.Battle.Presentation.Heroes.HeroViewContext? heroes = null)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        if (heroes is not null)
            hero.Heroes = heroes;
        hero.heroType = type;
        hero.isTeamWithMain = ally;
        hero.Preload(ally ? BattleLook.TeamBlue : BattleLook.TeamRed);
        hero.OnStartGame();
        return hero;
    }
}
