namespace Client.Foundation.Localisation;

/// <summary>One message dialog of a language: title, content and "_"-separated button captions.</summary>
public sealed class DialogDataModel
{
    public string dialogId { get; set; } = "";

    public string title { get; set; } = "";

    public string content { get; set; } = "";

    public string button { get; set; } = "";

    public int isLocalize { get; set; }

    public DialogDataModel Clone() => new()
    {
        dialogId = dialogId,
        title = title,
        content = content,
        button = button,
        isLocalize = isLocalize,
    };

    /// <summary>The captions, empty pieces kept ("A__B" gives three); none for an empty text.</summary>
    public string[]? GetButtons() => string.IsNullOrEmpty(button) ? null : button.Split('_');
}
