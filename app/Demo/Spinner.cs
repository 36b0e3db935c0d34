using Engine;

namespace App.Demo;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : MonoBehaviour
{
    public float DegreesPerSecond = 40f;

    protected override void Update() => transform.Rotate(0f, DegreesPerSecond * Time.deltaTime, 0f);
}
