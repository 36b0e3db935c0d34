using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// Leans the model toward the camera by the battle's hero tilt, whatever way the hero faces: the tilt is split between
/// the model's own x and z axes by its facing. A held skill device is kept level.
/// </summary>
public sealed class RotateModel
{
    public float angleChange;
    public Transform? tran;
    public Vector3 newRotate;
    public float angleY;
    public float xNew;
    public float zNew;
    public Transform? device;
    public Vector3 up;

    public bool StartFixedDevice { get; set; }

    /// <summary>Starts on a model with the battle's tilt angle in degrees.</summary>
    public void Start(Transform model, float tiltAngle)
    {
        tran = model;
        StartFixedDevice = false;
        angleChange = tiltAngle;
        var radians = angleChange * MathF.PI / 180f;
        up = new Vector3(0f, MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The hero now faces <paramref name="yaw"/> degrees; nothing without a tilt.</summary>
    public void OnUpdate(float yaw)
    {
        if (angleChange == 0f || tran is null)
            return;
        angleY = yaw;
        var radians = yaw * MathF.PI / 180f;
        xNew = MathF.Cos(radians) * angleChange;
        zNew = MathF.Sin(radians) * angleChange;
        newRotate = new Vector3(xNew, 0f, zNew);
        tran.localRotation = Quaternion.Euler(newRotate);
    }

    /// <summary>While tilted, a shown device looks 2 units ahead at its own height.</summary>
    public void OnLateUpdate()
    {
        if (angleChange == 0f || device is null || !StartFixedDevice)
            return;
        var ahead = device.position + device.forward * 2f;
        device.LookAt(new Vector3(ahead.x, device.position.y, ahead.z));
    }
}
