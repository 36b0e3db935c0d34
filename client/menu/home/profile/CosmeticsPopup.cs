using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>A picker of the profile: a page of the kinds it offers on a card of its own.</summary>
public abstract class CosmeticsPopup : MenuPopup
{
    public CosmeticsPage Page { get; private set; } = null!;

    protected static T Open<T>(ELVub title, IReadOnlyList<ProfileItemType> kinds) where T : CosmeticsPopup, new()
    {
        var popup = Create<T>(LocalizeVubMgr.GetWork(title), new Vector2(1500f, 900f), 55);
        // a picker of one kind has no kind bar over its grid: the grid takes its place under the title
        var page = UiFactory.Rect(popup.CardRect, "Page", new Vector2(1400f, 640f), new Vector2(0f, kinds.Count > 1 ? -90f : -30f));
        popup.Page = page.gameObject.AddComponent<CosmeticsPage>();
        popup.Page.Build(page, kinds);
        return popup;
    }

    /// <summary>Apply on the shown preview.</summary>
    public void OnBtnClicked_Use() => Page.Preview.OnBtnClicked_Use();

    /// <summary>Buy the item of the shown preview.</summary>
    public void OnBtnClicked_Purchase() => Page.Preview.OnBtnClicked_Purchase();
}
