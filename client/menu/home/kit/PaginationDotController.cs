using System.Collections;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>
/// Page dots with left and right buttons: one dot per page id, the current page marked by a moving marker. Pages wrap
/// at both ends; every change tells the listener the page's id.
/// </summary>
public sealed class PaginationDotController : MonoBehaviour
{
    public const float DotSize = 26f, DotGap = 40f;

    public Button? btnLeft { get; private set; }
    public Button? btnRight { get; private set; }
    public RectTransform? objSelectingDot { get; private set; }

    /// <summary>The dots' parent: its children are the dot pool, inactive ones free for the next page set.</summary>
    public RectTransform? dotsParent { get; private set; }

    public int numPages { get; private set; }
    public List<int> listIds { get; private set; } = [];

    private int currPage;
    private Action<int>? _onPageSelected;
    private Func<int, bool>? _checkActive;

    /// <summary>The page shown; past the last wraps to the first, below the first to the last.</summary>
    public int CurrPage
    {
        get => currPage;
        set
        {
            currPage = value < 0 ? numPages - 1 : value >= numPages ? 0 : value;
            Later(MoveSelectedDot);
            if (numPages > 0)
                _onPageSelected?.Invoke(listIds[currPage]);
        }
    }

    /// <summary>The id of the page shown, -1 without pages.</summary>
    public int CurrentId => numPages > 0 ? listIds[currPage] : -1;

    public IEnumerable<PaginationDot> ActiveDots =>
        dotsParent is null ? [] : dotsParent.ToList().Where(c => c.gameObject.activeSelf).Select(c => c.GetComponent<PaginationDot>()).OfType<PaginationDot>();

    /// <summary>The pager in <paramref name="parent"/>: buttons named <paramref name="name"/> + "Prev" / "Next" either side of the dots.</summary>
    public static PaginationDotController Build(Transform parent, string name, float width, Vector2 at)
    {
        var root = UiFactory.Rect(parent, name, new Vector2(width, 70f), at);
        var pager = root.gameObject.AddComponent<PaginationDotController>();
        pager.btnLeft = KitLook.ArrowButton(root, name + "Prev", false, new Vector2(-width / 2f + 35f, 0f));
        pager.btnRight = KitLook.ArrowButton(root, name + "Next", true, new Vector2(width / 2f - 35f, 0f));
        pager.btnLeft.onClick.AddListener(() => pager.CurrPage--);
        pager.btnRight.onClick.AddListener(() => pager.CurrPage++);
        pager.dotsParent = UiFactory.Rect(root, "Dots", new Vector2(width - 160f, 40f));
        var marker = UiFactory.Panel(root, "SelectingDot", new Vector2(DotSize + 12f, DotSize + 12f), KitLook.Marker, (DotSize + 12f) / 2f);
        marker.raycastTarget = false;
        pager.objSelectingDot = marker.rectTransform;
        return pager;
    }

    /// <summary>One page per id, <paramref name="defaultId"/> shown first (the last page when it is not among them).</summary>
    public void SetData(List<int> ids, int defaultId, Action<int>? onPageSelected, Func<int, bool>? checkActiveFunc = null)
    {
        _onPageSelected = onPageSelected;
        _checkActive = checkActiveFunc;
        listIds = [.. ids];
        numPages = listIds.Count;
        if (dotsParent is { } parent)
        {
            foreach (var child in parent.ToList())
                child.gameObject.SetActive(false);
            for (var i = 0; i < numPages; i++)
                SpawnDot(parent, i).gameObject.SetActive(true);
        }
        Later(SetUpDots);
        CurrPage = listIds.IndexOf(defaultId);
    }

    private PaginationDot SpawnDot(RectTransform parent, int index)
    {
        var dot = parent.ToList().Select(c => c.GetComponent<PaginationDot>()).OfType<PaginationDot>().FirstOrDefault(d => !d.gameObject.activeSelf)
            ?? PaginationDot.Build(parent, DotSize);
        var rect = (RectTransform)dot.transform;
        rect.SetAsLastSibling();
        rect.anchoredPosition = new Vector2((index - (numPages - 1) / 2f) * DotGap, 0f);
        dot.gameObject.name = "Dot_" + index;
        return dot;
    }

    /// <summary>After two frames, so the dots have their places; at once while hidden, where no frame runs for them.</summary>
    private void Later(Action step)
    {
        if (gameObject.activeInHierarchy)
            StartCoroutine(AfterTwoFrames(step));
        else
            step();
    }

    private static IEnumerator AfterTwoFrames(Action step)
    {
        var start = Time.frameCount;
        while (Time.frameCount - start < 2)
            yield return null;
        step();
    }

    // a routine cut short by a hide is made good when the pager shows again
    protected override void OnEnable()
    {
        SetUpDots();
        MoveSelectedDot();
    }

    private void SetUpDots()
    {
        var n = 0;
        foreach (var dot in ActiveDots)
        {
            dot.SetData(n, this);
            if (_checkActive is { } check && n < listIds.Count)
                dot.SetActive(check(listIds[n]));
            n++;
        }
    }

    private void MoveSelectedDot()
    {
        if (objSelectingDot is { } marker && ActiveDots.ElementAtOrDefault(currPage) is { } dot)
            marker.position = dot.transform.position;
    }
}

/// <summary>One page dot: a tap shows its page; greyed while its page is not available.</summary>
public sealed class PaginationDot : MonoBehaviour
{
    public UIEffect? effect { get; private set; }
    public int id { get; private set; }
    public PaginationDotController? controller { get; private set; }

    public static PaginationDot Build(Transform parent, float size)
    {
        var image = UiFactory.Panel(parent, "Dot", new Vector2(size, size), KitLook.Dot, size / 2f);
        var dot = image.gameObject.AddComponent<PaginationDot>();
        dot.effect = image.gameObject.AddComponent<UIEffect>();
        dot.effect.effectFactor = 0f;
        image.gameObject.AddComponent<Button>().onClick.AddListener(dot.OnBtnClicked);
        return dot;
    }

    public void SetData(int dotId, PaginationDotController owner)
    {
        id = dotId;
        controller = owner;
    }

    public void SetActive(bool isActive)
    {
        if (effect is not null)
            effect.effectFactor = isActive ? 0f : 1f;
    }

    public void OnBtnClicked()
    {
        if (controller is not null)
            controller.CurrPage = id;
    }
}
