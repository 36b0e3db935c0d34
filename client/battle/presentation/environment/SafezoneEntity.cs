using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What the safe zone's view reads of one frame.</summary>
public readonly record struct SafezoneFrame(GameState State, SurvivalUpdateSafezoneType Phase, float PhaseSecondsLeft, int ShrunkTimes,
    Vector3 Position, float Radius, float InitRadius, Vector3 NextPoint);

/// <summary>
/// The survival safe zone: its current circle and the next one, drawn as flat translucent rings on the ground, the
/// warning 5 s before a shrink and the countdown's whole seconds once a second. After the last shrink the radius is
/// −1 and the current ring hides; outside play nothing changes.
/// </summary>
public sealed class SafezoneEntity : MonoBehaviour
{
    public const float WarningSeconds = 5f;
    public const float RingWidth = 0.22f;
    public const float NextRingWidth = 0.12f;
    public static readonly Color CurrentLook = new(0.8f, 0.92f, 1f, 0.55f);
    public static readonly Color NextLook = new(1f, 1f, 1f, 0.35f);
    public static readonly Color WarningLook = new(1f, 0.55f, 0.3f, 0.6f);

    /// <summary>The ground outside the current circle is tinted, out to this far beyond it (past any map's edge).</summary>
    public const float OutsideReach = 120f;
    public static readonly Color OutsideLook = new(0.45f, 0.05f, 0.1f, 0.32f);

    public EntityPrefabRoot? entityPrefab;
    public FP[] ShrinkSteps = [];
    public SurvivalUpdateSafezoneType typeUpdateSafezone;
    public bool isDoneShrink;
    public bool isShowingWarning;
    public float currentUpdateTime = 1f;
    public bool isInited;

    /// <summary>The two circles as drawn (radius below 0: hidden) and the countdown last shown.</summary>
    public (Vector3 Centre, float Radius) Current { get; private set; } = (Vector3.zero, -1f);
    public (Vector3 Centre, float Radius) Next { get; private set; } = (Vector3.zero, -1f);
    public int TimerSeconds { get; private set; } = -1;

    private MeshFilter? _current;
    private MeshFilter? _outside;
    private float _drawnOutside = float.NaN;

    /// <summary>The tinted ground outside the current circle, for checks: shown, and from which radius.</summary>
    public (bool Shown, float From) Outside => _outside is not null && _outside.gameObject.activeSelf ? (true, _drawnOutside - OutsideReach) : (false, -1f);
    private MeshFilter? _next;
    private MeshRenderer? _nextRenderer;
    private float _drawnCurrent = float.NaN;
    private float _drawnNext = float.NaN;

    /// <summary>Set-up from the first frame: the current circle at the zone, the next one shrunk by the first step's share of the current radius.</summary>
    public void InitSafezone(in SafezoneFrame f)
    {
        if (_current is null)
        {
            // The rings live at the world root: the zone's own view moves with the zone, the next circle does not.
            var holder = new GameObject("Safe zone rings").transform;
            _outside = RingMesh.Make(holder, "Outside", OutsideLook).Filter;
            _current = RingMesh.Make(holder, "Current", CurrentLook).Filter;
            (_next, _nextRenderer) = RingMesh.Make(holder, "Next", NextLook);
        }
        isInited = true;
        Marker?.Setup(f.Position);
        Marker?.Active();
        SetCurSafezonePositionAndRadius(f.Position, f.Radius);
        SetNextSafezonePositionAndRadius(f.Position, f.Radius - f.Radius * StepShare(0));
    }

    /// <summary>The minimap's mark of the zones, which takes each circle before it is drawn; none outside a battle's HUD.</summary>
    public ISafezoneMarker? Marker => entityPrefab is not null ? entityPrefab.Environment.SafezoneMarker : null;

    private float StepShare(int step) => step >= 0 && step < ShrinkSteps.Length ? ShrinkSteps[step].AsFloat : 0f;

    public void SetCurSafezonePositionAndRadius(Vector3 position, float radius)
    {
        Marker?.SetCurSafezonePosition(position);
        Marker?.UpdateCurSafezoneRadius(isDoneShrink ? -1f : radius);
        Current = (position, radius < 0f || isDoneShrink ? -1f : radius);
        Draw(_current, ref _drawnCurrent, Current, RingWidth);
        Draw(_outside, ref _drawnOutside, (Current.Centre, Current.Radius < 0f ? -1f : Current.Radius + OutsideReach), OutsideReach, 0.03f);
    }

    /// <summary>A next radius of 0 is not drawn (a current one of 0 still is).</summary>
    public void SetNextSafezonePositionAndRadius(Vector3 position, float radius)
    {
        Marker?.SetNextSafezonePosition(position);
        Marker?.UpdateNextSafezoneRadius(radius);
        Next = (position, radius <= 0f ? -1f : radius);
        Draw(_next, ref _drawnNext, Next, NextRingWidth);
    }

    private static void Draw(MeshFilter? ring, ref float drawn, (Vector3 Centre, float Radius) circle, float width, float height = 0.04f)
    {
        if (ring is null)
            return;
        var shown = circle.Radius >= 0f;
        ring.gameObject.SetActive(shown);
        if (!shown)
            return;
        ring.transform.position = new Vector3(circle.Centre.x, height, circle.Centre.z);
        if (MathF.Abs(drawn - circle.Radius) < 0.01f)
            return;
        drawn = circle.Radius;
        RingMesh.Build(ring.sharedMesh!, MathF.Max(circle.Radius, width), width);
    }

    /// <summary>One frame, by the survival phase; nothing outside play, before set-up or once finished.</summary>
    public void OnFrame(in SafezoneFrame f, float dt)
    {
        if (!isInited)
            InitSafezone(f);
        if (isDoneShrink || f.State != GameState.PLAYING)
            return;
        switch (f.Phase)
        {
            case SurvivalUpdateSafezoneType.WAIT_TO_SHRINK:
                if (typeUpdateSafezone == SurvivalUpdateSafezoneType.SHRINKING)
                    OnChangeToWaitToShirnking(f);
                if (f.PhaseSecondsLeft <= WarningSeconds && !isShowingWarning)
                    isShowingWarning = true;
                break;
            case SurvivalUpdateSafezoneType.SHRINKING:
                if (typeUpdateSafezone != SurvivalUpdateSafezoneType.SHRINKING)
                {
                    typeUpdateSafezone = SurvivalUpdateSafezoneType.SHRINKING;
                    isShowingWarning = false;
                }
                SetCurSafezonePositionAndRadius(f.Position, f.Radius);
                break;
            case SurvivalUpdateSafezoneType.FINISH_SHRINKING:
                isDoneShrink = true;
                SetCurSafezonePositionAndRadius(f.Position, -1f);
                SetNextSafezonePositionAndRadius(f.Position, -1f);
                return;
        }
        if (_nextRenderer is not null)
            _nextRenderer.sharedMaterial!.color = isShowingWarning ? WarningLook : NextLook;
        currentUpdateTime -= dt;
        if (currentUpdateTime > 0f)
            return;
        currentUpdateTime = 1f;
        TimerSeconds = (int)MathF.Floor(f.PhaseSecondsLeft);
    }

    /// <summary>Waiting again: the next circle at the next centre, shrunk by this step's share of the initial radius.</summary>
    private void OnChangeToWaitToShirnking(in SafezoneFrame f)
    {
        typeUpdateSafezone = SurvivalUpdateSafezoneType.WAIT_TO_SHRINK;
        SetNextSafezonePositionAndRadius(f.NextPoint, f.Radius - f.InitRadius * StepShare(f.ShrunkTimes));
        SetCurSafezonePositionAndRadius(f.Position, f.Radius);
    }

    protected override void Update()
    {
        if (entityPrefab is null || BattleViewContext.CurrentFrame() is not { } frame || Read(frame, entityPrefab.EntityRef) is not { } f)
            return;
        OnFrame(f, Time.deltaTime);
    }

    public static unsafe SafezoneFrame? Read(Frame frame, EntityRef zone)
    {
        if (zone.Type != EntityTypes.BaseZone)
            return null;
        var e = (BaseZone*)frame.GetEntity(zone);
        if (e == null)
            return null;
        ref var s = ref frame.Global->SurvivalGameController;
        return new SafezoneFrame(MatchSummary.StateOf(frame), s.UpdateSafezoneType, s.curTimeUpdateShrink.AsFloat, s.shrunkTimes,
            new Vector3(e->Transform2D.Position.X.AsFloat, 0f, e->Transform2D.Position.Y.AsFloat), e->Fields.radius.AsFloat, e->Fields.initRadius.AsFloat,
            new Vector3(s.nextRandomPoint.X.AsFloat, 0f, s.nextRandomPoint.Y.AsFloat));
    }

    protected override void OnDestroy()
    {
        if (_current is not null && _current)
            Destroy(_current.transform.parent!.gameObject);
    }
}
