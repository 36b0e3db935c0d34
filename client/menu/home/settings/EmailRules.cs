using System.Text.RegularExpressions;

namespace Client.Menu.Home.Settings;

/// <summary>The e-mail link's checks: the address form and the two addresses of the register step.</summary>
public static partial class EmailRules
{
    /// <summary>
    /// A whole address: a quoted local part or a dotted run of the allowed characters (no leading, trailing or doubled
    /// dot), "@", a domain that starts and ends with a letter or digit, a dot, and a top-level part of letters and dots.
    /// </summary>
    public static bool IsEmailValid(string? email) => email is not null && EmailPattern().IsMatch(email);

    /// <summary>The register button stands unlocked only for a valid address typed twice exactly alike.</summary>
    public static bool CanRegister(string email, string again) => IsEmailValid(email) && string.Equals(email, again, StringComparison.Ordinal);

    [GeneratedRegex("""^(?:"(?:[^"\r\\]|\\["\r\\])*"|[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*)@[a-z0-9](?:[\w.-]*[a-z0-9])?\.[a-z](?:[a-z.]*[a-z])?$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}

/// <summary>
/// The six-box code field: typed characters fill the active box and move it right (staying on the last); deleting
/// changes no box; tapping a box makes it the next one typed into. Only decimal digits are taken.
/// </summary>
public sealed class InputCodeField
{
    public const int Boxes = 6;

    private readonly string[] _digits = [.. Enumerable.Repeat("", Boxes)];
    private int _prevTextCount;
    private int _activeId;

    /// <summary>The boxes on screen, in order; none for a field without a view.</summary>
    public List<InputCodeDigit> inputCodeDigits { get; } = [];

    /// <summary>The box typed into next; set, it is clamped to the boxes and lit.</summary>
    public int ActiveId
    {
        get => _activeId;
        set
        {
            _activeId = Math.Clamp(value, 0, Boxes - 1);
            SetDigitHighlight(_activeId);
        }
    }

    /// <summary>Every box back to its own colour, then box <paramref name="idx"/> lit (none for a negative one).</summary>
    public void SetDigitHighlight(int idx)
    {
        foreach (var digit in inputCodeDigits)
            digit.SetHighlight(false);
        if (idx >= 0 && idx < inputCodeDigits.Count)
            inputCodeDigits[idx].SetHighlight(true);
    }

    /// <summary>The hidden input lost the keyboard: no box is lit.</summary>
    public void OnEndEdit() => SetDigitHighlight(-1);

    public IReadOnlyList<string> Digits => _digits;

    /// <summary>The six boxes joined; null while any is empty.</summary>
    public string? Code => _digits.Any(d => d.Length == 0) ? null : string.Concat(_digits);

    /// <summary>The code as the service takes it: one decimal number, leading zeros dropped.</summary>
    public int? CodeNumber => Code is { } code ? int.Parse(code, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>The hidden input's whole text after a change.</summary>
    public void OnTextChanged(string text)
    {
        if (text.Length > _prevTextCount && char.IsAsciiDigit(text[^1]))
        {
            _digits[ActiveId] = text[^1].ToString();
            ActiveId++;
        }
        _prevTextCount = text.Length;
    }

    /// <summary>A tap on box <paramref name="id"/>: it is typed into next, and the hidden input starts empty.</summary>
    public void OnClickDigit(int id)
    {
        ActiveId = id;
        _prevTextCount = 0;
    }
}
