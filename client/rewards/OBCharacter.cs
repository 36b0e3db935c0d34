using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>The one who smashes the pinata: a swing of the stick on "break", and the hand-over 1.5 s later.</summary>
public sealed class OBCharacter : BaseModelUI
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public float timeAnimation = 1.25f, timeDelayEnd = 0.25f;
#pragma warning restore IDE1006, CA1051

    private Timeline _clock = new();

    /// <summary>Told when the swing and its pause are over.</summary>
    public Action? OnCompleteEvent { get; set; }

    public static OBCharacter Create(RectTransform stage, Timeline clock)
    {
        var stick = UiFactory.Rect(stage, "Stick", new Vector2(40f, 260f), new Vector2(-300f, -40f));
        UiFactory.Panel(stick, "Handle", new Vector2(22f, 240f), new Color(0.55f, 0.35f, 0.2f), 10f).raycastTarget = false;
        var character = stick.gameObject.AddComponent<OBCharacter>();
        character.modelType = ModelType.CHARACTER_OPEN_BOX;
        character._clock = clock;
        return character;
    }

    public void SetPosition(Vector2 position)
    {
        transform.localScale = new Vector3(1f, 1f, -1f);
        ((RectTransform)transform).anchoredPosition = position;
    }

    /// <summary>The "break" swing; <see cref="OnCompleteEvent"/> follows after <see cref="timeAnimation"/> and <see cref="timeDelayEnd"/>.</summary>
    public void ActiveAnimation()
    {
        _clock.Tween(0f, 0.3f, t => transform.localRotation = Quaternion.Euler(0f, 0f, 40f - 80f * t));
        _clock.At(timeAnimation + timeDelayEnd, () => OnCompleteEvent?.Invoke());
    }
}
