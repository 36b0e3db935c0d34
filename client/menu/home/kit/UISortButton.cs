/*
 * Steps an index through a list of names, with two arrow buttons as input and a text as display.
 * Each change goes through the CurrentIndex setter, which updates the arrows, fades to the new
 * name and calls the listener. Build creates the parts without setting the index, so call Initiate
 * or SetEventChange afterwards to bring the arrows into line with the list.
 */
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Kit;

/// <summary>
/// A left/right switcher through a list of names: the next button shows while a later name exists, the previous one
/// while an earlier one does; each change fades the name out and in and tells the listener the index.
/// </summary>
public sealed class UISortButton : MonoBehaviour
{
    public const float FadeSeconds = 0.1f;

    public string[] arrayName { get; private set; } = [];
    public Button? btnNext { get; private set; }
    public Button? btnPrev { get; private set; }
    public Text? txtName { get; private set; }
    public int min { get; private set; }
    public int max { get; private set; } = 1;

    private int currentIndex;
    private Action<int>? _onSelectedEvent;

    public int CurrentIndex
    {
        get => currentIndex;
        set
        {
            currentIndex = value;
            // The index is not clamped here; hiding the arrows keeps taps within min and max. With
            // three names max is 2, so index 2 hides the next arrow; with one name or none, index
            // 0 hides both.
            btnNext?.gameObject.SetActive(currentIndex < max);
            btnPrev?.gameObject.SetActive(currentIndex > min);
            if (currentIndex >= 0 && currentIndex < arrayName.Length && txtName is { } text)
            {
                var name = arrayName[currentIndex];
                // Stops a fade still running, so after quick taps an earlier callback cannot write
                // its older name over this one.
                text.DOKill();
                text.DOFade(0f, FadeSeconds).OnComplete(() =>
                {
                    text.text = name;
                    text.DOFade(1f, FadeSeconds);
                });
            }
            _onSelectedEvent?.Invoke(currentIndex);
        }
    }

    /// <summary>The switcher named <paramref name="name"/>, its buttons <paramref name="name"/> + "Prev" / "Next".</summary>
    public static UISortButton Build(Transform parent, string name, string[] names, Vector2 size, Vector2 at)
    {
        var root = UiFactory.Panel(parent, name, size, KitLook.Button, size.y / 2f, at);
        var sort = root.gameObject.AddComponent<UISortButton>();
        sort.arrayName = names;
        sort.txtName = UiFactory.Label(root.transform, name + "Name", names.FirstOrDefault() ?? "", (int)(size.y * 0.45f), new Vector2(size.x - 2f * size.y, size.y), default, TextAnchor.MiddleCenter);
        sort.txtName.color = Color.white;
        sort.txtName.raycastTarget = false;
        sort.btnPrev = KitLook.ArrowButton(root.transform, name + "Prev", false, new Vector2(-size.x / 2f + size.y / 2f, 0f), size.y - 6f);
        sort.btnNext = KitLook.ArrowButton(root.transform, name + "Next", true, new Vector2(size.x / 2f - size.y / 2f, 0f), size.y - 6f);
        sort.btnPrev.onClick.AddListener(() => sort.CurrentIndex--);
        sort.btnNext.onClick.AddListener(() => sort.CurrentIndex++);
        // Until this runs max has its default of 1, which would hide the next arrow of a
        // three-name list at index 1.
        sort.Bounds();
        return sort;
    }

    protected override void Start() => Bounds();

    private void Bounds()
    {
        min = 0;
        max = arrayName.Length - 1;
    }

    public void Initiate() => CurrentIndex = 0;

    public void SetEventChange(Action<int>? onChange)
    {
        // Stored before the index is reset, so the new listener is called with 0 at once.
        _onSelectedEvent = onChange;
        CurrentIndex = 0;
    }
}
