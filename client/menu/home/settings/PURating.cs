using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The five-star rating form: a tap on star i lights stars 0..i; Send counts the game as rated, thanks the player
/// and, for five stars, opens the game's store page. Closing it in any way starts the battle count to the next ask again.
/// </summary>
public class PURating : MenuPopup
{
    public const int StarCount = 5;

    /// <summary>The game's page in the store, opened for a five-star rating.</summary>
    public const string StorePage = "https://kestrivane.example/store";

    protected readonly Button[] ratingStarsButtons = new Button[StarCount];
    protected readonly GameObject[] greyStars = new GameObject[StarCount];
    protected bool isFiveStarsRated;

    /// <summary>How many stars are lit (0 before any tap).</summary>
    public int StarsChosen { get; private set; }

    public bool IsFiveStarsRated => isFiveStarsRated;

    public Button SendButton { get; private set; } = null!;

    public static PURating Show() => Build(Create<PURating>(LocalizeQeMgr.GetWork(ELQe.RATING_TITLE), new Vector2(1000f, 620f), 60));

    protected static T Build<T>(T popup) where T : PURating
    {
        popup.AddLabel("Question", LocalizeQeMgr.GetWork(ELQe.RATING_QUESTION_1), 30, new Vector2(880f, 120f), new Vector2(0f, 130f), TextAnchor.MiddleCenter)
            .horizontalOverflow = HorizontalWrapMode.Wrap;
        for (var i = 0; i < StarCount; i++)
        {
            var index = i;
            var x = (i - 2) * 130f;
            var star = UiFactory.Button(popup.CardRect, "Star_" + i, "", new Vector2(110f, 110f), Row, new Vector2(x, -10f));
            MenuIcons.Icon(star.transform, "Icon", MenuIcons.ModeStar, 96f, Vector2.zero).raycastTarget = false;
            // the grey star lies over the lit one until a tap reaches it
            var grey = MenuIcons.Icon(star.transform, "Grey", MenuIcons.ModeStar, 96f, Vector2.zero);
            grey.raycastTarget = false;
            grey.gameObject.AddComponent<UIEffect>().effectFactor = 1f;
            star.onClick.AddListener(() => popup.OnClickStar(index));
            popup.ratingStarsButtons[i] = star;
            popup.greyStars[i] = grey.gameObject;
        }
        popup.SendButton = popup.AddButton("Send", LocalizeVubMgr.GetWork(ELVub.ST_GIFT_SEND), new Vector2(320f, 84f), new Vector2(170f, -200f), popup.OnClickSend, accent: true);
        popup.AddButton("No", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_LATER), new Vector2(320f, 84f), new Vector2(-170f, -200f), popup.Close);
        return popup;
    }

    /// <summary>Star <paramref name="index"/> (0 to 4) lights itself and those before it and greys those after.</summary>
    public void OnClickStar(int index)
    {
        index = Math.Clamp(index, 0, StarCount - 1);
        for (var i = 0; i < StarCount; i++)
            greyStars[i].SetActive(i > index);
        StarsChosen = index + 1;
        isFiveStarsRated = index == StarCount - 1;
    }

    public virtual void OnClickSend()
    {
        MarkRated();
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(LocalizeQeMgr.GetWork(ELQe.RATING_THANKS), false);
        var fiveStars = isFiveStarsRated;
        Close();
        if (fiveStars)
            Application.OpenURL(StorePage);
    }

    protected static void MarkRated()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveRatingStatus(true);
    }

    /// <summary>However it closes, the next ask waits for as many battles again.</summary>
    public override void Close()
    {
        ResetBattleCount();
        base.Close();
    }

    protected override void OnDestroy()
    {
        ResetBattleCount();
        base.OnDestroy();
    }

    private static void ResetBattleCount()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.battlesCountToRating = 0;
    }
}
