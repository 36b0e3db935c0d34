/*
 * Assembles a small showcase of the engine: camera and sun, coloured primitives on a ground plane,
 * a particle fountain, a ring of line segments, and an overlay object that carries both the text
 * and the chime. Shape creates and places each primitive, and Build then attaches a behaviour to
 * two of the results. Once Build returns, the attached components carry the motion and the text.
 */
using Engine;

namespace App.Demo;

/// <summary>The engine's demo: a lit ground, a few shapes, one of them moved by a coroutine, a chime, and text.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.38f, 0.4f, 0.46f);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.backgroundColor = new Color(0.09f, 0.12f, 0.18f);
        cam.fieldOfView = 45f;
        camera.transform.position = new Vector3(0f, 9f, -12f);
        camera.transform.LookAt(new Vector3(0f, 0.5f, 0f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 0.85f;
        sun.transform.rotation = Quaternion.Euler(55f, -30f, 0f);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(1.6f, 1f, 1.6f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.3f, 0.52f, 0.34f);

        Shape(PrimitiveType.Cube, "Crate", new Vector3(-3f, 0.75f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.86f, 0.36f, 0.28f)).AddComponent<Spinner>();
        Shape(PrimitiveType.Cylinder, "Pillar", new Vector3(3f, 1f, 0.5f), new Vector3(1.4f, 1f, 1.4f), new Color(0.32f, 0.55f, 0.9f));
        Shape(PrimitiveType.Capsule, "Hero", new Vector3(0f, 1f, -2.5f), Vector3.one, new Color(0.95f, 0.78f, 0.3f));
        // Bouncer takes its resting place from the transform in Start, so the position has to be
        // set before then, as Shape does.
        Shape(PrimitiveType.Sphere, "Orb", new Vector3(0f, 1f, 2f), new Vector3(1.4f, 1.4f, 1.4f), new Color(0.75f, 0.45f, 0.9f)).AddComponent<Bouncer>();

        var sparks = new GameObject("Sparks");
        sparks.transform.position = new Vector3(3f, 2.1f, 0.5f);
        // Turns the forward axis to point up, so sparks sent along it rise from the pillar's top.
        sparks.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.startColor = new Color(1f, 0.85f, 0.4f);
        ps.rateOverTime = 40f;
        ps.startSpeed = 2.5f;
        ps.gravityModifier = 0.3f;
        ps.startSize = 0.15f;
        // Runs the system one second ahead, so the first frame already shows sparks, about 40 at
        // this rate.
        ps.Simulate(1f);

        var ring = new GameObject("Aim").AddComponent<LineRenderer>();
        // One point more than the 24 segments: the last lies on the first and closes the ring.
        ring.positionCount = 25;
        ring.widthMultiplier = 0.08f;
        ring.startColor = ring.endColor = new Color(1f, 1f, 1f, 0.8f);
        for (var i = 0; i < 25; i++)
        {
            // Point 6 is a quarter turn and point 24 a full one. The ring is centred under the
            // hero at z -2.5 and lies 0.02 above the ground, so the two surfaces don't flicker
            // through each other.
            var a = i / 24f * MathF.PI * 2f;
            ring.SetPosition(i, new Vector3(MathF.Cos(a) * 1.4f, 0.02f, -2.5f + MathF.Sin(a) * 1.4f));
        }

        var overlay = new GameObject("Overlay");
        overlay.AddComponent<DemoOverlay>();
        var chime = overlay.AddComponent<AudioSource>();
        // Switched off because Play is called below, once the clip is set.
        chime.playOnAwake = false;
        chime.clip = ClipSynth.Melody("chime", ClipSynth.Wave.Triangle, [(523.25f, 0.12f), (659.25f, 0.12f), (783.99f, 0.25f)]);
        chime.Play();
    }

    /// <summary>
    /// As the colour goes to sharedMaterial, the shapes keep different colours only if each
    /// primitive has its own material.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.position = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        return go;
    }
}
