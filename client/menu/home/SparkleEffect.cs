using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>The sparkle of a counting counter: a few glints that burst from its middle with each counted step.</summary>
public sealed class SparkleEffect : MonoBehaviour
{
    public const int Glints = 5;
    public const float Seconds = 0.35f, Reach = 34f;

    private readonly List<Image> _glints = [];

    /// <summary>Bursts played since the counter was made, for the checks that count them.</summary>
    public int Played { get; private set; }

    public bool IsShown => _glints.Count > 0 && _glints[0].gameObject.activeSelf;

    public static SparkleEffect Build(Transform counter)
    {
        var root = UiFactory.Rect(counter, "Sparkle", Vector2.zero);
        var sparkle = root.gameObject.AddComponent<SparkleEffect>();
        for (var i = 0; i < Glints; i++)
        {
            var glint = UiFactory.Panel(root, "Glint", new Vector2(12f, 12f), new Color(1f, 0.95f, 0.6f), 6f);
            glint.raycastTarget = false;
            glint.gameObject.SetActive(false);
            sparkle._glints.Add(glint);
        }
        return sparkle;
    }

    /// <summary>Starts the burst again from the counter's middle.</summary>
    public void Play()
    {
        Played++;
        for (var i = 0; i < _glints.Count; i++)
        {
            var glint = _glints[i];
            var t = glint.transform;
            t.DOKill();
            glint.DOKill();
            glint.gameObject.SetActive(true);
            t.localPosition = Vector3.zero;
            t.localScale = Vector3.one;
            glint.color = new Color(glint.color.r, glint.color.g, glint.color.b, 1f);
            var angle = (i + 0.25f) * MathF.Tau / _glints.Count;
            t.DOLocalMove(new Vector3(MathF.Cos(angle) * Reach, MathF.Sin(angle) * Reach, 0f), Seconds);
            t.DOScale(0.3f, Seconds);
            glint.DOFade(0f, Seconds);
        }
    }

    /// <summary>Every glint back out of sight.</summary>
    public void Despawn()
    {
        foreach (var glint in _glints)
        {
            glint.transform.DOKill();
            glint.DOKill();
            glint.gameObject.SetActive(false);
        }
    }
}
