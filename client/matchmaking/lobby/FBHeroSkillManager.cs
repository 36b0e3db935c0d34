using Client.Config.Catalogue;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The two skill slots of the lobby's main party slot. A change in one stores the hero's new pair (saved at once),
/// makes it the hero's battle pair and tells the slot's owner; picking the other slot's skill swaps the two.
/// </summary>
public sealed class FBHeroSkillManager : BaseDataHeroSkillManager
{
    private readonly FBSkillItemView[] _views = new FBSkillItemView[2];

    public IReadOnlyList<FBSkillItemView> Views => _views;

    /// <summary>The slot's new skill and index, after the pair is stored.</summary>
    public Action<SkillDataAsset, int>? OnChangeSkillEvent { get; set; }

    public static FBHeroSkillManager Create(GameObject owner, FBSkillItemView first, FBSkillItemView second)
    {
        var manager = owner.AddComponent<FBHeroSkillManager>();
        manager._views[0] = first;
        manager._views[1] = second;
        for (var i = 0; i < 2; i++)
        {
            var view = manager._views[i];
            view.SetController(manager);
            view.Index = i;
            view.OnChangeSkill = manager.OnChangeSkillHandle;
        }
        return manager;
    }

    /// <summary>The two slots show <paramref name="assets"/>; a hero challenge locks the first.</summary>
    public void SetSkillConfigs(IReadOnlyList<SkillDataAsset?> assets, HeroType hero, bool isLockOneSkill)
    {
        heroType = hero;
        for (var i = 0; i < 2; i++)
        {
            arrSkillConfigs[i] = i < assets.Count ? assets[i] : null;
            _views[i].SetData(arrSkillConfigs[i], false);
        }
        if (isLockOneSkill)
            _views[0].SetUnlock(false);
    }

    private void OnChangeSkillHandle(SkillDataAsset asset, int index)
    {
        var pair = LobbySkills.Change(SkillTypes, index, (int)asset.skillType);
        var other = 1 - index;
        if (pair[other] != SkillTypes[other] && AssetOf(pair[other]) is { } swapped)
        {
            arrSkillConfigs[other] = swapped;
            _views[other].SetData(swapped, true);
        }
        arrSkillConfigs[index] = asset;
        LobbySkills.Store(heroType, pair);
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.DicHeroDataModel.TryGetValue(heroType, out var card))
        {
            card.SkillBattle = [.. pair];
            ApplicationUser.Instance.Context.Tables.SetSkillBattle(heroType, [.. pair]);
        }
        OnChangeSkillEvent?.Invoke(asset, index);
    }
}
