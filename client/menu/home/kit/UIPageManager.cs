using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>Numbered page buttons: the current page's button is disabled and greyed, a tap on another shows its page.</summary>
public sealed class UIPageManager : MonoBehaviour
{
    public const float ButtonSize = 60f, ButtonGap = 72f;

    private Vector2 _step = new(ButtonGap, 0f);
    private float _buttonSize = ButtonSize;

    public int numPage { get; private set; } = 2;

    /// <summary>The buttons' parent: its children are the button pool, inactive ones free for the next set.</summary>
    public RectTransform? poolButton { get; private set; }

    public UIPageButton? currPageButton { get; private set; }

    /// <summary>Runs with a page's index when it is chosen.</summary>
    public Action<int>? OnSelectedPageEvent { get; private set; }

    public IEnumerable<UIPageButton> Buttons =>
        poolButton is null ? [] : poolButton.ToList().Where(c => c.gameObject.activeSelf).Select(c => c.GetComponent<UIPageButton>()).OfType<UIPageButton>();

    /// <summary>A row of buttons; <paramref name="step"/> (down the screen for a column) spaces them from the centre out.</summary>
    public static UIPageManager Build(Transform parent, string name, Vector2 at, Vector2 size, Vector2? step = null, float buttonSize = ButtonSize)
    {
        var root = UiFactory.Rect(parent, name, size, at);
        var pages = root.gameObject.AddComponent<UIPageManager>();
        pages.poolButton = root;
        pages._step = step ?? new Vector2(ButtonGap, 0f);
        pages._buttonSize = buttonSize;
        return pages;
    }

    /// <summary><paramref name="pages"/> buttons "1" … n; the first is selected, so the listener hears of page 0.</summary>
    public UIPageManager Initiate(int pages, Action<int>? onSelectedEvent)
    {
        numPage = pages;
        currPageButton = null;
        if (poolButton is { } pool)
        {
            foreach (var child in pool.ToList())
                child.gameObject.SetActive(false);
            for (var i = 0; i < numPage; i++)
            {
                var button = pool.ToList().Select(c => c.GetComponent<UIPageButton>()).OfType<UIPageButton>().FirstOrDefault(b => !b.gameObject.activeSelf)
                    ?? UIPageButton.Build(pool, _buttonSize);
                var rect = (RectTransform)button.transform;
                rect.SetAsLastSibling();
                rect.anchoredPosition = (i - (numPage - 1) / 2f) * _step;
                button.gameObject.name = pool.gameObject.name + "_" + (i + 1);
                button.gameObject.SetActive(true);
                button.Initiate(i);
                button.SetEventSelected(OnSelectPageHandle);
            }
        }
        OnSelectedPageEvent = onSelectedEvent;
        if (Buttons.FirstOrDefault() is { } first)
            OnSelectPageHandle(first);
        return this;
    }

    public void OnSelectPageHandle(UIPageButton button)
    {
        currPageButton?.SetSelected(false);
        currPageButton = button;
        button.SetSelected(true);
        OnSelectedPageEvent?.Invoke(button.pageIndex);
    }

    public void SetEventSelected(Action<int>? onSelectedEvent) => OnSelectedPageEvent = onSelectedEvent;
}

/// <summary>One numbered page button.</summary>
public sealed class UIPageButton : MonoBehaviour
{
    public int pageIndex { get; private set; }
    public Button? thisButton { get; private set; }
    public Text? txtPage { get; private set; }

    private Action<UIPageButton>? _onSelectedEvent;

    public static UIPageButton Build(Transform parent, float size)
    {
        var button = UiFactory.Button(parent, "Page", "", new Vector2(size, size), KitLook.Button, default, Color.white);
        var view = button.gameObject.AddComponent<UIPageButton>();
        view.thisButton = button;
        view.txtPage = button.GetComponentInChildren<Text>(true);
        // greyed only while disabled
        button.gameObject.AddComponent<UIEffect>().enabled = false;
        button.onClick.AddListener(view.OnClick);
        return view;
    }

    public void Initiate(int index)
    {
        pageIndex = index;
        if (txtPage is not null)
            txtPage.text = (index + 1).ToString(Client.Foundation.Localisation.NumberCulture.Current);
        SetSelected(false);
    }

    /// <summary>The current page's button is disabled and greyed.</summary>
    public void SetSelected(bool isSelected) => Client.Foundation.Util.Utils.Disable(thisButton, isSelected);

    public void SetEventSelected(Action<UIPageButton>? onSelectedEvent) => _onSelectedEvent = onSelectedEvent;

    private void OnClick() => _onSelectedEvent?.Invoke(this);
}
