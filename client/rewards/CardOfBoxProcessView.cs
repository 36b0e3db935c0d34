using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The card reveal's progress bar: the cards owned against the cards the next step needs, blue below the need and
/// green with the upgrade mark at it, the level (a lock while the card is locked), and a caption over it. New cards
/// are counted in over a moment.
/// </summary>
public sealed class CardOfBoxProcessView : MonoBehaviour
{
    public const float BarWidth = 240f, BarHeight = 30f;
    public static readonly Color Filling = new(0f, 169f / 255f, 1f, 1f), Full = new(0f, 1f, 0f, 1f);

    private Image? imgProcess;
    private Text txtProcess = null!, txtLevel = null!, _caption = null!;
    private GameObject objIconLock = null!, objUpgrade = null!;
    private float _from, _to, _left, _length;
    private Action? _onDone;

    public int currentValue { get; private set; }

    public int maxValue { get; private set; }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill { get; private set; }

    public Color FillColor => imgProcess?.color ?? Color.clear;

    public string ProcessText => txtProcess.text;

    public string Caption => _caption.text;

    public bool UpgradeShown => objUpgrade.activeSelf;

    public bool LockShown => objIconLock.activeSelf;

    public static CardOfBoxProcessView Create(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "CardProgress", new Vector2(BarWidth + 60f, 80f), at);
        var view = root.gameObject.AddComponent<CardOfBoxProcessView>();
        view._caption = BattleEndLook.Label(root, "Caption", "", 22, new Vector2(BarWidth + 60f, 30f), new Vector2(0f, 26f), BattleEndLook.Gold, bold: true);
        var back = BattleEndLook.Panel(root, "Back", new Vector2(BarWidth, BarHeight), new Vector2(20f, -12f), new Color(0f, 0f, 0f, 0.45f), 12f, shadow: false);
        view.imgProcess = UiFactory.Panel(back.transform, "Fill", new Vector2(0f, BarHeight), Filling, 12f, new Vector2(-BarWidth / 2f, 0f));
        view.imgProcess.raycastTarget = false;
        view.imgProcess.rectTransform.pivot = new Vector2(0f, 0.5f);
        view.txtProcess = BattleEndLook.Label(back.transform, "Count", "", 20, new Vector2(BarWidth, BarHeight), Vector2.zero, Color.white, bold: true);
        var level = BattleEndLook.Panel(root, "Level", new Vector2(44f, 44f), new Vector2(-BarWidth / 2f - 6f, -12f), BattleEndLook.Blue, 22f, shadow: false);
        view.txtLevel = BattleEndLook.Label(level.transform, "Number", "", 22, new Vector2(44f, 44f), Vector2.zero, Color.white, bold: true);
        view.objIconLock = Lock(level.transform);
        view.objUpgrade = BattleEndLook.Label(root, "Upgrade", "+", 34, new Vector2(34f, 34f), new Vector2(BarWidth / 2f + 40f, -12f), Full, bold: true).gameObject;
        view.objUpgrade.SetActive(false);
        return view;
    }

    /// <summary>A padlock: its shackle over its body.</summary>
    private static GameObject Lock(Transform parent)
    {
        var root = UiFactory.Rect(parent, "Lock", new Vector2(44f, 44f));
        BattleEndLook.Panel(root, "Shackle", new Vector2(16f, 18f), new Vector2(0f, 6f), BattleEndLook.Ink, 8f, shadow: false).raycastTarget = false;
        BattleEndLook.Panel(root, "Gap", new Vector2(8f, 12f), new Vector2(0f, 5f), BattleEndLook.Blue, 4f, shadow: false).raycastTarget = false;
        BattleEndLook.Panel(root, "Body", new Vector2(24f, 18f), new Vector2(0f, -6f), BattleEndLook.Ink, 4f, shadow: false).raycastTarget = false;
        return root.gameObject;
    }

    /// <summary>Owned against needed, drawn at once.</summary>
    public void SetValue(int current, int max)
    {
        _left = 0f;
        _onDone = null;
        (currentValue, maxValue) = (current, max);
        UpdateProcessValues();
    }

    /// <summary>
    /// The fill is owned over needed: green with the upgrade mark once it reaches the need (never past it), blue
    /// below; the count reads owned/needed.
    /// </summary>
    public void UpdateProcessValues()
    {
        if (imgProcess is null)
            return;
        var fill = maxValue > 0 ? (float)currentValue / maxValue : 1f;
        var full = fill >= 1f;
        Fill = Math.Min(fill, 1f);
        imgProcess.color = full ? Full : Filling;
        objUpgrade.SetActive(full);
        imgProcess.rectTransform.sizeDelta = new Vector2(BarWidth * Fill, BarHeight);
        txtProcess.text = currentValue.ToString(CultureInfo.InvariantCulture) + "/" + maxValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Level 0 shows the lock, any other its number.</summary>
    public void SetLevel(int level)
    {
        txtLevel.gameObject.SetActive(level != 0);
        txtLevel.text = level.ToString(CultureInfo.InvariantCulture);
        objIconLock.SetActive(level == 0);
    }

    /// <summary>The caption over the bar.</summary>
    public void SetTextUpgradeAvaialbe(string text) => _caption.text = text;

    /// <summary>Counts <paramref name="addValue"/> more cards in over <paramref name="seconds"/>; <paramref name="onDone"/> runs when the count ends.</summary>
    public void AddMoreData(int addValue, float seconds, Action? onDone = null)
    {
        _from = currentValue;
        _to = currentValue + addValue;
        _length = seconds;
        _left = seconds;
        _onDone = onDone;
        if (seconds <= 0f)
            Finish();
    }

    private void Finish()
    {
        var done = _onDone;
        SetValue((int)_to, maxValue);
        done?.Invoke();
    }

    /// <summary>One frame of the count.</summary>
    public void Tick(float dt)
    {
        if (_left <= 0f)
            return;
        _left = Math.Max(0f, _left - dt);
        if (_left <= 0f)
        {
            Finish();
            return;
        }
        currentValue = (int)MathF.Round(_to + (_from - _to) * (_left / _length));
        UpdateProcessValues();
    }

    public bool IsCounting => _left > 0f;
}
