/*
 * Runs an endless coroutine from Start that lifts the object from the position it had then,
 * counting each landing in Hops.
 */
using System.Collections;
using Engine;

namespace App.Demo;

/// <summary>Hops up and down in a coroutine, pausing between hops.</summary>
public sealed class Bouncer : MonoBehaviour
{
    public float Height = 1.5f;
    public float HopSeconds = 0.8f;

    /// <summary>Hops completed so far.</summary>
    public int Hops { get; private set; }

    protected override void Start() => StartCoroutine(Hop());

    private IEnumerator Hop()
    {
        var rest = transform.position;
        while (true)
        {
            for (var t = 0f; t < HopSeconds; t += Time.deltaTime)
            {
                // Half a sine wave: 0 at the start, full Height at half of HopSeconds.
                transform.position = rest + Vector3.up * (MathF.Sin(t / HopSeconds * MathF.PI) * Height);
                yield return null;
            }
            // The last step usually ends short of HopSeconds, so this lands exactly.
            transform.position = rest;
            Hops++;
            yield return new WaitForSeconds(0.3f);
        }
    }
}
