namespace Client.Battle.Presentation.Views;

/// <summary>The head-up bar over one hero, as the hero view drives it: its name label and its status line.</summary>
public interface IHeroOverheadUI
{
    /// <summary>The name label shows from now on.</summary>
    void ShowName();

    /// <summary>A line on the status line: a plain message, or a bonus line (<paramref name="isBonus"/>) that waits its turn.</summary>
    void ShowStatusLine(string text, bool isBonus);
}
