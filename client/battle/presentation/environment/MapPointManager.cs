using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>The map's points: the lock base, mirrored with the map's sprites when the local side plays from the red end.</summary>
public sealed class MapPointManager : MonoBehaviour
{
    public GameObject? lockBase;
    public List<Transform> mapSpritesToInvertWhenLocalIsRed = [];
    public bool wasInvertedSprite;

    protected override void Start() => lockBase?.SetActive(false);

    public void FlipLockBase(bool isFlip)
    {
        if (!isFlip || wasInvertedSprite)
            return;
        if (lockBase is not null)
        {
            var t = lockBase.transform;
            t.position = -t.position;
            var e = t.eulerAngles;
            t.eulerAngles = new Vector3(e.x, 180f, e.z);
        }
        if (mapSpritesToInvertWhenLocalIsRed.Count == 0)
            return;
        foreach (var sprite in mapSpritesToInvertWhenLocalIsRed)
        {
            var s = sprite.localScale;
            sprite.localScale = new Vector3(-s.x, s.y, s.z);
            var p = sprite.position;
            sprite.position = new Vector3(-p.x, p.y, p.z);
        }
        wasInvertedSprite = true;
    }
}
