using Engine;

namespace App.Demo;

/// <summary>A load test: 2,000 live objects (1,800 with a script) and 200 low-poly renderers under one camera.</summary>
public static class StressScene
{
    public const int Objects = 2000;
    public const int Renderers = 200;

    public static void Build(Scene scene)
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
        for (var i = 0; i < Renderers - 1; i++)
        {
            var go = GameObject.CreatePrimitive(i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere);
            go.transform.position = new Vector3(i % 20 * 2f - 19f, 0.5f, i / 20 * 2.5f - 11f);
            go.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
            go.AddComponent<Spinner>();
        }
        for (var i = Renderers; i < Objects; i++)
        {
            var go = new GameObject("Logic");
            if (i % 10 != 0)
                go.AddComponent<Spinner>();
        }
    }
}
