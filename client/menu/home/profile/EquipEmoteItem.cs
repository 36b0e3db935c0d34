using Client.Config.Content;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One slot of the emote deck: idle, playing its emote for a moment after a tap, or, while an emote waits to take a
/// slot, wobbling to say a tap puts it there.
/// </summary>
public sealed class EquipEmoteItem : MonoBehaviour
{
    public enum State
    {
        Idle = 0,
        Animating = 1,
        ReadyToReplace = 2,
    }

    /// <summary>How long a tapped slot plays its emote.</summary>
    public const float PlaySeconds = 2f;

    private float _playLeft;

    public int id { get; private set; } = -1;

    public State state { get; private set; } = State.Idle;

    /// <summary>The slot's place in the deck, from 0.</summary>
    public int Pos { get; set; }

    public EmoteDeckView Controller { get; set; } = null!;

    public Image image { get; set; } = null!;

    public Button btn { get; set; } = null!;

    /// <summary>Shows the emote's picture in the slot; -1 empties it.</summary>
    public void SetEmoteId(int emoteId)
    {
        id = emoteId;
        var picture = emoteId < 0 ? null : Cosmetics.Picture(ProfileItemType.EMOTE, emoteId);
        image.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Client.Foundation.Atlas.Icons.Show(image, picture);
        // an empty slot says so; an emote without a picture keeps its number
        if (btn.GetComponentInChildren<Text>(true) is { } caption && caption.gameObject != image.gameObject)
            caption.text = emoteId < 0 ? "-" : picture is null ? "#" + emoteId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Into or out of the replace mode: a slot ready to be replaced wobbles, one left rests upright.</summary>
    public void SetCanClick(bool canClick)
    {
        state = canClick ? State.ReadyToReplace : State.Idle;
        if (!canClick)
            transform.localRotation = Quaternion.identity;
    }

    public void OnBtnClicked()
    {
        switch (state)
        {
            case State.ReadyToReplace:
                Controller.OnSlotClicked(this);
                break;
            case State.Idle when id >= 0:
                state = State.Animating;
                _playLeft = PlaySeconds;
                break;
        }
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.ReadyToReplace:
                transform.localRotation = Quaternion.Euler(0f, 0f, MathF.Sin(Time.time * 9f) * 12f);
                break;
            case State.Animating:
                // the emote bobs while it plays, then the slot rests again
                _playLeft -= Time.deltaTime;
                image.transform.localScale = Vector3.one * (1f + 0.12f * MathF.Abs(MathF.Sin((PlaySeconds - _playLeft) * 6f)));
                if (_playLeft <= 0f)
                {
                    image.transform.localScale = Vector3.one;
                    state = State.Idle;
                }
                break;
        }
    }
}
