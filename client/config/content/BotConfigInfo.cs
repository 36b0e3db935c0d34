namespace Client.Config.Content;

/// <summary>The strength of a bot with a given total star count.</summary>
public sealed class BotConfigInfo
{
    public int id;
    public int star;
    public int heroLevel;
    public int skill1Lv;
    public int skill2Lv;
    public int slot1Star;
    public int slot2Star;
    public int slot3Star;
    public int slot4Star;
    public int slot5Star;
    public int slot6Star;
}
