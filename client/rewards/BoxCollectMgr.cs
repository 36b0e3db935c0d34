using Client.Foundation.Atlas;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The box animation of a box's opening: the box of a kind falls, squashes, shakes and throws its lid off in a burst,
/// with the kind's picture on its front; when it is over the box hides and its opener is told. A negative id has no
/// box to show: the opener is told at once.
/// </summary>
public sealed class BoxCollectMgr : MonoBehaviour
{
    public const float OpenSeconds = 1.4f;

#pragma warning disable IDE1006, CA1051 // the game's member names
    public Image? imgIconOfBox;
#pragma warning restore IDE1006, CA1051

    private Timeline _clock = new();
    private RectTransform? _box, _lid;
    private Image? _burst, _lock;

    /// <summary>Told when the animation is over, or at once for no box.</summary>
    public Action? OnCompleteAnim { get; set; }

    /// <summary>The kind whose picture the box shows, when the icon sheet has one.</summary>
    public BoxType? IconShown { get; private set; }

    public static BoxCollectMgr Build(Transform root, Timeline clock)
    {
        var holder = UiFactory.Rect(root, "BoxAnimation", new Vector2(620f, 620f), new Vector2(0f, 20f));
        var mgr = holder.gameObject.AddComponent<BoxCollectMgr>();
        mgr._clock = clock;
        mgr._burst = UiFactory.Panel(holder, "Burst", new Vector2(420f, 420f), Color.clear, 210f);
        mgr._burst.raycastTarget = false;
        var box = UiFactory.Rect(holder, "Box", new Vector2(300f, 260f), new Vector2(0f, -60f));
        mgr._box = box;
        UiFactory.Panel(box, "Shadow", new Vector2(300f, 40f), new Color(0f, 0f, 0f, 0.35f), 20f, new Vector2(8f, -130f)).raycastTarget = false;
        UiFactory.Panel(box, "Body", new Vector2(280f, 200f), new Color(0.62f, 0.4f, 0.2f), 18f, new Vector2(0f, -20f)).raycastTarget = false;
        UiFactory.Panel(box, "BodyShade", new Vector2(280f, 60f), new Color(0.5f, 0.31f, 0.15f), 18f, new Vector2(0f, -90f)).raycastTarget = false;
        UiFactory.Panel(box, "Band", new Vector2(44f, 200f), BattleEndLook.Gold, 6f, new Vector2(0f, -20f)).raycastTarget = false;
        mgr._lid = UiFactory.Panel(box, "Lid", new Vector2(310f, 70f), new Color(0.78f, 0.52f, 0.28f), 16f, new Vector2(0f, 60f)).rectTransform;
        UiFactory.Panel(mgr._lid, "LidBand", new Vector2(44f, 70f), BattleEndLook.Gold, 6f).raycastTarget = false;
        mgr._lock = UiFactory.Panel(box, "Lock", new Vector2(60f, 60f), new Color(1f, 0.9f, 0.55f), 30f, new Vector2(0f, 20f));
        mgr._lock.raycastTarget = false;
        mgr.imgIconOfBox = UiFactory.Rect(box, "BoxIcon", new Vector2(110f, 110f), new Vector2(0f, -30f)).gameObject.AddComponent<Image>();
        mgr.imgIconOfBox.raycastTarget = false;
        holder.gameObject.SetActive(false);
        return mgr;
    }

    /// <summary>Starts the animation of the box kind <paramref name="battleBoxId"/>; a negative id tells the opener at once.</summary>
    public void Open(int battleBoxId)
    {
        if (battleBoxId < 0)
        {
            OnCompleteAnim?.Invoke();
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        ShowIcon((BoxType)battleBoxId);
        _clock.Tween(0f, OpenSeconds, Animate);
        _clock.At(OpenSeconds, OnComplete);
    }

    /// <summary>The animation's end: the opener is told and the box hides.</summary>
    public void OnComplete()
    {
        OnCompleteAnim?.Invoke();
        gameObject.SetActive(false);
    }

    private void ShowIcon(BoxType kind)
    {
        var shown = Icons.Has(Icons.Box(kind)) && Icons.Apply(imgIconOfBox!, Icons.Box(kind));
        imgIconOfBox!.gameObject.SetActive(shown);
        _lock!.gameObject.SetActive(!shown);
        IconShown = shown ? kind : null;
    }

    /// <summary>Holds the box at one moment of its opening (for a still picture).</summary>
    public void Pose(int battleBoxId, float t)
    {
        gameObject.SetActive(true);
        ShowIcon((BoxType)Math.Max(0, battleBoxId));
        Animate(t);
    }

    /// <summary>The box at progress t (0 to 1) of its opening.</summary>
    public void Animate(float t)
    {
        var fall = Math.Min(1f, t / 0.35f);
        var y = 420f * (1f - fall * fall) - 60f;
        var shake = t is > 0.45f and < 0.8f ? MathF.Sin(t * 90f) * 8f : 0f;
        _box!.anchoredPosition = new Vector2(shake, y);
        var squash = t is > 0.35f and < 0.45f ? 1f - (0.45f - t) * 2f : 1f;
        _box.localScale = new Vector3(2f - squash, squash, 1f);
        var open = Math.Clamp((t - 0.8f) / 0.2f, 0f, 1f);
        _lid!.anchoredPosition = new Vector2(0f, 60f + open * 160f);
        _lid.localRotation = Quaternion.Euler(0f, 0f, open * 25f);
        _burst!.color = new Color(1f, 0.86f, 0.35f, open * 0.85f);
        _burst.transform.localScale = Vector3.one * (0.4f + open * 1.4f);
    }
}
