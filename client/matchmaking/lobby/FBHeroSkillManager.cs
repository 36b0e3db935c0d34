using Engine;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The two skill slots of the lobby's main party slot. A change in one stores the hero's new pair (saved at once),
/// makes it the hero's battle pair and tells the slot's owner; picking the other slot's skill swaps the two.
/// </summary>
public sealed class FBHeroSkillManager : BaseHeroSkillManager<FBSkillItemView, PFBSkillChange>
{
    public static FBHeroSkillManager Create(GameObject owner, FBSkillItemView first, FBSkillItemView second)
    {
        var manager = owner.AddComponent<FBHeroSkillManager>();
        manager.Wire(first, second);
        return manager;
    }

    /// <summary>The lobby's pair is the player's choice for the next battle too.</summary>
    protected override void StorePair(int[] pair) => LobbySkills.Store(heroType, pair);
}
