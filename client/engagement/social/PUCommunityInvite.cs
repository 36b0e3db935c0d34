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

    private static (Color Colour, string Glyph) IconLook(CommunityIcon icon) => icon switch
    {
        CommunityIcon.Social => (new Color(0.25f, 0.45f, 0.85f), "S"),
        CommunityIcon.CommunityA => (new Color(0.2f, 0.7f, 0.85f), "C"),
        CommunityIcon.CommunityC => (new Color(0.45f, 0.4f, 0.9f), "#"),
        _ => (new Color(0.5f, 0.52f, 0.58f), "?"),
    };

    private readonly List<GameObject> _parents = [];
    private readonly List<(Button Row, Image Icon, Text IconGlyph, Text Address)> _rows = [];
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
                var rowIndex = index;
                var row = UiFactory.Button(parent.transform, "CommunityRow" + index, "", new Vector2(920f, 80f), Card, new Vector2(0f, 45f - r * 90f));
                row.onClick.AddListener(() => ClickALink(rowIndex));
                var icon = UiFactory.Panel(row.transform, "Icon", new Vector2(60f, 60f), Color.white, 30f, new Vector2(-410f, 0f));
                icon.raycastTarget = false;
                var glyph = UiFactory.Label(icon.transform, "Glyph", "", 34, new Vector2(60f, 60f), Vector2.zero, TextAnchor.MiddleCenter);
                glyph.color = Color.white;
                var address = UiFactory.Label(row.transform, "Address", "", 28, new Vector2(800f, 70f), new Vector2(50f, 0f));
                address.color = Color.white;
                _rows.Add((row, icon, glyph, address));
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
                var (row, icon, glyph, address) = _rows[index];
                _links[index] = link;
                row.gameObject.SetActive(link is not null);
                if (link is not null)
                {
                    var (colour, mark) = IconLook(CommunityRules.IconOf(link));
                    icon.color = colour;
                    glyph.text = mark;
                    address.text = link;
                }
                index++;
            }
        }
    }

    public void ClickALink(int index)
    {
        if (_links[index] is not { } link)
            return;
        // a refused address opens nothing, so no thanks wait for it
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
