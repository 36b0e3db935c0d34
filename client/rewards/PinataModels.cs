using Client.Foundation.Audio;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// A pinata's figure: a striped body, neck, head, eye and legs. Its break timer, once started, bursts it a moment
/// later: the figure goes, a flash spreads where it hung, and <see cref="OnDeadEvent"/> is raised.
/// </summary>
public sealed class OBPig : MonoBehaviour
{
    /// <summary>From the start of the break timer to the burst, and how long the flash spreads.</summary>
    public const float BreakAfter = 1f, BurstSeconds = 0.4f;

    private static readonly Color[] Stripes = [new(0.95f, 0.4f, 0.55f), new(1f, 0.8f, 0.3f), new(0.4f, 0.8f, 0.95f), new(0.55f, 0.9f, 0.45f)];

    private readonly Timeline _timeline = new();
    private RectTransform _figure = null!;
    private Image _burst = null!;

    public int pigId { get; private set; }

    /// <summary>Whether the pinata has burst since it was last set up.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>Raised when the pinata bursts.</summary>
    public event Action? OnDeadEvent;

    /// <summary>The figure and its flash under <paramref name="parent"/>, centred at <paramref name="at"/>.</summary>
    public static OBPig Build(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "Pinata", new Vector2(320f, 260f), at);
        var pig = root.gameObject.AddComponent<OBPig>();
        pig._figure = UiFactory.Rect(root, "Figure", new Vector2(320f, 260f), Vector2.zero);
        UiFactory.Panel(pig._figure, "Body", new Vector2(240f, 150f), Stripes[0], 60f, new Vector2(0f, 0f)).raycastTarget = false;
        for (var i = 0; i < 4; i++)
            UiFactory.Panel(pig._figure, "Stripe" + i, new Vector2(26f, 140f), Stripes[(i + 1) % 4], 10f, new Vector2(-80f + i * 52f, 0f)).raycastTarget = false;
        UiFactory.Panel(pig._figure, "Neck", new Vector2(60f, 120f), Stripes[1], 24f, new Vector2(110f, 70f)).raycastTarget = false;
        UiFactory.Panel(pig._figure, "Head", new Vector2(100f, 70f), Stripes[2], 30f, new Vector2(140f, 130f)).raycastTarget = false;
        UiFactory.Panel(pig._figure, "Eye", new Vector2(14f, 14f), Color.black, 7f, new Vector2(160f, 140f)).raycastTarget = false;
        for (var i = 0; i < 4; i++)
            UiFactory.Panel(pig._figure, "Leg" + i, new Vector2(28f, 70f), Stripes[(i + 2) % 4], 10f, new Vector2(-85f + i * 55f, -95f)).raycastTarget = false;
        pig._burst = UiFactory.Panel(root, "Burst", new Vector2(400f, 400f), Color.clear, 200f);
        pig._burst.raycastTarget = false;
        return pig;
    }

    /// <summary>Sets the pinata up whole for <paramref name="id"/>, with its appearance sound when one is given.</summary>
    public void Initiate(int id, MenuSfxType? apearSound)
    {
        pigId = id;
        IsBroken = false;
        _timeline.Clear();
        _figure.gameObject.SetActive(true);
        _burst.color = Color.clear;
        if (apearSound is { } sound && AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }

    /// <summary>Starts the break timer: the pinata bursts <see cref="BreakAfter"/> seconds later.</summary>
    public void ActiveTime() => _timeline.At(BreakAfter, Break);

    private void Break()
    {
        if (IsBroken)
            return;
        IsBroken = true;
        _figure.gameObject.SetActive(false);
        _timeline.Tween(0f, BurstSeconds, t =>
        {
            _burst.color = new Color(1f, 0.85f, 0.4f, 0.7f * (1f - t));
            _burst.transform.localScale = Vector3.one * (0.5f + 1.5f * t);
        });
        OnDeadEvent?.Invoke();
    }

    public void SetActive(bool shown) => gameObject.SetActive(shown);

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}

/// <summary>
/// The one who smashes a pinata: a stick that swings across it. Its smash swings in <see cref="SwingSeconds"/> and
/// is over at <see cref="AnimationSeconds"/>, once the pinata it hit has burst; then <see cref="OnCompleteEvent"/> runs.
/// </summary>
public sealed class OBCharacter : MonoBehaviour
{
    public const float SwingSeconds = 0.3f, AnimationSeconds = 1.5f;

    private readonly Timeline _timeline = new();
    private RectTransform _stick = null!;

    /// <summary>Raised once each smash has played to its end.</summary>
    public event Action? OnCompleteEvent;

    public static OBCharacter Build(Transform parent)
    {
        var root = UiFactory.Rect(parent, "Stick", new Vector2(40f, 260f), Vector2.zero);
        var character = root.gameObject.AddComponent<OBCharacter>();
        character._stick = root;
        UiFactory.Panel(root, "Handle", new Vector2(22f, 240f), new Color(0.55f, 0.35f, 0.2f), 10f).raycastTarget = false;
        return character;
    }

    public void SetPosition(Vector2 position) => _stick.anchoredPosition = position;

    /// <summary>Plays the smash: the swing, then the rest of the animation while the pinata bursts.</summary>
    public void ActiveAnimation()
    {
        _timeline.Tween(0f, SwingSeconds, t => _stick.localRotation = Quaternion.Euler(0f, 0f, 40f - 80f * t));
        _timeline.At(AnimationSeconds, () => OnCompleteEvent?.Invoke());
    }

    public void SetActive(bool shown) => gameObject.SetActive(shown);

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}
