/*
 * Sets up one arena seen by two half-screen cameras, the right one with its picture flipped by a
 * custom projection, and a menu canvas on top. Build makes the cameras and the arena first, then
 * HeroModel, whose render texture Menu puts on a card. The hero model shares the world with the
 * arena, kept apart by its distance and by the layer mask of its own camera. Portrait supplies a
 * generated picture for the avatar and the icon.
 */
using Engine;
using Engine.UI;

namespace App.Demo;

/// <summary>
/// The engine's camera and menu sample: the same little arena seen normally (left) and through a mirrored projection
/// (right, as the red side sees the map), a hero model drawn into a texture and shown on a menu card, a large bold
/// title with outline and shadow, a round avatar, a rotated badge and a greyed icon.
/// </summary>
public static class CameraSampleScene
{
    public const string Name = "CameraSample";

    public static void Build(Scene scene)
    {
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var left = View("Left camera", new Rect(0f, 0f, 0.5f, 1f), new Color(0.1f, 0.13f, 0.2f));
        left.tag = "MainCamera";
        var right = View("Mirrored camera", new Rect(0.5f, 0f, 0.5f, 1f), new Color(0.16f, 0.1f, 0.12f));
        // Scaling x by -1 from the left negates the first row of the projection, which flips the
        // picture sideways and leaves depth alone.
        var mirror = System.Numerics.Matrix4x4.CreateScale(-1f, 1f, 1f);
        // The field of view matches the 50 degrees set in View, so both halves show the arena at
        // the same scale. The aspect is fixed for a half of 640 by 720 and does not follow the
        // window's size.
        right.GetComponent<Camera>()!.projectionMatrix = mirror * Perspective(50f, 640f / 720f, 0.3f, 100f);
        Arena();
        var model = HeroModel();
        Menu(model);
    }

    /// <summary>
    /// Both cameras get the same position, target and field of view, so the halves differ only by
    /// viewport, background and the projection set in Build.
    /// </summary>
    private static GameObject View(string name, Rect viewport, Color background)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.rect = viewport;
        cam.fieldOfView = 50f;
        cam.backgroundColor = background;
        go.transform.position = new Vector3(0f, 9f, -9f);
        go.transform.LookAt(Vector3.zero);
        return go;
    }

    // The GL form (column vectors) the engine's custom projections use.
    private static System.Numerics.Matrix4x4 Perspective(float fov, float aspect, float near, float far)
    {
        // For 50 degrees f is 1 / tan(25°), about 2.14, and f / aspect about 2.41. The third row
        // maps the near plane to -1 and the far plane to 1 after the division by w, which the last
        // row sets to -z.
        var f = 1f / MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        return new System.Numerics.Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    private static void Arena()
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.32f, 0.5f, 0.36f);
        Shape(PrimitiveType.Cube, new Vector3(-2.5f, 0.5f, 1f), new Color(0.9f, 0.4f, 0.3f));
        Shape(PrimitiveType.Capsule, new Vector3(2f, 1f, -1f), new Color(0.3f, 0.55f, 1f));
        // The alpha of 0.45 needs the transparent blend mode set on the next line to let the
        // background through.
        var glass = Shape(PrimitiveType.Sphere, new Vector3(0f, 1f, 0f), new Color(0.8f, 0.9f, 1f, 0.45f));
        glass.GetComponent<MeshRenderer>()!.sharedMaterial!.blendMode = BlendMode.Transparent;
        var glow = Shape(PrimitiveType.Sphere, new Vector3(0.6f, 1.2f, -1.5f), new Color(1f, 0.6f, 0.2f));
        glow.GetComponent<MeshRenderer>()!.sharedMaterial!.blendMode = BlendMode.Additive;
    }

    /// <summary>
    /// Colours the object through sharedMaterial, which relies on each primitive having a material
    /// of its own; with a common one the last colour would win.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, Vector3 at, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.position = at;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        return go;
    }

    // A hero on its own layer, seen by a camera that draws only that layer into a texture.
    private static RenderTexture HeroModel()
    {
        // The object's layer and the camera's mask must agree, so both take this constant.
        const int layer = 5;
        // Stands 50 units to the side because the arena cameras have no mask here that would hide
        // it; at that distance it is outside their view. Its camera below uses the same x and must
        // move with it.
        var hero = Shape(PrimitiveType.Capsule, new Vector3(50f, 1f, 0f), new Color(1f, 0.8f, 0.3f));
        hero.layer = layer;
        var material = hero.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.SetFloat(Material.OutlineWidthProperty, 0.1f);
        hero.AddComponent<LoadTestScene.Turner>();
        var texture = new RenderTexture(256, 320);
        var go = new GameObject("Model camera");
        var cam = go.AddComponent<Camera>();
        cam.targetTexture = texture;
        cam.cullingMask = 1 << layer;
        cam.backgroundColor = new Color(0.2f, 0.24f, 0.36f);
        go.transform.position = new Vector3(50f, 1.3f, -4f);
        go.transform.LookAt(new Vector3(50f, 1f, 0f));
        return texture;
    }

    private static void Menu(RenderTexture model)
    {
        var root = UiFactory.Canvas("Menu").transform;
        var title = UiFactory.Label(root, "Title", "Kestrivane", 96, new Vector2(900f, 130f), new Vector2(0f, 440f), TextAnchor.MiddleCenter);
        title.color = new Color(1f, 0.86f, 0.35f);
        title.fontStyle = FontStyle.Bold;
        title.gameObject.AddComponent<Outline>().effectDistance = new Vector2(4f, 4f);
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(5f, -6f);
        var card = UiFactory.Panel(root, "Card", new Vector2(280f, 360f), new Color(0.12f, 0.14f, 0.2f), 24f, new Vector2(-760f, -250f));
        // Clips the model picture, added as a child, to the card's rounded corners.
        card.gameObject.AddComponent<Mask>();
        UiFactory.Rect(card.transform, "Model", new Vector2(280f, 360f)).gameObject.AddComponent<RawImage>().texture = model.Contents;
        // A corner radius of 70, half the side of 140, turns the square into a circle. The mask
        // then hides the white panel itself but still cuts the face to its shape.
        var avatar = UiFactory.Panel(root, "Avatar", new Vector2(140f, 140f), Color.white, 70f, new Vector2(760f, -320f));
        avatar.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        UiFactory.Rect(avatar.transform, "Face", new Vector2(140f, 140f)).gameObject.AddComponent<RawImage>().texture = Portrait();
        var badge = UiFactory.Panel(root, "Badge", new Vector2(220f, 56f), new Color(0.3f, 0.75f, 0.4f), 12f, new Vector2(520f, -330f));
        badge.rectTransform.localEulerAngles = new Vector3(0f, 0f, 20f);
        var icon = UiFactory.Panel(root, "Locked", new Vector2(120f, 120f), Color.white, 0f, new Vector2(300f, -330f));
        icon.sprite = Sprite.Create(Portrait(), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f));
        icon.gameObject.AddComponent<UIEffect>().effectFactor = 1f;
    }

    private static Texture2D Portrait()
    {
        // Makes a new texture on each call. Red falls with y from 0.9 to about 0.41, green rises
        // with x from 0.3 to about 0.79, and blue rises along both to about 0.89, so no channel
        // leaves the range 0 to 1.
        var texture = new Texture2D(64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                texture.SetPixel(x, y, new Color(0.9f - y / 128f, 0.3f + x / 128f, 0.4f + (x + y) / 256f));
        // SetPixel changes only the copy in memory; Apply makes the pixels visible to drawing.
        texture.Apply();
        return texture;
    }
}
