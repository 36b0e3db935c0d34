using Engine;

namespace Client.Foundation.UI.Tabs;

/// <summary>A page shown and hidden by its tab index.</summary>
public class BaseTabContent : MonoBehaviour
{
    public int tabIndex { get; set; }

    public int TabIndex
    {
        get => tabIndex;
        set => tabIndex = value;
    }

    /// <summary>True between <see cref="OnShowTab"/> and <see cref="OnHideTab"/>.</summary>
    public bool IsShown { get; private set; }

    public virtual void LoadData()
    {
    }

    public virtual void OnShowTab()
    {
        IsShown = true;
        SetActive(true);
    }

    public virtual void OnHideTab()
    {
        IsShown = false;
        SetActive(false);
    }

    public virtual void DisposeTab()
    {
    }

    public virtual void SetActive(bool isActive)
    {
    }
}
