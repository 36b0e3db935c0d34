namespace Client.Config.Rewards;

/// <summary>The pinata counters of the player's profile record: boxes opened and new cards given, per pinata kind.</summary>
public sealed class PinataCounters
{
    public int cPiggNumBoxOpen;
    public int ePiggNumBoxOpen;
    public int lPiggNumBoxOpen;
    public int cPiggNumHeroCardUnlock;
    public int ePiggNumHeroCardUnlock;
    public int lPiggNumHeroCardUnlock;
    public int cPiggNumSkillCardUnlock;
    public int ePiggNumSkillCardUnlock;
    public int lPiggNumSkillCardUnlock;
}
