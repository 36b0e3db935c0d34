namespace Client.Battle.Presentation.Heroes;

/// <summary>One material of the ranking, by name; its number is kept for the table's readers, the order decides.</summary>
public sealed record MaterialRanking(string matName, int ranking);
