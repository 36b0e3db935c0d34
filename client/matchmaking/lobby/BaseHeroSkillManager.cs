using Client.Config.Catalogue;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// A hero's two skill slots of one kind of slot view and the popup it opens. A change in one slot becomes the
/// hero's battle pair and its saved pair (saved at once), then is told to the slots' owner; picking the other
/// slot's skill swaps the two.
/// </summary>
public abstract class BaseHeroSkillManager<TItem, TPopup> : BaseDataHeroSkillManager
    where TItem : BaseSkillItemView<TPopup>
    where TPopup : class, ISkillChangePopup
{
    protected readonly TItem[] arraySkills = new TItem[2];

    public IReadOnlyList<TItem> Views => arraySkills;

    /// <summary>The slot's new skill and index, after the pair is stored.</summary>
    public Action<SkillDataAsset, int>? OnChangeSkillEvent { get; set; }

    /// <summary>Each slot gets the manager as its controller and its index, and tells its changes to <see cref="ChangeSkillHandle"/>.</summary>
    protected void Wire(TItem first, TItem second)
    {
        arraySkills[0] = first;
        arraySkills[1] = second;
        for (var i = 0; i < 2; i++)
        {
            var view = arraySkills[i];
            view.SetController(this);
            view.Index = i;
            view.OnChangeSkill = ChangeSkillHandle;
        }
    }

    /// <summary>The two slots show <paramref name="arrSkill"/>; a hero challenge locks the first.</summary>
    public void SetSkillConfigs(IReadOnlyList<SkillDataAsset?> arrSkill, HeroType hero, bool isLockOneSkill)
    {
        heroType = hero;
        for (var i = 0; i < 2; i++)
        {
            arrSkillConfigs[i] = i < arrSkill.Count ? arrSkill[i] : null;
            arraySkills[i].SetData(arrSkillConfigs[i], false);
        }
        if (isLockOneSkill)
            arraySkills[0].SetUnlock(false);
    }

    public override void ChangeSkillOfSlot(SkillDataAsset asset, int slot) => arraySkills[slot].ChangeSkill(asset);

    /// <summary>Slot <paramref name="index"/> takes <paramref name="newSkill"/>: the hero's pair is stored and is its battle pair from now on.</summary>
    public void ChangeSkillHandle(SkillDataAsset newSkill, int index)
    {
        var pair = LobbySkills.Change(SkillTypes, index, (int)newSkill.skillType);
        var other = 1 - index;
        if (pair[other] != SkillTypes[other] && AssetOf(pair[other]) is { } swapped)
        {
            arrSkillConfigs[other] = swapped;
            arraySkills[other].SetData(swapped, true);
        }
        arrSkillConfigs[index] = newSkill;
        StorePair(pair);
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.DicHeroDataModel.TryGetValue(heroType, out var card))
        {
            card.SkillBattle = [.. pair];
            ApplicationUser.Instance.Context.Tables.SetSkillBattle(heroType, [.. pair]);
        }
        OnChangeSkillEvent?.Invoke(newSkill, index);
    }

    /// <summary>Keeps the hero's new pair where the slots' screen keeps it.</summary>
    protected abstract void StorePair(int[] pair);
}
