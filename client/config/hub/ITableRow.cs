namespace Client.Config.Hub;

/// <summary>A table row that checks its own values once it is read.</summary>
public interface ITableRow
{
    /// <summary>The first wrong field and what is wrong with it, or null when the row is sound.</summary>
    (string Field, string Problem)? Check();
}
