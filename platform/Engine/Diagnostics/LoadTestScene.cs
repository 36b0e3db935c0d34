namespace Engine;

/// <summary>
/// A measuring scene: many live objects, most with a script that turns its transform each frame, and a grid of
/// low-poly renderers sharing one material under one camera. Used by the stress scene and the benchmarks.
/// </summary>
public static class LoadTestScene
{
    public static void Build(int objects, int renderers)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.transform.position = new Vector3(0f, 22f, -26f);
        camera.transform.LookAt(Vector3.zero);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.28f, 0.45f, 0.3f);
        var shared = new Material { color = new Color(0.9f, 0.6f, 0.3f) };
        for (var i = 0; i < renderers - 1; i++)
        {
            var go = GameObject.CreatePrimitive(i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere);
            go.transform.position = new Vector3(i % 20 * 2f - 19f, 0.5f, i / 20 * 2.5f - 11f);
            go.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
            go.AddComponent<Turner>();
        }
        for (var i = renderers + 3; i < objects; i++)
        {
            var go = new GameObject("Logic");
            if (i % 10 != 0)
                go.AddComponent<Turner>();
        }
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    public sealed class Turner : MonoBehaviour
    {
        public float DegreesPerSecond = 40f;

        protected override void Update() => transform.Rotate(0f, DegreesPerSecond * Time.deltaTime, 0f);
    }
}
