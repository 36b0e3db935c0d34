namespace Client.Foundation.UI.Tabs;

/// <summary>The skin list's tab bar: its buttons are numbered afresh from 0 each time it is set up.</summary>
public class SkinTabManager : BaseTabManager
{
    /// <summary>Renumbers the buttons among the children, then sets the bar up; each call adds the handler again.</summary>
    public void Init()
    {
        GetAllTab();
        Initiate();
    }
}
