using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The super star's scene object: a light column marks where it falls; once the landing wait is over the gem shows.
/// The first show of a battle holds the spin back for the extra wait plus the landing wait; later shows spin at once.
/// </summary>
public sealed class SuperStar : MonoBehaviour
{
    public bool isAvailable;
    public float timeDelayShake = 0.2f;
    public RotationObject rotationObject = new() { speed = 90f };
    public Transform? transGemIcon;
    public float delayRotate = 1f;
    public bool isDelayActiveStar;
    public float delayTime;
    public bool showFirstTime;

    /// <summary>Whether the gem has landed and shows.</summary>
    public bool GemShown => transGemIcon is not null && transGemIcon.gameObject.activeSelf;

    public void OnShow(float delay)
    {
        gameObject.SetActive(true);
        transGemIcon?.gameObject.SetActive(false);
        isDelayActiveStar = true;
        delayTime = delay;
        if (!showFirstTime)
        {
            showFirstTime = true;
            StartCoroutine(DelayRotation());
        }
        else if (!rotationObject.IsEnabled)
            rotationObject.IsEnabled = true;
        isAvailable = true;
        Shake();
    }

    /// <summary>The first show holds the spin back until the star has landed and a moment more.</summary>
    private System.Collections.IEnumerator DelayRotation()
    {
        rotationObject.IsEnabled = false;
        yield return new WaitForSeconds(delayRotate + delayTime);
        rotationObject.IsEnabled = true;
    }

    /// <summary>Drops shown where a carrier fell, for checks.</summary>
    public int Drops { get; private set; }

    public void OnHide()
    {
        isDelayActiveStar = false;
        transGemIcon?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Dropped at a point by its carrier: shown with its gem at once, spinning.</summary>
    public void OnDrop(Vector3 position)
    {
        Drops++;
        isDelayActiveStar = false;
        showFirstTime = true;
        rotationObject.IsEnabled = true;
        gameObject.SetActive(true);
        transform.position = position;
        transGemIcon?.gameObject.SetActive(true);
        isAvailable = true;
        Shake();
    }

    private void Shake()
    {
        if (Vibration.IsAlive)
            Vibration.Instance.DoShaking(timeDelayShake);
    }

    /// <summary>One frame: the spin, the landing wait and the gem once landed.</summary>
    public void Step(float dt)
    {
        if (transGemIcon is not null)
            transGemIcon.localRotation = rotationObject.DoUpdate(dt);
        if (!isDelayActiveStar)
            return;
        delayTime -= dt;
        if (delayTime <= 0f)
        {
            isDelayActiveStar = false;
            transGemIcon?.gameObject.SetActive(true);
        }
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>The object: the gem (a big gold star) over a glow ring, and a light column while it falls.</summary>
    public static SuperStar Build(Transform parent)
    {
        var go = new GameObject("SuperStar");
        go.transform.SetParent(parent, false);
        var star = go.AddComponent<SuperStar>();
        var gem = new GameObject("Gem");
        gem.transform.SetParent(go.transform, false);
        StarMesh.Piece(gem.transform, new Vector3(0f, 0.75f, 0f), 1.5f, BattleLook.Star);
        gem.SetActive(false);
        star.transGemIcon = gem.transform;
        BattleLook.Piece(go.transform, "Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.01f, 1.6f), new Color(1f, 0.9f, 0.4f, 0.35f), transparent: true, detail: 16);
        var column = BattleLook.Piece(go.transform, "Column", PrimitiveType.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.6f, 2.5f, 0.6f), new Color(1f, 0.92f, 0.5f, 0.25f), transparent: true, detail: 12);
        column.gameObject.AddComponent<FallingColumn>().star = star;
        BattleLook.Shadow(go.transform, 0.4f);
        go.SetActive(false);
        return star;
    }
}

/// <summary>The light column over the fall point: shown only while the star has not landed.</summary>
public sealed class FallingColumn : MonoBehaviour
{
    public SuperStar? star;

    protected override void LateUpdate()
    {
        if (star is not null && GetComponent<MeshRenderer>() is { } r)
            r.enabled = !star.GemShown;
    }
}
