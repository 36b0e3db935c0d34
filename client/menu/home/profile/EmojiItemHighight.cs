using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The emoji popup's highlight: a larger picture of the tapped emoji that jumps in over it, with its Use button and
/// backing; on Use it glides to the middle of the popup without them.
/// </summary>
public sealed class EmojiItemHighight : MonoBehaviour
{
    public CommunicationManager? manager { get; set; }

    public RectTransform rect { get; set; } = null!;

    public Image picture { get; set; } = null!;

    public float scaleJump { get; set; } = 1f;

    public float timeScale { get; set; } = 0.25f;

    public float timeMoveToMid { get; set; } = 0.3f;

    /// <summary>Marks the middle the highlight glides to on Use.</summary>
    public RectTransform? middlePos { get; set; }

    public Vector3 cacheMiddlePos { get; private set; }

    public Vector3 startPos { get; private set; }

    public bool moveToMid { get; private set; }

    public float tempTime { get; private set; }

    /// <summary>The Use button, shown beside the picture until Use.</summary>
    public GameObject? subPart { get; set; }

    public GameObject? backGround { get; set; }

    private Tweener<Vector3>? _punch;

    public bool IsShown => gameObject.activeSelf;

    public void OnShow(Vector3 position)
    {
        gameObject.SetActive(true);
        moveToMid = false;
        rect.position = position;
        subPart?.SetActive(true);
        backGround?.SetActive(true);
        _punch?.Complete();
        rect.localScale = Vector3.one;
        _punch = rect.DOPunchScale(Vector3.one * scaleJump, timeScale, 10, 1.5f);
    }

    /// <summary>Off screen, its parts back as they were for the next showing.</summary>
    public void OnHide()
    {
        _punch?.Kill();
        _punch = null;
        moveToMid = false;
        rect.localScale = Vector3.one;
        rect.position *= 1000f;
        subPart?.SetActive(true);
        backGround?.SetActive(true);
        gameObject.SetActive(false);
    }

    public void MoveToMid()
    {
        subPart?.SetActive(false);
        backGround?.SetActive(false);
        if (middlePos)
            cacheMiddlePos = middlePos!.position;
        startPos = rect.position;
        tempTime = 0f;
        moveToMid = true;
    }

    /// <summary>A tap on the highlight puts it away with a small jump.</summary>
    public void OnClick()
    {
        if (manager is null)
            return;
        _punch?.Complete();
        _punch = rect.DOPunchScale(Vector3.one * scaleJump, timeScale / 2f, 10, 1.5f).OnComplete(() => manager.OnRemoveHighlight());
        manager.OnItemClickedAgain();
    }

    protected override void Update()
    {
        if (!moveToMid)
            return;
        tempTime += Time.deltaTime;
        var t = timeMoveToMid <= 0f ? 1f : Mathf.Clamp01(tempTime / timeMoveToMid);
        rect.position = Vector3.Lerp(startPos, cacheMiddlePos, Smootherstep(t));
        if (t >= 1f)
            moveToMid = false;
    }

    public static float Smootherstep(float t) => t * t * t * (t * (6f * t - 15f) + 10f);
}
