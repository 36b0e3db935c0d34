using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The home gift's star strip of the stars variant: one to five stars, one more for each gift offered today (round
/// again after five), and all five for the premium gift. The stars set a coin, gem or key gift's amount.
/// </summary>
public sealed class AdGiftStars : MonoBehaviour
{
    /// <summary>The picker variant that shows the strip.</summary>
    public const int StarsPicker = 3;

    public const int TOTAL_STAR = 5;

    public GameObject bgStarGO = null!;
    public GameObject[] currentStars = [];

    /// <summary>-1 until the strip has started, then the number of stars.</summary>
    public int LevelStar { get; private set; } = -1;

    public static AdGiftStars Build(Transform parent, Vector2 position)
    {
        var strip = UiFactory.Panel(parent, "GiftStars", new Vector2(200f, 40f), new Color(0f, 0f, 0f, 0.25f), 16f, position);
        strip.raycastTarget = false;
        var view = strip.gameObject.AddComponent<AdGiftStars>();
        view.bgStarGO = strip.gameObject;
        view.currentStars = [.. Enumerable.Range(0, TOTAL_STAR).Select(i =>
            MenuIcons.Icon(strip.transform, "Star" + i, MenuIcons.ModeStar, 34f, new Vector2(-76f + i * 38f, 0f)).gameObject)];
        strip.gameObject.SetActive(false);
        return view;
    }

    protected override void Start() => LevelStar = currentStars.Length;

    public void SetActiveAll(bool isActive)
    {
        foreach (var star in currentStars)
            star.SetActive(isActive);
    }

    /// <summary>Shows stars 0 to <paramref name="level"/> modulo the strip's length and hides the rest: 1 to 5 stars.</summary>
    public void SetLevelStars(int level)
    {
        if (currentStars.Length == 0)
            return;
        var last = ((level % currentStars.Length) + currentStars.Length) % currentStars.Length;
        for (var i = 0; i < currentStars.Length; i++)
            currentStars[i].SetActive(i <= last);
    }

    /// <summary>The stars shown.</summary>
    public int Shown => currentStars.Count(s => s.activeSelf);

    /// <summary>A gift's amount after <paramref name="giftsToday"/> gifts: the lower bound at one star, the upper at five, in whole steps.</summary>
    public static int ValueAt(int min, int max, int giftsToday) => min + (((giftsToday % TOTAL_STAR) + TOTAL_STAR) % TOTAL_STAR) * (max - min) / 4;

    /// <summary>The amount at a number of stars.</summary>
    public static int GetStarLevelBonus(int min, int max, int stars) => min + (stars - 1) * (max - min) / 4;
}
