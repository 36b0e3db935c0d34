using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>Plays <see cref="SkillChangeLook"/> on a skill slot: it grows, fades, takes the new skill's name at the swap and settles; the burst shows for a second.</summary>
public sealed class SkillChangeEffect : MonoBehaviour
{
    private Image _look = null!;
    private Text _label = null!;
    private GameObject _burst = null!;
    private string _next = "";
    private float? _t;

    public bool Playing => _t is not null;

    /// <summary>Whether the burst shows now.</summary>
    public bool BurstShown => _burst.activeSelf;

    public void Set(Image look, Text label, GameObject burst)
    {
        (_look, _label, _burst) = (look, label, burst);
        _burst.SetActive(false);
    }

    public void Play(string newSkill)
    {
        _next = newSkill;
        _t = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (_t is not { } t)
            return;
        // The burst runs on unscaled time, so a paused game still clears it.
        t += Time.unscaledDeltaTime;
        _t = t >= SkillChangeLook.SwapAt + SkillChangeLook.BurstTime ? null : t;
        Apply(t);
    }

    private void Apply(float t)
    {
        var pose = SkillChangeLook.At(t);
        transform.localScale = Vector3.one * pose.Scale;
        var c = _look.color;
        _look.color = new Color(c.r, c.g, c.b, pose.Alpha);
        var l = _label.color;
        _label.color = new Color(l.r, l.g, l.b, pose.Alpha);
        if (pose.Swapped)
            _label.text = _next;
        _burst.SetActive(pose.Burst);
    }
}
