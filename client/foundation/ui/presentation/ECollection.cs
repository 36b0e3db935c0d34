namespace Client.Foundation.UI.Presentation;

/// <summary>The awards a player collects at the end of a match.</summary>
public enum ECollection
{
    MVP = 0,
    TEAMMVP = 1,
    SERIALKILLER = 2,
    ROCKSTAR = 3,
    NANNY = 4,
}
