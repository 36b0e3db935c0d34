using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The base of every entity view: which entity it shows, from which frame it may be made, and its placement from the
/// entity's 2D transform, interpolated between the predicted-previous and current frames and, in a multiplayer run,
/// smoothing away the jump a misprediction leaves.
/// </summary>
public class EntityPrefabRoot : MonoBehaviour
{
    public string AssetGuid = "";

    /// <summary>What a hero view asks of its battle; the view updater hands it over as it makes the view.</summary>
    public Heroes.HeroViewContext Heroes = new();

    /// <summary>What an environment, item or bullet view reads of its battle; handed over with <see cref="Heroes"/>.</summary>
    public Environment.EnvironmentContext Environment = new();
    public EntityRef EntityRef;
    public EntityPrefabCreateBehaviour CreateBehaviour;
    public bool Verified;

    /// <summary>When false the per-frame placement leaves this view where other code put it.</summary>
    public bool isNeedUpdateTranform = true;

    public float ErrorCorrectionRateMin = 3.3f;
    public float ErrorCorrectionRateMax = 10f;
    public float ErrorPositionBlendStart = 0.25f;
    public float ErrorPositionBlendEnd = 1f;
    public float ErrorRotationBlendStart = 0.1f;
    public float ErrorRotationBlendEnd = 0.5f;

    /// <summary>Squared at creation and used squared from then on.</summary>
    public float ErrorPositionMinCorrection = 0.025f;

    public float ErrorPositionTeleportDistance = 2f;
    public float ErrorRotationTeleportDistance = 0.5f;

    public FPVector2 _lastPredictedPosition2D;
    public FP LastPredictedRotation2D;
    public Vector3 _errorVisualVector;
    public Quaternion _errorVisualQuaternion = Quaternion.identity;
    public int poolID;
    public Transform? cache_Transform;

    /// <summary>The last interpolated yaw in degrees (the negated simulation angle) and ground coordinates.</summary>
    public float newSimRotation;
    public float newX;
    public float newZ;

    private bool _squared;

    protected override void Awake()
    {
        cache_Transform ??= transform;
        // A copy carries the squared value already; square only once per object.
        if (_squared)
            return;
        ErrorPositionMinCorrection *= ErrorPositionMinCorrection;
        _squared = true;
    }

    /// <summary>The frame time the error decay uses.</summary>
    protected virtual float FrameTime => Time.deltaTime;

    /// <summary>Places the view from its entity; without a game (or with both flags off) exactly, dropping any error.</summary>
    public virtual void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        var pos = entity.WorldPosition;
        var rot = Quaternion.AngleAxis(-entity.Degrees, Vector3.up);
        if (game is not null && game.TryGet(ViewFrameKind.PredictedPrevious, entity.Ref, out var prev) && prev.Ref.Type == entity.Ref.Type)
        {
            if (useClockAliasingInterpolation)
            {
                var t = Mathf.Clamp01(game.InterpolationFactor);
                newX = prev.Position.X.AsFloat + (entity.Position.X.AsFloat - prev.Position.X.AsFloat) * t;
                newZ = prev.Position.Y.AsFloat + (entity.Position.Y.AsFloat - prev.Position.Y.AsFloat) * t;
                newSimRotation = -InterpolatedDegrees(prev.Degrees, entity.Degrees, t);
                pos = new Vector3(newX, 0f, newZ);
                rot = Quaternion.AngleAxis(newSimRotation, Vector3.up);
            }
            if (useErrorCorrectionInterpolation && game.TryGet(ViewFrameKind.PreviousUpdatePredicted, EntityRef, out var old) && old.HasTransform)
            {
                var moved = _lastPredictedPosition2D - old.Position;
                _errorVisualVector += new Vector3(moved.X.AsFloat, 0f, moved.Y.AsFloat);
                var turned = ((LastPredictedRotation2D - old.Rotation) * FP.Rad2Deg).AsFloat;
                _errorVisualQuaternion *= Quaternion.AngleAxis(-turned, Vector3.up);
            }
        }

        var rateP = ErrorCorrectionRateMin;
        var m = _errorVisualVector.magnitude;
        if (!useErrorCorrectionInterpolation || m > ErrorPositionTeleportDistance)
            _errorVisualVector = Vector3.zero;
        else
            rateP = Blend((m - ErrorPositionBlendStart) / (ErrorPositionBlendEnd - ErrorPositionBlendStart));

        var rateR = ErrorCorrectionRateMin;
        var q = MathF.Abs(Quaternion.Dot(_errorVisualQuaternion, Quaternion.identity));
        if (!useErrorCorrectionInterpolation || q > ErrorRotationTeleportDistance)
            _errorVisualQuaternion = Quaternion.identity;
        else
            rateR = Blend((q - ErrorRotationBlendStart) / (ErrorRotationBlendEnd - ErrorRotationBlendStart));

        var finalRotation = rot * _errorVisualQuaternion;
        var yaw = finalRotation.eulerAngles.y % 360f;
        if (yaw < 0f)
            yaw += 360f;
        ApplyTransform(pos + _errorVisualVector, finalRotation, yaw);

        _errorVisualVector = DecayedError(_errorVisualVector, rateP, FrameTime, ErrorPositionMinCorrection);
        _errorVisualQuaternion = Quaternion.Lerp(_errorVisualQuaternion, Quaternion.identity, Mathf.Clamp01(rateR * FrameTime));
        _lastPredictedPosition2D = entity.Position;
        LastPredictedRotation2D = entity.Rotation;
    }

    private float Blend(float share) => ErrorCorrectionRateMin + (ErrorCorrectionRateMax - ErrorCorrectionRateMin) * Mathf.Clamp01(share);

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> taken the short way, <paramref name="t"/> of it.</summary>
    public static float InterpolatedDegrees(float from, float to, float t)
    {
        var d = to - from;
        d = Math.Clamp(d - MathF.Floor(d / 360f) * 360f, 0f, 360f);
        if (d > 180f)
            d -= 360f;
        return from + d * t;
    }

    /// <summary>
    /// One frame of the position error's decay: scaled by the rate while that keeps it above the (squared) minimum
    /// correction, then stepped toward zero by that minimum, each axis stopping at zero instead of crossing it.
    /// </summary>
    public static Vector3 DecayedError(Vector3 error, float rate, float dt, float minCorrectionSquared)
    {
        var scaled = error * (1f - rate * dt);
        if (scaled.sqrMagnitude >= minCorrectionSquared)
            return scaled;
        if (error == Vector3.zero)
            return error;
        var length = error.magnitude;
        var direction = length <= 1e-5f ? Vector3.zero : error / length;
        var stepped = error - direction * minCorrectionSquared;
        return new Vector3(Stop(error.x, stepped.x), Stop(error.y, stepped.y), Stop(error.z, stepped.z));
    }

    private static float Stop(float before, float after) => MathF.Sign(before) != MathF.Sign(after) ? 0f : after;

    /// <summary>Binds a freshly taken instance to its entity.</summary>
    public virtual void ActingWithEntity(in ViewEntity entity) => Verified = CreateBehaviour != EntityPrefabCreateBehaviour.NonVerified;

    public virtual void DoReset()
    {
    }

    /// <summary>The view is retired to its pool or destroyed.</summary>
    public virtual void DoDestroy()
    {
    }

    /// <summary>Puts the view at its final placement; <paramref name="simRotation"/> is the yaw in [0, 360).</summary>
    public virtual void ApplyTransform(Vector3 newPosition, Quaternion newRotation, float simRotation)
    {
        if (cache_Transform is not null)
            cache_Transform.SetPositionAndRotation(newPosition, newRotation);
    }
}
