using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>One box of the code field: the digit it holds and its background, lit while it is the box typed into.</summary>
public sealed class InputCodeDigit : MonoBehaviour
{
    public Text? txtDigit { get; set; }

    public Image? imgBg { get; set; }

    public Color colorHighlight { get; set; } = new(1f, 0.9f, 0.55f);

    /// <summary>The background's colour when the box was made.</summary>
    public Color colorNormal { get; private set; }

    public int ID { get; private set; }

    public InputCodeField? Field { get; private set; }

    private Action<int>? _clicked;

    /// <summary>Binds the box to its field; <paramref name="clicked"/> runs with the box's number when it is tapped.</summary>
    public void SetData(InputCodeField field, int id, Text digit, Image background, Action<int> clicked)
    {
        _clicked = clicked;
        Field = field;
        ID = id;
        txtDigit = digit;
        imgBg = background;
        colorNormal = background.color;
    }

    public void SetHighlight(bool isOn)
    {
        if (imgBg)
            imgBg!.color = isOn ? colorHighlight : colorNormal;
    }

    public void OnBtnClicked() => _clicked?.Invoke(ID);
}
