using System.Globalization;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// A progress view: "current/maximum" over a fill, blue below the maximum, green with the upgrade icon at it, grey at
/// the maximum level.
/// </summary>
public class ProcessViewBase : MonoBehaviour
{
    /// <summary>The maximum level's caption key's English text; the view shows the key in the player's language.</summary>
    public const string STR_MAX_LEVEL = "max level";

    public static readonly Color Below = new(0f, 0.6627451f, 1f, 1f), Full = new(0f, 1f, 0f, 1f), MaxLevel = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? txtProcess { get; set; }
    public Image? imgProcess { get; set; }
    public GameObject? objIconUpgrade { get; set; }
    public GameObject? objIconLock { get; set; }
    public int currentValue { get; private set; }
    public int maxValue { get; private set; }
    public CanvasGroup? canvasGroup { get; set; }

    public string Caption => txtProcess?.text ?? "";

    protected override void Awake() => canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public void SetActive(bool isActive)
    {
        if (canvasGroup)
            canvasGroup!.alpha = isActive ? 1f : 0f;
    }

    public virtual void SetProcessValues(int values, int maxValues)
    {
        if (!imgProcess)
            return;
        currentValue = values;
        maxValue = maxValues;
        UpdateProcessValues();
    }

    public virtual void UpdateProcessValues()
    {
        var full = currentValue >= maxValue;
        objIconUpgrade?.SetActive(full);
        imgProcess!.fillAmount = full || maxValue <= 0 ? 1f : (float)currentValue / maxValue;
        imgProcess.color = full ? Full : Below;
        if (txtProcess)
            txtProcess!.text = currentValue.ToString(CultureInfo.InvariantCulture) + "/" + maxValue.ToString(CultureInfo.InvariantCulture);
    }

    public void SetMax()
    {
        if (txtProcess)
            txtProcess!.text = LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL);
        objIconUpgrade?.SetActive(false);
        if (imgProcess)
        {
            imgProcess!.fillAmount = 1f;
            imgProcess.color = MaxLevel;
        }
    }

    /// <summary>The bar under <paramref name="parent"/>: a track, its fill and the caption; the view is added as <typeparamref name="T"/>.</summary>
    protected static T Build<T>(Transform parent, string name, Vector2 size, Vector2 at, int captionSize) where T : ProcessViewBase, new()
    {
        var track = UiFactory.Panel(parent, name, size, new Color(0f, 0f, 0f, 0.5f), size.y / 2f, at);
        var view = track.gameObject.AddComponent<T>();
        var fill = UiFactory.Stretch(track.transform, "Progress", 3f).gameObject.AddComponent<Image>();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        fill.cornerRadius = (size.y - 6f) / 2f;
        view.imgProcess = fill;
        view.txtProcess = HomeLook.Label(track.transform, "Caption", "", captionSize, size, Vector2.zero, HomeLook.Ink, bold: true);
        view.SetProcessValues(0, 1);
        return view;
    }
}
