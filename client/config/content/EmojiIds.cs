namespace Client.Config.Content;

/// <summary>The emojis a player holds: ids 11 to 40, each drawn in the icon sheet as "emoji:ID".</summary>
public static class EmojiIds
{
    public const int First = 11, Count = 30;

    public static IEnumerable<int> All => Enumerable.Range(First, Count);
}
