using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The local hero's aim indicator: the range circle around the hero, a marker that trails the stick, and the shape of
/// the weapon or skill (a cone cut at walls, a line up to the first wall, a marked point, an area at the point), in an
/// enable or a disable colour. Shown from a press (after a short delay, unless a drag cuts it) until the release.
/// </summary>
public sealed class RankSkillTank : MonoBehaviour, IAimIndicator
{
    public const float WIDTH_OF_LINE = 0.03f;
    public const float smoothStartSpeed = 20f;
    public const float fadeSpeed = 1f;
    public const float threshHoldTimeToShowRange = 0.2f;

    public static readonly Color EnableColor = new(1f, 1f, 1f, 1f);
    public static readonly Color DisableColor = new(1f, 0.3f, 0.25f, 1f);

    public RangeType currentRangeType = RangeType.NONE;
    public bool isShowingRange;
    public bool isSkillRange;

    public bool ShowsSkillRange => isShowingRange && isSkillRange;
    public bool isWeaponRange;
    public float CurentRangeUsing { get; set; }
    public float weaponRange;
    public float angleSkill;
    public float radius;
    public bool FireThrowStone;
    public Vector2 newAchorPos;
    public Vector2 curentDirection;
    public Vector2 dirSmooth;
    public float currentDelayTimeToShowRange;
    public bool isEnableColor = true;
    public bool isLock;
    public bool IsReloading;
    public float triggerTime;
    public float containerAlpha;
    public float shapeAlpha;
    public Color color = EnableColor;
    public readonly Dictionary<RankColorConfig, Color> RangeColor = new() { [RankColorConfig.DISABLE] = DisableColor, [RankColorConfig.ENABLE] = EnableColor };

    public readonly FieldOfView fieldOfView = new();

    /// <summary>Where the hero stands (the local hero's view).</summary>
    public Func<Vector3> HeroPosition { get; set; } = () => Vector3.zero;
    public Func<bool> HeroIsDead { get; set; } = () => false;

    private MeshRenderer? _circle, _marker, _line, _area, _cone, _edgeA, _edgeB;
    private Mesh? _coneMesh;

    // The cone's outline: two edge lines from the hero, the second turned from the first by the cone's angle.
    private Transform? _outline, _edgePivotB;

    public static RankSkillTank Build(Transform? parent, MapRays rays)
    {
        var go = new GameObject("RankSkillTank");
        go.transform.SetParent(parent, false);
        var tank = go.AddComponent<RankSkillTank>();
        tank.fieldOfView.Rays = rays;
        var table = BattleLook.TeamColours;
        tank.RangeColor[RankColorConfig.DISABLE] = table.DisableColor;
        tank.RangeColor[RankColorConfig.ENABLE] = table.EnableColor;
        tank.ChangeColor(table.EnableColor);
        tank.BuildPieces();
        tank.HideRange();
        return tank;
    }

    private void BuildPieces()
    {
        _circle = BattleLook.Piece(transform, "Circle", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), Vector3.one, EnableColor, transparent: true, detail: 32);
        _marker = BattleLook.Piece(transform, "Marker", PrimitiveType.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.45f, 0.01f, 0.45f), EnableColor, transparent: true, detail: 20);
        _line = BattleLook.Piece(transform, "Line", PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.3f, 0.01f, 1f), EnableColor, transparent: true);
        _area = BattleLook.Piece(transform, "Area", PrimitiveType.Cylinder, new Vector3(0f, 0.065f, 0f), Vector3.one, EnableColor, transparent: true, detail: 24);
        var cone = new GameObject("Cone");
        cone.transform.SetParent(transform, false);
        cone.transform.localPosition = new Vector3(0f, 0.06f, 0f);
        _coneMesh = new Mesh();
        cone.AddComponent<MeshFilter>().sharedMesh = _coneMesh;
        _cone = cone.AddComponent<MeshRenderer>();
        _cone.sharedMaterial = new Material("Transparent") { color = EnableColor };
        _outline = new GameObject("ConeOutline").transform;
        _outline.SetParent(transform, false);
        _outline.localPosition = new Vector3(0f, 0.065f, 0f);
        _edgeA = BattleLook.Piece(_outline, "EdgeA", PrimitiveType.Cube, Vector3.zero, new Vector3(EdgeWidth, 0.01f, 1f), EnableColor, transparent: true);
        _edgePivotB = new GameObject("EdgeB").transform;
        _edgePivotB.SetParent(_outline, false);
        _edgeB = BattleLook.Piece(_edgePivotB, "EdgeB", PrimitiveType.Cube, Vector3.zero, new Vector3(EdgeWidth, 0.01f, 1f), EnableColor, transparent: true);
    }

    /// <summary>How wide a cone's edge lines are drawn, in world units.</summary>
    public const float EdgeWidth = 0.06f;

    /// <summary>A cone's outline takes its angle: the second edge turns by the angle from the first, the outline by half of it.</summary>
    public void FillAngleDirectRange()
    {
        if (_edgePivotB is null || _outline is null)
            return;
        _edgePivotB.localRotation = Quaternion.Euler(0f, -angleSkill, 0f);
        _outline.localRotation = Quaternion.Euler(0f, AimYaw + angleSkill / 2f, 0f);
    }

    /// <summary>Shows a weapon or a skill (a weapon in its own shape when it has one); false when already showing or the hero is dead.</summary>
    public bool ShowRange(SkillData skill, bool isWeapon, bool thoughtStone, RangeType? shape = null)
    {
        if (isShowingRange || HeroIsDead())
            return false;
        isSkillRange = !isWeapon;
        isWeaponRange = isWeapon;
        if (isWeapon && (isLock || IsReloading))
            RangeDisableColor();
        else
            RangeEnableColor();
        angleSkill = skill.SkillAngle.AsFloat;
        FireThrowStone = thoughtStone;
        isShowingRange = true;
        currentDelayTimeToShowRange = threshHoldTimeToShowRange;
        currentRangeType = shape ?? ShapeOf(skill);
        if (currentRangeType == RangeType.CUSTOM_ANGLE)
            FillAngleDirectRange();
        radius = skill.Radius.AsFloat;
        if (currentRangeType != RangeType.NONE)
            CurentRangeUsing = isWeapon ? weaponRange : ReachOf(skill);
        shapeAlpha = 0f;
        return true;
    }

    /// <summary>
    /// The aim shape of a skill: its own, except that a cone without an opening (an asset that leaves the shape at its
    /// first value) is read from its numbers: a reach with an area is a point with an area, a reach alone a line, and
    /// neither the circle around the hero.
    /// </summary>
    public static RangeType ShapeOf(SkillData skill)
    {
        if (skill.rangeType != RangeType.CUSTOM_ANGLE || skill.SkillAngle > Lockstep.FP.Zero)
            return skill.rangeType;
        if (skill.Range > Lockstep.FP.Zero)
            return skill.Radius > Lockstep.FP.Zero ? RangeType.RANGE_AREA : RangeType.DIRECTION_SIMPLE;
        return RangeType.NONE;
    }

    /// <summary>How far a skill's aim reaches: its range, or for a cone without one (a sweep round the hero) its radius.</summary>
    public static float ReachOf(SkillData skill) =>
        skill.Range > Lockstep.FP.Zero || ShapeOf(skill) != RangeType.CUSTOM_ANGLE ? skill.Range.AsFloat : skill.Radius.AsFloat;

    public void HideRange()
    {
        if (!isShowingRange && containerAlpha == 0f && _circle is not null && !_circle.enabled)
            return;
        isSkillRange = false;
        SetNewJoyAnchorPos(Vector2.zero);
        curentDirection = Vector2.zero;
        isShowingRange = false;
        containerAlpha = 0f;
        shapeAlpha = 0f;
        CurentRangeUsing = weaponRange;
        _coneMesh?.Clear();
        fieldOfView.listPointWillDraw3D.Clear();
        Apply();
    }

    public void OnPlayerDie() => HideRange();

    public void SetRangeWeapon(float range) => CurentRangeUsing = weaponRange = range;

    public void SetNewJoyAnchorPos(Vector2 d)
    {
        if (d.sqrMagnitude < 1e-10f)
            curentDirection = Vector2.zero;
        newAchorPos = d * CurentRangeUsing;
    }

    /// <summary>The world point of the aim marker, or zero while no shape is aimed.</summary>
    public Vector3 GetStickPosition() => HeroPosition() + new Vector3(curentDirection.x, 0f, curentDirection.y);

    /// <summary>The marker jumps to the stick at once (a release reads it before the next frame's smoothing).</summary>
    public void SnapMarker() => curentDirection = newAchorPos;

    public void RangeEnableColor()
    {
        isEnableColor = true;
        ChangeColor(RangeColor[RankColorConfig.ENABLE]);
    }

    public void RangeDisableColor()
    {
        isEnableColor = false;
        ChangeColor(RangeColor[RankColorConfig.DISABLE]);
    }

    /// <summary>Every piece takes the colour's red, green and blue; each keeps its own alpha.</summary>
    public void ChangeColor(Color c) => color = new Color(c.r, c.g, c.b, 1f);

    /// <summary>An empty magazine shows the disabled colour until a shot is loaded again.</summary>
    public void SetReloading(bool reloading)
    {
        if (IsReloading == reloading)
            return;
        IsReloading = reloading;
        if (reloading)
            RangeDisableColor();
        else
            RangeEnableColorForWeapon();
    }

    public void RangeEnableColorForWeapon()
    {
        if (!isEnableColor && !isLock && !isSkillRange)
            RangeEnableColor();
    }

    protected override void LateUpdate() => Step(Time.deltaTime);

    /// <summary>One frame of the indicator.</summary>
    public void Step(float dt)
    {
        transform.position = HeroPosition();
        if (isShowingRange)
        {
            if (currentDelayTimeToShowRange > 0f)
                currentDelayTimeToShowRange -= dt;
            else
                containerAlpha = 1f;
            if (newAchorPos.sqrMagnitude < 1e-10f)
            {
                shapeAlpha = MathF.Max(0f, shapeAlpha - fadeSpeed * dt);
                if (currentRangeType == RangeType.CUSTOM_ANGLE && shapeAlpha <= 0f)
                    _coneMesh?.Clear();
            }
            else
            {
                var speed = smoothStartSpeed + (currentRangeType == RangeType.POSITION ? 5f : 0f);
                curentDirection = Vector2.Lerp(curentDirection, newAchorPos, Mathf.Clamp01(speed * dt));
                dirSmooth = curentDirection;
                shapeAlpha = MathF.Min(1f, shapeAlpha + fadeSpeed * dt);
                ShowSkillRange();
            }
        }
        if (triggerTime > 0f)
        {
            triggerTime -= dt;
            if (!isLock && !isSkillRange)
            {
                RangeDisableColor();
                isLock = true;
            }
        }
        else if (isLock && !isSkillRange && !IsReloading)
        {
            RangeEnableColor();
            isLock = false;
        }
        Apply();
    }

    /// <summary>The compass yaw of the aim (0 = +z, 90 = +x).</summary>
    public float AimYaw => -(MathF.Atan2(dirSmooth.y, dirSmooth.x) * Mathf.Rad2Deg - 90f);

    private void ShowSkillRange()
    {
        if (currentRangeType == RangeType.CUSTOM_ANGLE && _coneMesh is not null)
        {
            fieldOfView.MakingField(HeroPosition(), AimYaw, angleSkill, CurentRangeUsing - WIDTH_OF_LINE, FireThrowStone);
            fieldOfView.DrawFieldOfViewMesh(_coneMesh, HeroPosition());
        }
    }

    /// <summary>Distance the aim line runs before a wall (or its whole range).</summary>
    public float GetRangeSimpleDirect()
    {
        fieldOfView.Rays.Cast(HeroPosition(), AimYaw, CurentRangeUsing, FireThrowStone, out var end);
        return (end - HeroPosition()).magnitude;
    }

    private void Apply()
    {
        if (_circle is null)
            return;
        var shown = isShowingRange && containerAlpha > 0f;
        var circleRange = currentRangeType == RangeType.RANGE_AREA ? radius + CurentRangeUsing : currentRangeType == RangeType.NONE ? radius : CurentRangeUsing;
        Show(_circle, shown, 0.16f);
        _circle.transform.localScale = new Vector3(circleRange * 2f, 0.01f, circleRange * 2f);
        var aimed = shown && dirSmooth.sqrMagnitude > 1e-6f && shapeAlpha > 0f;
        var yaw = AimYaw;
        var coneShown = aimed && currentRangeType == RangeType.CUSTOM_ANGLE;
        Show(_cone!, coneShown, 0.45f * shapeAlpha);
        Show(_edgeA!, coneShown, 0.9f * shapeAlpha);
        Show(_edgeB!, coneShown, 0.9f * shapeAlpha);
        if (coneShown)
            PlaceEdges(yaw);
        var lineShown = aimed && currentRangeType is RangeType.DIRECTION_SIMPLE or RangeType.RANGE_AREA;
        Show(_line!, lineShown, 0.5f * shapeAlpha);
        if (lineShown)
        {
            var length = currentRangeType == RangeType.RANGE_AREA ? curentDirection.magnitude : GetRangeSimpleDirect();
            var r = yaw * Mathf.Deg2Rad;
            _line!.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
            _line.transform.localPosition = new Vector3(MathF.Sin(r) * length / 2f, 0.06f, MathF.Cos(r) * length / 2f);
            _line.transform.localScale = new Vector3(0.3f, 0.01f, MathF.Max(0.01f, length));
        }
        var markerShown = aimed && currentRangeType is RangeType.POSITION or RangeType.RANGE_AREA;
        Show(_marker!, markerShown, 0.9f * shapeAlpha);
        _marker!.transform.localPosition = new Vector3(curentDirection.x, 0.07f, curentDirection.y);
        var markerSize = currentRangeType == RangeType.POSITION && radius > 0f ? radius * 2f : 0.45f;
        _marker.transform.localScale = new Vector3(markerSize, 0.01f, markerSize);
        var areaShown = aimed && currentRangeType == RangeType.RANGE_AREA;
        Show(_area!, areaShown, 0.35f * shapeAlpha);
        _area!.transform.localPosition = new Vector3(curentDirection.x, 0.065f, curentDirection.y);
        _area.transform.localScale = new Vector3(radius * 2f, 0.01f, radius * 2f);
    }

    // The outline follows the aim; each edge runs to the first wall on its side, as the cone's own rays do.
    private void PlaceEdges(float yaw)
    {
        _outline!.localRotation = Quaternion.Euler(0f, yaw + angleSkill / 2f, 0f);
        Edge(_edgeA!, yaw + angleSkill / 2f);
        Edge(_edgeB!, yaw - angleSkill / 2f);
    }

    private void Edge(MeshRenderer edge, float edgeYaw)
    {
        var reach = CurentRangeUsing - WIDTH_OF_LINE;
        fieldOfView.Rays.Cast(HeroPosition(), edgeYaw, reach, FireThrowStone, out var end);
        var length = MathF.Max(0.01f, (end - HeroPosition()).magnitude);
        edge.transform.localPosition = new Vector3(0f, 0f, length / 2f);
        edge.transform.localScale = new Vector3(EdgeWidth, 0.01f, length);
    }

    /// <summary>The compass yaws the cone's two edge lines point along, and how far each runs, for checks.</summary>
    public ((float Yaw, float Length) A, (float Yaw, float Length) B) Edges =>
        ((_edgeA!.transform.eulerAngles.y, _edgeA.transform.localScale.z), (_edgeB!.transform.eulerAngles.y, _edgeB.transform.localScale.z));

    private void Show(MeshRenderer piece, bool shown, float alpha)
    {
        piece.enabled = shown;
        if (shown)
            piece.sharedMaterial!.color = new Color(color.r, color.g, color.b, Mathf.Clamp01(alpha));
    }

    /// <summary>The pieces shown now, for checks: circle, cone, line, marker, area.</summary>
    public (bool Circle, bool Cone, bool Line, bool Marker, bool Area) Shown =>
        (_circle?.enabled == true, _cone?.enabled == true && _edgeA?.enabled == true && _edgeB?.enabled == true, _line?.enabled == true, _marker?.enabled == true, _area?.enabled == true);
}
