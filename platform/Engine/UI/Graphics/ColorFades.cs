/*
 * Start queues a fade from the graphic's present tint, Step moves the queued fades on by one frame
 * and writes the blended tint back, and Stop drops a graphic's fade. Start calls Stop first, so a
 * graphic has at most one fade in the list.
 */
namespace Engine.UI;

/// <summary>The running tint fades of graphics (control colour transitions), stepped once a frame by the UI.</summary>
internal sealed class ColorFades
{
    private readonly List<Fade> _fades = [];

    public void Start(Graphic graphic, Color target, float duration, bool ignoreTimeScale)
    {
        Stop(graphic);
        // Applied at once; this also keeps a zero duration out of the division in Step.
        if (duration <= 0f)
        {
            graphic.canvasRendererColor = target;
            return;
        }
        // Starting from the tint shown now lets a replaced fade carry on without a jump.
        _fades.Add(new Fade(graphic, graphic.canvasRendererColor, target, duration, 0f, ignoreTimeScale));
    }

    public void Stop(Graphic graphic)
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_fades[i].Graphic, graphic))
                _fades.RemoveAt(i);
        }
    }

    public void Step(float deltaSeconds, float unscaledDeltaSeconds)
    {
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var fade = _fades[i];
            if (fade.Graphic == null)
            {
                _fades.RemoveAt(i);
                continue;
            }
            var elapsed = fade.Elapsed + (fade.IgnoreTimeScale ? unscaledDeltaSeconds : deltaSeconds);
            var t = Mathf.Clamp01(elapsed / fade.Duration);
            fade.Graphic.canvasRendererColor = Color.Lerp(fade.From, fade.To, t);
            if (t >= 1f)
                _fades.RemoveAt(i);
            else
                _fades[i] = fade with { Elapsed = elapsed };
        }
    }

    private readonly record struct Fade(Graphic Graphic, Color From, Color To, float Duration, float Elapsed, bool IgnoreTimeScale);
}
