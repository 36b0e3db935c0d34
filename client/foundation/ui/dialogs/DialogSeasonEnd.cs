namespace Client.Foundation.UI.Dialogs;

/// <summary>The season-end notice: one button that claims the rewards.</summary>
public sealed class DialogSeasonEnd : BaseDialog
{
    public void Initiate(Action? claim) => SetAction(claim);
}
