namespace Client.Battle.Presentation.Effects;

/// <summary>What a floating text says: a title and, for a pick-up, its value; a number uses only the title.</summary>
public readonly record struct TextFlyContent(string content, string value = "");
