using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>A button that cycles through a list of values on each click and shows the current one; several admin panels use it as a selector.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmAutoChangeVauleBtn : MonoBehaviour
{
    public Button? btn;
    public Text? btnText;
    public List<string> btnValues = [];
    public Action<int>? onChangeIndexValue;
    private int currentIndex;
    private bool _bound;

    public int CurrentIndex
    {
        get => currentIndex;
        set
        {
            currentIndex = value < 0 || value >= btnValues.Count ? 0 : value;
            Show();
        }
    }

    /// <summary>Takes the caller's list itself; the first callback given stays, a later one is ignored.</summary>
    public void InitBtnValues(List<string> values, Action<int> onChangeCallBack)
    {
        btnValues = values;
        onChangeIndexValue ??= onChangeCallBack;
        if (btnText is not null && btnValues.Count > 0)
            btnText.text = btnValues[0];
    }

    public void OnChangeValue()
    {
        if (btnValues.Count == 0)
            return;
        currentIndex++;
        if (currentIndex >= btnValues.Count)
            currentIndex = 0;
        Show();
        onChangeIndexValue?.Invoke(currentIndex);
    }

    protected override void Start() => Bind();

    /// <summary>Registers the click handler once; the panel's builder calls it so the button works before its first frame.</summary>
    public void Bind()
    {
        if (_bound || btn is null)
            return;
        _bound = true;
        btn.onClick.AddListener(OnChangeValue);
    }

    private void Show()
    {
        if (btnText is not null && currentIndex < btnValues.Count)
            btnText.text = btnValues[currentIndex];
    }
}
