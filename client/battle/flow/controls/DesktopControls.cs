using Client.Battle.Flow.Camera;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The keyboard and the mouse on top of the touch controls, feeding the same sticks and buttons so the input is the
/// same: WASD or the arrows move; the pointer aims from the hero; the left button (off the HUD) is the fire stick, Q and
/// E the two skills and Space the fury skill: held past the aim delay they aim at the pointer and cast on release, a
/// quick press auto-aims; the right button or Escape cancels what is aimed (or a running skill that can be cancelled);
/// 1 sends the first emote and 2 to 4 the attack, defend and regroup pings.
/// </summary>
public sealed class DesktopControls : MonoBehaviour
{
    public IDesktopInput Source { get; set; } = new EngineDesktopInput();
    public MyPlayerControl? Control { get; set; }
    public BattleCamera? Camera { get; set; }
    public Func<Vector3> HeroPosition { get; set; } = () => Vector3.zero;
    public RankSkillTank? Tank { get; set; }

    /// <summary>Whether a screen point lies over a HUD control (the left button then belongs to the HUD).</summary>
    public Func<Vector2, bool> OverHud { get; set; } = _ => false;

    /// <summary>Set while the desktop cancel releases an aimed skill: the release counts as over the cancel button.</summary>
    public bool Cancelling { get; private set; }

    /// <summary>The frame in which Escape cancelled an aim (so the back key's dialog stays shut).</summary>
    public int EscapeTakenFrame { get; private set; } = -1;

    private readonly Held[] _held = [new(), new(), new(), new()];
    private bool _moving;

    private sealed class Held
    {
        public bool Down;
        public float Time;
    }

    /// <summary>Whether something is aimed that Escape would cancel.</summary>
    public bool IsAiming => Control is { } c && (c.listButtonSkill.Any(b => b.joystick.IsStay()) || c.newJoyStickFire.myJoystick.IsStay());

    public void Step(float dt)
    {
        if (Control is not { } c)
            return;
        Move(c);
        var fire = c.newJoyStickFire;
        Stick(_held[0], fire.myJoystick, Source.Button(ControlKeys.FireButton), Source.ButtonPressed(ControlKeys.FireButton) && !OverHud(Source.Pointer), fire.weaponRange, dt);
        for (var i = 0; i < 3; i++)
        {
            var key = i == 0 ? ControlKeys.Fury : i == 1 ? ControlKeys.Skill1 : ControlKeys.Skill2;
            var button = c.listButtonSkill[i];
            Stick(_held[i + 1], button.joystick, Source.Held(key), Source.Pressed(key), button.skillData is { } skill ? RankSkillTank.ReachOf(skill) : 0f, dt);
        }
        var escape = Source.Pressed(ControlKeys.Cancel);
        if (Source.ButtonPressed(ControlKeys.CancelButton) || escape)
        {
            if (escape && IsAiming)
                EscapeTakenFrame = Time.frameCount;
            Cancel(c);
        }
        for (var i = 0; i < ControlKeys.Communicate.Length; i++)
        {
            if (Source.Pressed(ControlKeys.Communicate[i]))
                Communicate(c, i);
        }
    }

    /// <summary>The back key goes to the battle's dialog unless it cancelled an aim this frame.</summary>
    public bool TakesBackKey() => EscapeTakenFrame == Time.frameCount || (IsAiming && Source.Pressed(ControlKeys.Cancel));

    private void Move(MyPlayerControl c)
    {
        var screen = Vector2.zero;
        if (ControlKeys.Up.Any(Source.Held)) screen.y += 1f;
        if (ControlKeys.Down.Any(Source.Held)) screen.y -= 1f;
        if (ControlKeys.Right.Any(Source.Held)) screen.x += 1f;
        if (ControlKeys.Left.Any(Source.Held)) screen.x -= 1f;
        if (screen.sqrMagnitude > 0f)
        {
            c.move.SetScreenDirection(screen.normalized);
            _moving = true;
        }
        else if (_moving)
        {
            c.move.SetScreenDirection(Vector2.zero);
            _moving = false;
        }
    }

    /// <summary>A held key or button drives a stick: pressed at its centre, dragged toward the pointer once held past the aim delay, released on let-go.</summary>
    private void Stick(Held state, JoystickStaticBase stick, bool held, bool pressed, float range, float dt)
    {
        if (!state.Down)
        {
            if (!pressed)
                return;
            state.Down = stick.PressAt(Vector2.zero);
            state.Time = 0f;
            return;
        }
        if (!stick.IsStay())
        {
            state.Down = false;
            return;
        }
        state.Time += dt;
        if (state.Time >= RankSkillTank.threshHoldTimeToShowRange && PointerOffset() is { } offset)
        {
            stick.DragTo(stick.StickFor(offset, range));
            // The pointer is exact: the marker stands on it at once instead of trailing a thumb.
            Tank?.SnapMarker();
        }
        if (!held)
        {
            stick.Release();
            state.Down = false;
        }
    }

    /// <summary>The ground offset from the hero to the point under the pointer.</summary>
    public Vector2? PointerOffset()
    {
        if ((Source.Ground ?? Camera?.ScreenToGroundPoint(Source.Pointer)) is not { } ground)
            return null;
        var hero = HeroPosition();
        return new Vector2(ground.x - hero.x, ground.z - hero.z);
    }

    private void Cancel(MyPlayerControl c)
    {
        var aimed = false;
        for (var i = 0; i < 3; i++)
        {
            var stick = c.listButtonSkill[i].joystick;
            if (!stick.IsStay())
                continue;
            aimed = true;
            Cancelling = true;
            stick.Release();
            Cancelling = false;
            _held[i + 1].Down = false;
        }
        var fire = c.newJoyStickFire.myJoystick;
        if (fire.IsStay())
        {
            aimed = true;
            // Out and back to the centre: the release is the fire stick's own cancel.
            fire.DragTo(new Vector2(1f, 0f));
            fire.DragTo(Vector2.zero);
            fire.Release();
            _held[0].Down = false;
        }
        if (!aimed)
            c.CancelSkill();
    }

    /// <summary>
    /// The emote key opens the row of emotes; while it is open the four keys send the emotes in it, otherwise the
    /// others send their pings.
    /// </summary>
    private static void Communicate(MyPlayerControl c, int index)
    {
        if (c.buttonCommunicateManager is not { } m)
            return;
        if (m.isShowing)
        {
            if (index < m.listButtons.Length && m.listButtons[index].IsActive)
                Click(m.listButtons[index]);
            return;
        }
        if (index == 0)
            m.OnShow();
        else
            Click(m.listCommunicateButton[index - 1]);
    }

    private static void Click(ButtonCustom button)
    {
        button.PointerDown();
        button.PointerUp();
    }

    /// <summary>Whether a screen point lies over a raycast target of the UI.</summary>
    public static bool OverUi(Vector2 screen)
    {
        if (EventSystem.current is not { } events)
            return false;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = screen }, hits);
        return hits.Count > 0;
    }
}
