/*
 * Fills in the message text and leaves buttons and title to BaseDialog.SetAction.
 */
using Engine.UI;

namespace Client.Foundation.UI.Dialogs;

/// <summary>A pooled message with an Ok button or a Yes/No pair.</summary>
public sealed class OkDialog : BaseDialog
{
    public Text? txtContent { get; set; }

    public void Initiate(string title, string content, string caption, Action? ok)
    {
        SetAction(ok, caption, title);
        if (txtContent is not null)
            txtContent.text = content;
    }

    /// <summary>
    /// The third argument's type picks the overload: a string caption gives Ok, an action gives the
    /// pair with fixed captions.
    /// </summary>
    public void Initiate(string title, string content, Action? yes, Action? no)
    {
        if (txtContent is not null)
            txtContent.text = content;
        SetAction(title, yes, no, "Yes,sure", "No");
    }
}
