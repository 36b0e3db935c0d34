namespace Engine.UI;

/// <summary>
/// A control showing one of several options; a click opens a list of all options over the screen, and a click on one
/// selects it, raises <see cref="onValueChanged"/> and closes the list. A click anywhere else closes it too.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    public sealed class OptionData(string? text = null, Sprite? image = null)
    {
        public string? text { get; set; } = text;
        public Sprite? image { get; set; } = image;
    }

    public sealed class DropdownEvent : UIEvent<int> { }

    private int _value;
    private GameObject? _list;

    public List<OptionData> options { get; set; } = [];
    public DropdownEvent onValueChanged { get; set; } = new();
    public Text? captionText { get; set; }
    public Image? captionImage { get; set; }
    /// <summary>Height of one option in the open list, in canvas units.</summary>
    public float itemHeight { get; set; } = 48f;
    public Color listColor { get; set; } = new(0.13f, 0.15f, 0.2f);
    public Color itemTextColor { get; set; } = Color.white;

    public bool IsExpanded => _list is { } list && list;

    public int value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, sendCallback: false);

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts)
            options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> items)
    {
        options.AddRange(items);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is { } caption && caption)
            caption.text = option?.text ?? "";
        if (captionImage is { } image && image)
        {
            image.sprite = option?.image;
            image.enabled = option?.image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            Show();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    /// <summary>Opens the option list under the dropdown, on top of everything else on the canvas.</summary>
    public void Show()
    {
        if (!IsActive() || !IsInteractable() || IsExpanded || options.Count == 0 || canvas?.rootCanvas is not { } root)
            return;
        _list = DropdownList.Build(this, root);
    }

    public void Hide()
    {
        if (_list is { } list && list)
            Destroy(list);
        _list = null;
    }

    internal void Choose(int index)
    {
        Set(index, sendCallback: true);
        Hide();
    }

    protected override void Start() => RefreshShownValue();

    // A copy gets its own options (editing them must not change the template's) and no open list.
    internal override Component CloneUnattached()
    {
        var copy = (Dropdown)base.CloneUnattached();
        copy.options = options.ConvertAll(static o => new OptionData(o.text, o.image));
        copy._list = null;
        return copy;
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int input, bool sendCallback)
    {
        var clamped = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (clamped == _value)
            return;
        _value = clamped;
        RefreshShownValue();
        if (sendCallback)
            onValueChanged.Invoke(_value);
    }
}
#pragma warning restore IDE1006
