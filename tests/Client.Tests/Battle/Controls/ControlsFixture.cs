/*
 * Builds the local hero's sticks, upgrade buttons and emote buttons without a running battle, so
 * that tests can read what LocalInputSelfPlay sends for them. The constructor resets the engine
 * host and the battle statics before it creates any stick, then wires the controls and calls
 * StartGameplay last. Derived tests press a stick or button and take the result with Poll, which
 * stands for one tick. Control, Tank and Provider are shared by the helpers, so a press changes
 * what later polls return.
 */
using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;
using Engine;
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Battle.Controls;

/// <summary>A headless engine with the local hero's controls built as the battle builds them, a hero standing at the origin.</summary>
public abstract class ControlsFixture : IDisposable
{
    protected ControlsFixture()
    {
        Host = EngineHost.Reset();
        Client.Battle.Flow.Start.BattleStatics.ResetAll();
        Communicate.Init([7, 12]);
        Control = new MyPlayerControl(Stick<JoystickShoot>(), Stick<JoystickSkill>(), Stick<JoystickSkill>(), Stick<JoystickSkill>(), Upgrades, Communicate);
        Tank = RankSkillTank.Build(null, new MapRays(null));
        // Passed as a lambda so that a test which sets HeroPosition after construction still moves
        // the hero the controls see.
        Tank.HeroPosition = () => HeroPosition;
        Control.Wire(() => HeroPosition, () => HeroYaw, Aim, Statuses.Add);
        Control.newJoyStickFire.Initiate(Tank, Skill(RangeType.CUSTOM_ANGLE, 5f), 5f, RangeType.DIRECTION_SIMPLE);
        for (var i = 0; i < 3; i++)
        {
            Control.listButtonSkill[i].Init(Skill(RangeType.DIRECTION_SIMPLE, 6f, fury: i == 0), null, 0, (byte)i, false, Tank);
            // READY lets a press through; a slot set to COOL_DOWN refuses it and reports
            // SKILL_COOLDOWN.
            Control.listButtonSkill[i].UpdateState(new SkillSlotView(SkillState.READY, 0f, 1f, null));
        }
        // The pair says whether a slot has a view and whether it is the local hero's: slot 0 gives
        // (true, true), slot 1 (true, false) and slot 5 (false, false).
        Provider.SlotView = slot => (slot <= 1, slot == 0);
        Provider.StartGameplay(Control);
    }

    protected EngineHost Host { get; }
    protected readonly ButtonUpgradeManager Upgrades = new();
    protected readonly ButtonCommunicateManager Communicate = new();
    protected readonly MyPlayerControl Control;
    protected readonly RankSkillTank Tank;
    protected readonly LocalInputSelfPlay Provider = new();
    protected readonly AutoAim Aim = new();
    protected readonly List<ELXo> Statuses = [];
    protected Vector3 HeroPosition = Vector3.zero;
    protected float HeroYaw;

    protected JoystickStaticBase Fire => Control.newJoyStickFire.myJoystick;

    protected JoystickStaticBase SkillStick(int slot) => Control.listButtonSkill[slot].joystick;

    private static T Stick<T>() where T : JoystickStaticBase, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public static SkillData Skill(RangeType range, float reach, bool fury = false, float radius = 0f) => new TrailSkillData
    {
        rangeType = range,
        Range = FP.FromFloat(reach),
        Radius = FP.FromFloat(radius),
        SkillAngle = FP.FromInt(60),
        IsFurrySkill = fury,
        ReloadTime = FP.FromInt(4),
    };

    /// <summary>One poll of the local slot.</summary>
    protected Simulation.Core.Input Poll()
    {
        Assert.Equal(Lockstep.InputFlags.None, Provider.Poll(0, out var input));
        return input;
    }

    protected static (byte Button, long Fire) Of(Simulation.Core.Input input) => (input.buttonType, input.positionFire.RawValue);

    /// <summary>A stick pressed, dragged to a stick point and held there until the aim marker caught up.</summary>
    protected void AimAt(JoystickStaticBase stick, Vector2 point)
    {
        // A refused press returns false and fails here, so a test cannot go on with a stick that
        // never went down.
        Assert.True(stick.PressAt(Vector2.zero));
        stick.DragTo(point);
        Tank.SnapMarker();
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
