using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>
/// The community pop-up: the community's pages in two groups of two rows, each with the icon its address tells.
/// Opening one sets a flag; when the game gets the focus back, the pop-up gives way to the thank-you pop-up.
/// </summary>
public sealed class PUCommunityInvite : MenuPopup
{
    public static readonly IReadOnlyList<int> RowsPerParent = [2, 2];

    internal static (Color Colour, string Glyph) IconLook(CommunityIcon icon) => icon switch
    {
        CommunityIcon.Social => (new Color(0.25f, 0.45f, 0.85f), "S"),
        CommunityIcon.CommunityA => (new Color(0.2f, 0.7f, 0.85f), "C"),
        CommunityIcon.CommunityC => (new Color(0.45f, 0.4f, 0.9f), "#"),
        _ => (new Color(0.5f, 0.52f, 0.58f), "?"),
    };

    private readonly List<GameObject> _parents = [];
    private readonly List<CommunityInviteItem> _rows = [];
    private readonly List<string?> _links = [];

    /// <summary>A link of this pop-up was opened and the thank-you waits for the focus to come back.</summary>
    public bool isGoCommunity;

    public IReadOnlyList<string?> RowLinks => _links;

    public static PUCommunityInvite Show(IReadOnlyList<string> links)
    {
        var popup = Create<PUCommunityInvite>(LocalizeVubMgr.GetWork(ELVub.ST_COMMUNITY), new Vector2(1100f, 720f), 60);
        popup.Build();
        popup.SetData(links);
        return popup;
    }

    private void Build()
    {
        AddLabel("CommunityBody", LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_BODY), 30, new Vector2(960f, 56f), new Vector2(0f, 230f), TextAnchor.MiddleCenter);
        var index = 0;
        for (var p = 0; p < RowsPerParent.Count; p++)
        {
            var parent = UiFactory.Panel(CardRect, "CommunityGroup" + p, new Vector2(960f, 200f), Row, 18f, new Vector2(0f, 100f - p * 230f));
            _parents.Add(parent.gameObject);
            for (var r = 0; r < RowsPerParent[p]; r++, index++)
            {
                _rows.Add(CommunityInviteItem.Build(parent.transform, "CommunityRow" + index, Card, new Vector2(0f, 45f - r * 90f)));
                _links.Add(null);
            }
        }
    }

    /// <summary>Groups in order, each row taking the next link; rows past the last link and groups after it hide.</summary>
    public void SetData(IReadOnlyList<string> links)
    {
        var plan = CommunityRules.Distribute(RowsPerParent, links);
        var index = 0;
        for (var p = 0; p < plan.Count; p++)
        {
            _parents[p].SetActive(plan[p].Shown);
            foreach (var link in plan[p].Rows)
            {
                _links[index] = link;
                _rows[index].gameObject.SetActive(link is not null);
                if (link is not null)
                    _rows[index].SetData(link, this);
                index++;
            }
        }
    }

    public void ClickALink(int index)
    {
        if (_links[index] is { } link)
            ClickALink(link);
    }

    /// <summary>Opens a page of the community; a refused address opens nothing, so no thanks wait for it.</summary>
    public void ClickALink(string link)
    {
        if (SafeLinks.Open(link))
            isGoCommunity = true;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            OnFocusReturned();
    }

    /// <summary>Back from a community page: this pop-up closes and the thank-you shows.</summary>
    public void OnFocusReturned()
    {
        if (!isGoCommunity)
            return;
        isGoCommunity = false;
        Close();
        PUCommunityInviteReward.Show();
    }
}

/// <summary>
/// The thanks after a visit to the community: not closed by the back key or a tap beside it, only by its button,
/// which grants nothing.
/// </summary>
public sealed class PUCommunityInviteReward : MenuPopup
{
    public static PUCommunityInviteReward Show()
    {
        var popup = Create<PUCommunityInviteReward>(LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_THANKS_TITLE), new Vector2(900f, 520f), 62);
        var body = popup.AddLabel("CommunityThanksBody", LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_THANKS_BODY), 32, new Vector2(780f, 160f), new Vector2(0f, 30f), TextAnchor.MiddleCenter);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        popup.AddButton("CommunityThanksOk", LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_THANKS_OK), new Vector2(300f, 80f), new Vector2(0f, -170f), popup.Close, accent: true);
        popup.transform.Find("Backdrop/CommunityThanks/Close")?.gameObject.SetActive(false);
        return popup;
    }

    // the back key does not close it
    protected override void Update()
    {
    }
}

/// <summary>One link row of the community pop-up: its page's address and the icon the address tells; a click opens the page.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class CommunityInviteItem : MonoBehaviour
{
    public string Link = "";
    public PUCommunityInvite? controller;
    public Image? imgIcon;
    public Text? txtIcon, txtLink;

    public static CommunityInviteItem Build(Transform parent, string name, Color face, Vector2 at)
    {
        var row = UiFactory.Button(parent, name, "", new Vector2(920f, 80f), face, at);
        var item = row.gameObject.AddComponent<CommunityInviteItem>();
        row.onClick.AddListener(item.OnClick);
        item.imgIcon = UiFactory.Panel(row.transform, "Icon", new Vector2(60f, 60f), Color.white, 30f, new Vector2(-410f, 0f));
        item.imgIcon.raycastTarget = false;
        item.txtIcon = UiFactory.Label(item.imgIcon.transform, "Glyph", "", 34, new Vector2(60f, 60f), Vector2.zero, TextAnchor.MiddleCenter);
        item.txtIcon.color = Color.white;
        item.txtLink = UiFactory.Label(row.transform, "Address", "", 28, new Vector2(800f, 70f), new Vector2(50f, 0f));
        item.txtLink.color = Color.white;
        return item;
    }

    public void SetData(string link, PUCommunityInvite popup)
    {
        Link = link;
        controller = popup;
        var (colour, mark) = PUCommunityInvite.IconLook(CommunityRules.IconOf(link));
        imgIcon!.color = colour;
        txtIcon!.text = mark;
        txtLink!.text = link;
    }

    public void OnClick() => controller?.ClickALink(Link);
}
#pragma warning restore IDE1006
