/*
 * Supplies reward tests with the real tables and a matching fake player, whose cards are built
 * from the hero and skill tables.
 */
using Client.Config.Hub;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Tests.Config.Rewards;

/// <summary>The shipped tables and a starting player holding the cards of the first arena.</summary>
public static class ShippedContentTables
{
    public static (ConfigTables Tables, string Root) Load() => (ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables), Client.Tests.Config.ShippedContent.Root);

    public static FakeRewardPlayer Starter(ConfigTables tables, int maxArena = 9)
    {
        var player = new FakeRewardPlayer { MaxArena = maxArena, Level = 3, Coins = 500, Gems = 40 };
        // All heroes are added, but those after VAN_GUARD_0c in enum order stay locked, leaving
        // new cards to roll.
        foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
            player.Hero((int)hero.heroType, hero.heroRare, hero.heroType <= HeroType.VAN_GUARD_0c);
        // Fury skills are left out; of the rest, values up to 3 are unlocked.
        foreach (var skill in tables.skillConfig.listSkillConfigs.Where(s => !s.isFury))
            player.Skill((int)skill.skillType, skill.skillRare, (int)skill.skillType <= 3);
        return player;
    }
}
