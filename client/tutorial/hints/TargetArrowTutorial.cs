using Client.Battle.Flow.Start;
using Engine;

namespace Client.Tutorial.Hints;

/// <summary>A ground arrow from the local hero towards a target, drawn after the frame's moves.</summary>
public sealed class TargetArrowTutorial : MonoBehaviour
{
    public Transform? canvasArrow;
    public SpriteRenderer? arrow;
    public float minRangeToShowArrow = 10f;
    public float percentD = 0.2f;
    public Vector3 tatargetrGet;
    public bool onRun;

    /// <summary>Where the hero stands; the battle's local hero by default.</summary>
    public Func<Vector3> HeroPosition { get; set; } = () => NewGameController.IsAlive && NewGameController.Instance.localPlayer is { } hero ? hero.MyPosition : Vector3.zero;

    public void SetUpTarGetMove(Vector3 target)
    {
        tatargetrGet = target;
        onRun = true;
        canvasArrow?.gameObject.SetActive(true);
    }

    public void Hide()
    {
        onRun = false;
        tatargetrGet = Vector3.zero;
        canvasArrow?.gameObject.SetActive(false);
    }

    public void Show()
    {
        onRun = true;
        canvasArrow?.gameObject.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (!onRun || canvasArrow is null)
            return;
        var hero = HeroPosition();
        canvasArrow.localPosition = HintLayout.ArrowRoot(hero, tatargetrGet);
        var to = tatargetrGet - hero;
        var yaw = MathF.Atan2(to.x, to.z) * Mathf.Rad2Deg;
        canvasArrow.rotation = Quaternion.Euler(90f, 0f, 90f - yaw);
        var (alpha, width) = HintLayout.Arrow(Vector3.Distance(hero, tatargetrGet), minRangeToShowArrow, percentD);
        if (arrow is not null && !Mathf.Approximately(arrow.color.a, alpha))
            arrow.color = new Color(arrow.color.r, arrow.color.g, arrow.color.b, alpha);
        // The picture is one unit long: its scale along X is the arrow's length.
        if (width is { } w && arrow is not null)
            arrow.transform.localScale = new Vector3(w, 1f, 1f);
    }
}

/// <summary>The screen asking the player to hold the device: its close control shows after a moment, and it closes by itself later.</summary>
public sealed class UI_MobileHold : MonoBehaviour
{
    public float delayTime = 4f;
    public float timeAutoClose = 15f;
    public GameObject? buttonClose;

    protected override void Update()
    {
        delayTime -= Time.deltaTime;
        timeAutoClose -= Time.deltaTime;
        if (delayTime < 0f)
            buttonClose?.SetActive(true);
        if (timeAutoClose < 0f)
            ClosePopUp();
    }

    public void ClosePopUp() => gameObject.SetActive(false);
}
