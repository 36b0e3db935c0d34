namespace Client.PlayerData.Accounts;

/// <summary>The texts the former server used for <see cref="ExternalId"/> in an account's linked list.</summary>
public static class ExternalIdString
{
    public const string SOCIAL = "SC";
    public const string PLAY_GAMES = "PG";
    public const string PLAY_CENTER = "PC";
}
