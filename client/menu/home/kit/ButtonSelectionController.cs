using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>
/// Up and down arrow keys walk a list of buttons: the reached button is selected and the list's scroll view glides
/// so it stays in sight.
/// </summary>
public sealed class ButtonSelectionController : MonoBehaviour
{
    public float m_lerpTime { get; set; } = 0.2f;
    public ScrollRect? m_scrollRect { get; private set; }
    public Button[] m_buttons { get; private set; } = [];
    public int m_index { get; set; }
    public float m_verticalPosition { get; private set; } = 1f;
    public bool m_up { get; private set; }
    public bool m_down { get; private set; }
    public Transform? transButtonContain { get; set; }
    public int maxSize { get; private set; }

    protected override void Start()
    {
        m_scrollRect = GetComponent<ScrollRect>();
        m_buttons = transButtonContain is null ? [] : transButtonContain.GetComponentsInChildren<Button>();
        maxSize = m_buttons.Length - 1;
        Select();
    }

    protected override void Update() => Step(Input.GetKeyDown(KeyCode.UpArrow), Input.GetKeyDown(KeyCode.DownArrow), Time.deltaTime);

    /// <summary>One frame: exactly one of the keys moves the selection; the scroll view moves a share of the way to its target.</summary>
    public void Step(bool up, bool down, float frameSeconds)
    {
        m_up = up;
        m_down = down;
        if (up ^ down && maxSize >= 0)
        {
            m_index = Math.Clamp(m_index + (up ? -1 : 1), 0, Math.Max(0, maxSize));
            Select();
        }
        if (m_scrollRect is { } scroll)
            scroll.verticalNormalizedPosition = Mathf.Lerp(scroll.verticalNormalizedPosition, m_verticalPosition, Mathf.Clamp01(frameSeconds / m_lerpTime));
    }

    private void Select()
    {
        if (m_index < m_buttons.Length)
            m_buttons[m_index].Select();
        // a single button is the whole list: the top
        m_verticalPosition = maxSize > 0 ? 1f - (float)m_index / maxSize : 1f;
    }
}

/// <summary>A button that behaves as any other: kept so views can mark the buttons a selection list walks.</summary>
public sealed class ButtonModified : Button
{
}
