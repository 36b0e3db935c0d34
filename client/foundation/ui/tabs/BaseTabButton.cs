/*
 * Holds the selected state of one tab and passes its clicks on. Awake connects the engine button
 * to OnClick, which calls onClickEvent and then selects the tab; UnClick reverses the selection
 * and makes the button clickable again.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Tabs;

/// <summary>A tab of a bar: it knows its index, reports clicks, and cannot be clicked while it is the current tab.</summary>
public class BaseTabButton : MonoBehaviour
{
    private bool isTab;

    public int tabIndex { get; set; }

    public int TabIndex
    {
        get => tabIndex;
        set => tabIndex = value;
    }

    public Button? myButton { get; set; }

    public Image? imgBackground { get; set; }

    public Action<BaseTabButton>? onClickEvent { get; set; }

    public Button? MyButton => myButton;

    public virtual bool IsTab
    {
        get => isTab;
        set
        {
            isTab = value;
            if (myButton)
                myButton!.interactable = !value;
        }
    }

    protected override void Awake()
    {
        GetButton();
        myButton?.onClick.AddListener(OnClick);
        imgBackground ??= GetComponent<Image>();
    }

    public Button? GetButton() => myButton ??= GetComponent<Button>();

    public virtual void OnClick()
    {
        // The handler runs before the tab selects itself. A BaseTabManager unclicks its current
        // tab in that handler, so if that is this same tab, the selection below still wins.
        onClickEvent?.Invoke(this);
        SetSelected(true);
        // Has an effect only when an override of SetSelected leaves IsTab false.
        if (!IsTab)
            IsTab = true;
    }

    public virtual void UnClick()
    {
        IsTab = false;
        SetSelected(false);
    }

    public virtual void SetSelected(bool isSelected) => IsTab = isSelected;

    public virtual void SetIcon(Sprite? picture)
    {
        if (imgBackground)
            imgBackground!.sprite = picture;
    }

    public Vector3 GetPosition() => transform.position;
}
