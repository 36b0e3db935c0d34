using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The battle's input provider: for the local hero's slot, the move angle of its move direction and the one button
/// event of the tick (fire or skill, else an upgrade, else the cancel, else an emote or ping); other slots with a view
/// get an all-zero input; a poll before play, after the game over or for a slot without a view says the player is absent.
/// </summary>
public sealed class LocalInputSelfPlay : IInputProvider
{
    public bool isEnable;
    public MyPlayerControl? myPlayerControl;
    public Input input;

    /// <summary>Whether the slot has a hero view, and whether that view is the local hero's.</summary>
    public Func<int, (bool HasView, bool IsMain)> SlotView { get; set; } = _ => (false, false);

    /// <summary>Runs before the local hero's input of a tick is built (a scripted player takes its step there).</summary>
    public Action<int>? BeforePoll { get; set; }

    /// <summary>Every input built, by tick, for checks and the input log.</summary>
    public event Action<int, Input>? Polled;

    public void StartGameplay(MyPlayerControl control)
    {
        myPlayerControl = control;
        isEnable = true;
    }

    public void OnGameOver() => isEnable = false;

    public InputFlags PollInput(int tick, int player, BitStream stream)
    {
        if (isEnable && SlotView(player).IsMain)
            BeforePoll?.Invoke(tick);
        var flags = Poll(player, out input);
        if (flags == InputFlags.None)
        {
            Input.Write(stream, input);
            Polled?.Invoke(tick, input);
        }
        return flags;
    }

    public InputFlags Poll(int player, out Input result)
    {
        result = default;
        if (!isEnable || myPlayerControl is null)
            return InputFlags.PlayerNotPresent;
        var (hasView, isMain) = SlotView(player);
        if (!hasView)
            return InputFlags.PlayerNotPresent;
        if (!isMain)
            return InputFlags.None;
        var control = myPlayerControl;
        var move = control.move.DirectMove;
        result.angleToMove = InputEncoding.MoveAngle(move.x, move.y);
        var fire = control.GetInputFire();
        if (fire.buttonType != 0)
        {
            result.buttonType = fire.buttonType;
            result.positionFire = fire.positionFire;
            return InputFlags.None;
        }
        var upgrade = control.GetInputUpgrade();
        if (upgrade != 0)
            result.buttonType = (byte)(upgrade + 9);
        else if (control.IsCancel())
            result.buttonType = (byte)ButtonType.CancleSkill;
        else if (control.GetInputCommunication() is var code && code != 0)
        {
            result.buttonType = (byte)ButtonType.COMMUNICATE;
            result.positionFire = InputEncoding.WholeNumber(code);
        }
        return InputFlags.None;
    }
}
