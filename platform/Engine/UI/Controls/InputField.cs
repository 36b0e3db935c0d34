/*
 * Keeps a string and a caret index and edits them from keyboard input while the field has focus.
 * Click, selection and submit all lead to ActivateInputField; from then on OnUpdateSelected reads
 * the keys, and typed characters pass through Append. Text changes from keys and callers alike end
 * in SetText, which normalises the value, keeps the caret in range, redraws and then raises the
 * change event. Update only draws the caret, while DeactivateInputField is the one place where
 * focus is dropped.
 */
namespace Engine.UI;

/// <summary>
/// A one-line (or multi-line) text entry. A click focuses it; while focused it takes typed characters, Backspace, Delete,
/// the arrows, Home and End, shows a blinking caret, and raises <see cref="onValueChanged"/> on every change. Enter
/// (single line), a click elsewhere or <see cref="DeactivateInputField"/> ends the edit and raises <see cref="onEndEdit"/>;
/// Escape ends it too, restoring the text it had when focused.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, ISubmitHandler
{
    /// <summary>
    /// Decides which typed characters IsAllowed accepts; text assigned from code is not filtered by
    /// it. Password and Pin are also drawn masked.
    /// </summary>
    public enum ContentType
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        Name,
        EmailAddress,
        Password,
        Pin,
    }

    /// <summary>
    /// Enter submits in the first two modes and inserts a line break only in MultiLineNewline.
    /// SetText strips line breaks only in SingleLine.
    /// </summary>
    public enum LineType
    {
        SingleLine,
        MultiLineSubmit,
        MultiLineNewline,
    }

    public sealed class OnChangeEvent : UIEvent<string> { }
    public sealed class SubmitEvent : UIEvent<string> { }

    private string _text = "";
    /// <summary>
    /// The text Escape goes back to, captured when focus is gained.
    /// </summary>
    private string _textAtFocus = "";
    /// <summary>
    /// Insertion index from 0 to _text.Length, where the length means after the last character.
    /// Code that shortens _text must clamp it again, as SetText does.
    /// </summary>
    private int _caret;
    private bool _focused;
    private float _blinkStart;
    private Image? _caretImage;
    /// <summary>
    /// How far a single line is slid to the left of _textHome, in the text's units; 0 shows its
    /// beginning.
    /// </summary>
    private float _scroll;
    private Vector2? _textHome;

    public OnChangeEvent onValueChanged { get; set; } = new();
    public SubmitEvent onEndEdit { get; set; } = new();
    public SubmitEvent onSubmit { get; set; } = new();
    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    public ContentType contentType { get; set; }
    public LineType lineType { get; set; }
    public bool readOnly { get; set; }
    /// <summary>The most characters the field takes; 0 means no limit.</summary>
    public int characterLimit { get; set; }
    public char asteriskChar { get; set; } = '*';
    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public float caretWidth { get; set; } = 2f;
    public bool isFocused => _focused;
    public bool multiLine => lineType != LineType.SingleLine;

    public string text
    {
        get => _text;
        set => SetText(value, sendCallback: true);
    }

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string input) => SetText(input, sendCallback: false);

    /// <summary>Focuses the field so that it takes the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable())
            return;
        // OnSelect calls back into this method. When selecting raises it, the nested call does the
        // focusing and the check below stops the outer call from capturing the state a second
        // time.
        Select();
        if (_focused)
            return;
        _focused = true;
        _textAtFocus = _text;
        _caret = _text.Length;
        _blinkStart = Time.unscaledTime;
        UpdateDisplay();
    }

    /// <summary>Ends the edit (if any) and raises <see cref="onEndEdit"/> with the text.</summary>
    public void DeactivateInputField()
    {
        if (!_focused)
            return;
        // Cleared before the event is raised, so a handler or a deselect that leads back here
        // returns at once and the edit ends only once.
        _focused = false;
        UpdateDisplay();
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            ActivateInputField();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnSubmit(BaseEventData eventData) => ActivateInputField();

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused)
            return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Restored before the edit ends, so onEndEdit receives the old text; onValueChanged is
            // raised too if the text had changed. Escape and Enter are handled ahead of the
            // readOnly check and so work in read-only fields.
            SetText(_textAtFocus, sendCallback: true);
            EndEditAndRelease();
            return;
        }
        if ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) && lineType != LineType.MultiLineNewline)
        {
            onSubmit.Invoke(_text);
            EndEditAndRelease();
            return;
        }
        if (readOnly)
            return;
        HandleEditingKeys();
        foreach (var c in Input.inputString)
            Append(c);
        // Arrows, Home and End move the caret without going through SetText, so the view has to
        // follow it here as well.
        if (textComponent is { } shown && shown)
            KeepCaretInView(shown);
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update() => UpdateCaret();

    private void EndEditAndRelease()
    {
        DeactivateInputField();
        // The selection is released only if it is still this object, so one that an onEndEdit
        // handler has moved elsewhere is left alone.
        if (EventSystem.current is { } es && ReferenceEquals(es.currentSelectedGameObject, gameObject))
            es.SetSelectedGameObject(null);
    }

    private void HandleEditingKeys()
    {
        if (Input.GetKeyDown(KeyCode.Backspace) && _caret > 0)
        {
            // Step back first, then delete at the new index: "abc" with the caret at 2 becomes
            // "ac" with the caret at 1. SetText redraws and notifies, so the caret must already be
            // right by then.
            _caret--;
            SetText(_text.Remove(_caret, 1), sendCallback: true);
        }
        if (Input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
            SetText(_text.Remove(_caret, 1), sendCallback: true);
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            caretPosition = _caret - 1;
        if (Input.GetKeyDown(KeyCode.RightArrow))
            caretPosition = _caret + 1;
        if (Input.GetKeyDown(KeyCode.Home))
            _caret = 0;
        if (Input.GetKeyDown(KeyCode.End))
            _caret = _text.Length;
        _blinkStart = Time.unscaledTime;
    }

    /// <summary>
    /// Inserts one typed character at the caret, or drops it if it is a control character, not
    /// allowed or over the limit. A carriage return is stored as a line feed, so multi-line text
    /// typed here has one kind of line break.
    /// </summary>
    private void Append(char c)
    {
        if (c == '\r' || c == '\n')
        {
            if (lineType != LineType.MultiLineNewline)
                return;
            c = '\n';
        }
        else if (char.IsControl(c) || !IsAllowed(c))
        {
            return;
        }
        if (characterLimit > 0 && _text.Length >= characterLimit)
            return;
        var next = _text.Insert(_caret, c.ToString());
        // Advanced before SetText for the sake of its redraw and handlers: typing b into "ac" at
        // caret 1 gives "abc" with the caret at 2.
        _caret++;
        SetText(next, sendCallback: true);
    }

    /// <summary>
    /// Judges a character against the current text and caret. For IntegerNumber, "12" takes a minus
    /// at caret 0 but not at caret 1, and no second one.
    /// </summary>
    private bool IsAllowed(char c) => contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-')),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '.' && !_text.Contains('.')) || (c == '-' && _caret == 0 && !_text.Contains('-')),
        ContentType.Pin => char.IsAsciiDigit(c),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        ContentType.Name => char.IsLetter(c) || c == ' ' || c == '\'' || c == '-',
        ContentType.EmailAddress => !char.IsWhiteSpace(c),
        _ => true,
    };

    /// <summary>
    /// Null becomes empty, and line breaks and excess length are cut before the comparison, so a
    /// value that normalises to the current text raises no event. With a limit of 5, "abcdefg" is
    /// stored as "abcde".
    /// </summary>
    private void SetText(string? value, bool sendCallback)
    {
        value ??= "";
        if (!multiLine)
            value = value.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == _text)
            return;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        UpdateDisplay();
        if (sendCallback)
            onValueChanged.Invoke(_text);
    }

    private void UpdateDisplay()
    {
        if (textComponent is { } t && t)
        {
            t.supportRichText = false;
            if (!multiLine)
                t.horizontalOverflow = HorizontalWrapMode.Overflow;
            // One mask character per real character keeps caret indexes valid for the shown
            // string.
            t.text = contentType is ContentType.Password or ContentType.Pin ? new string(asteriskChar, _text.Length) : _text;
            KeepCaretInView(t);
        }
        if (placeholder is { } p && p)
            p.enabled = _text.Length == 0 && !_focused;
    }

    private void UpdateCaret()
    {
        if (textComponent is not { } t || !t)
            return;
        // Shown for the first 0.53 of each 1.06 seconds since _blinkStart: at 0.6 seconds it is
        // hidden, at 1.2 (0.14 into the next cycle) shown.
        var visible = _focused && ((Time.unscaledTime - _blinkStart) % 1.06f) < 0.53f;
        if (!visible)
        {
            if (_caretImage is { } hidden && hidden)
                hidden.enabled = false;
            return;
        }
        var caret = _caretImage is { } existing && existing ? existing : CreateCaret(t);
        caret.enabled = true;
        caret.color = caretColor;
        var x = CaretOffset(t);
        var rt = caret.rectTransform;
        var lineHeight = t.lineHeight;
        rt.sizeDelta = new Vector2(caretWidth, lineHeight);
        var textRect = t.rectTransform.rect;
        var y = t.alignment is TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight ? 0f : textRect.height * 0.5f - lineHeight * 0.5f;
        // Converts an offset from the text's left edge into one from its centre, where the caret
        // is anchored. For a 200 wide text, x = 30 and a caret width of 2, that is -100 + 30 + 1 =
        // -69.
        rt.anchoredPosition = new Vector2(textRect.xMin + x - textRect.center.x + caretWidth * 0.5f, y);
    }

    // A single line longer than the field slides sideways so the caret stays inside; the field clips what is outside.
    private void KeepCaretInView(Text t)
    {
        if (multiLine)
            return;
        var rect = t.rectTransform;
        // The resting position is recorded once and each slide is measured from it, so slides
        // don't add up. A later move of the text by other code is overwritten below.
        _textHome ??= rect.anchoredPosition;
        if (GetComponent<RectMask2D>() is null)
            gameObject.AddComponent<RectMask2D>();
        var width = rect.rect.width;
        var caret = _focused ? CaretOffset(t) : 0f;
        var textWidth = TextWidth(t);
        // Scrolls only as far as needed. With a width of 100 and a caret width of 2, a caret at
        // 130 sets the scroll to 32; moving it back to 20 sets 20. Text that fits, or a field
        // without focus, returns to its start.
        if (textWidth <= width || !_focused)
            _scroll = 0f;
        else if (caret - _scroll > width - caretWidth)
            _scroll = caret - width + caretWidth;
        else if (caret - _scroll < 0f)
            _scroll = caret;
        // Pulls the text back after deletions; the extra caret width leaves room for the caret
        // after the last character.
        _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, textWidth - width + caretWidth));
        rect.anchoredPosition = new Vector2(_textHome.Value.x - _scroll, _textHome.Value.y);
    }

    private static float TextWidth(Text t)
    {
        var metrics = UiSystem.Current.Metrics.For(t.font);
        var width = 0f;
        foreach (var c in t.text)
            width += metrics.GetAdvance(c, t.fontSize);
        return width;
    }

    private Image CreateCaret(Text t)
    {
        var go = new GameObject("Caret");
        // As a child of the text, the caret slides along with it when the line scrolls.
        go.transform.SetParent(t.transform, false);
        _caretImage = go.AddComponent<Image>();
        _caretImage.raycastTarget = false;
        var rt = _caretImage.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        return _caretImage;
    }

    // Caret x within the text's rectangle: the width of the shown characters before it, after the alignment offset.
    private float CaretOffset(Text t)
    {
        var shown = t.text;
        var metrics = UiSystem.Current.Metrics.For(t.font);
        var before = 0f;
        for (var i = 0; i < _caret && i < shown.Length; i++)
            before += metrics.GetAdvance(shown[i], t.fontSize);
        // Centre and right alignment need the full width as well: in a width of 100, a total of 40
        // with 10 before the caret gives 40 when centred and 70 when right-aligned.
        var total = before;
        for (var i = _caret; i < shown.Length; i++)
            total += metrics.GetAdvance(shown[i], t.fontSize);
        var width = t.rectTransform.rect.width;
        return t.alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - total) * 0.5f + before,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - total + before,
            _ => before,
        };
    }
}
#pragma warning restore IDE1006
