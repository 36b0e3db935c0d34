using Engine;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>The jiggle of a counting counter: up by an amount and back, both tweens made once and restarted on each step.</summary>
public sealed class Vibrater
{
    private readonly Transform _target;
    private readonly Vector3 _home;
    private readonly float _amount, _duration;
    private Tween? tween1, tween2;

    public Vibrater(Transform target, float amount, float duration)
    {
        _target = target;
        _home = target.localPosition;
        _amount = amount;
        _duration = duration;
    }

    /// <summary>Starts the jiggle again from the counter's own place.</summary>
    public void Vibrate()
    {
        if (!_target)
            return;
        tween1?.Kill();
        tween2?.Kill();
        _target.localPosition = _home;
        tween1 = _target.DOLocalMoveY(_home.y + _amount, _duration);
        tween2 = _target.DOLocalMoveY(_home.y, _duration).SetDelay(_duration);
    }

    /// <summary>Puts the counter back where it stood.</summary>
    public void Reset()
    {
        tween1?.Kill();
        tween2?.Kill();
        if (_target)
            _target.localPosition = _home;
    }
}
