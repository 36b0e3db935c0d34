namespace Client.PlayerData.Records;

/// <summary>One emote slot of the player: the emote, uses left, and its place on the battle wheel when in use.</summary>
public struct EmojiValue
{
    public byte id;
    public int remain;
    public bool isUse;
    public byte useIndex;
}
