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

    /// <summary>Shows the emote's still picture in the slot; -1 empties it.</summary>
    public void SetEmoteId(int emoteId)
    {
        id = emoteId;
        Rest(image.rectTransform);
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
                // the emote plays its move over and over, then the slot shows its still picture again
                _playLeft -= Time.deltaTime;
                if (_playLeft > 0f)
                {
                    Pose(image.rectTransform, id, PlaySeconds - _playLeft);
                    break;
                }
                Rest(image.rectTransform);
                state = State.Idle;
                break;
        }
    }

    /// <summary>Puts an emote's picture in the pose its move has <paramref name="seconds"/> in, the move looping.</summary>
    public static void Pose(RectTransform picture, int emoteId, float seconds)
    {
        var clip = Client.Battle.Flow.Hud.Bar.EmoteClips.ClipSeconds;
        var (up, turn, scale) = Client.Battle.Flow.Hud.Bar.EmoteClips.Pose(Client.Battle.Flow.Hud.Bar.EmoteClips.LookOf(emoteId), seconds % clip / clip);
        picture.anchoredPosition = new Vector2(0f, up);
        picture.localRotation = Quaternion.Euler(0f, 0f, turn);
        picture.localScale = Vector3.one * scale;
    }

    /// <summary>The still picture: upright, in place, at its size.</summary>
    public static void Rest(RectTransform picture)
    {
        picture.anchoredPosition = Vector2.zero;
        picture.localRotation = Quaternion.identity;
        picture.localScale = Vector3.one;
    }

    /// <summary>Whether the slot's picture stands as its still picture.</summary>
    public bool AtRest => image.rectTransform.anchoredPosition == Vector2.zero && image.transform.localRotation == Quaternion.identity && image.transform.localScale == Vector3.one;
}
