/*
 * Stores one skill card made of ints only, so Copy is fully independent; FakeData sets four fields
 * and leaves maxLevel and trophie unchanged.
 */
namespace Client.PlayerData.Records;

/// <summary>A saved skill card.</summary>
public sealed class DTPlayerSkillModel
{
    public int cards;
    public int level;
    public int state;
    public int typeID;
    public int maxLevel;
    public int trophie;

    public DTPlayerSkillModel Copy() => (DTPlayerSkillModel)MemberwiseClone();

    public void FakeData(int skillType)
    {
        state = 1;
        typeID = skillType;
        cards = 0;
        level = 1;
    }
}
