/*
 * Builds small physics worlds for tests and turns what they report into short strings that are
 * easy to compare. A test adds statics and heroes, calls Build, then passes Bodies to each query
 * beside the world. RecordingListener does the same for contacts, adding one line of text per
 * callback in the order they arrive.
 */
using Lockstep.Physics;

namespace Lockstep.Tests.Physics;

/// <summary>Small worlds for the physics tests: statics by hand, bodies in a plain list.</summary>
internal sealed class PhysicsFixture
{
    /// <summary>
    /// Static fields initialise in textual order, so Layers has to stay above the indices read from
    /// it.
    /// </summary>
    public static readonly PhysicsLayers Layers = PhysicsLayers.CreateDefault();
    public static readonly int Player = Layers.GetLayerIndex("QPlayer");
    public static readonly int Wall = Layers.GetLayerIndex("Wall");
    public static readonly int Grass = Layers.GetLayerIndex("Grass");
    /// <summary>
    /// Minus one has all 32 bits set, so it matches whichever bit a layer maps to.
    /// </summary>
    public static readonly int AllLayers = -1;

    private readonly List<StaticCollider2D> _statics = [];

    public PhysicsBodyList Bodies { get; } = new(16);

    public static FP F(string text) => FP.FromString(text);

    public static FPVector2 V(string x, string y) => new(F(x), F(y));

    public static FPVector2 V(int x, int y) => new(x, y);

    /// <summary>The hits in order, a static as "s" and its index, a body as "b" and its slot.</summary>
    public static string Describe(HitCollection2D hits)
    {
        var parts = new List<string>();
        for (var i = 0; i < hits.Count; i++)
        {
            parts.Add(hits[i].IsStatic ? $"s{hits[i].StaticIndex}" : $"b{hits[i].Body}");
        }

        return string.Join(' ', parts);
    }

    public int AddBox(FPVector2 center, FPVector2 halfExtents, int layer, bool trigger = false, string tag = "Wall") =>
        AddStatic(center, Shape2D.CreateBox(halfExtents), layer, trigger, tag);

    public int AddStatic(FPVector2 center, Shape2D shape, int layer, bool trigger = false, string tag = "Wall", FP rotation = default)
    {
        // The count before adding is the new static's place in the list, so the returned number,
        // the collider's own index and the "s" number in Describe agree.
        var index = _statics.Count;
        _statics.Add(new StaticCollider2D(index, center, rotation, shape, layer, 100 + index, trigger, tag));
        return index;
    }

    public int AddHero(FPVector2 position, string radius = "0.5") =>
        Bodies.Add(position, DynamicBody.CreateDynamic(Shape2D.CreateCircle(F(radius)), FP.One, layer: Player));

    /// <summary>
    /// Only statics go into the world. Bodies are handed over with each query, so one removed or
    /// disabled after Build still affects the answers.
    /// </summary>
    public PhysicsWorld2D Build(FP cellSize = default) =>
        new(_statics, new Bounds2D(V(-20, -20), V(20, 20)), Layers, cellSize);
}

/// <summary>Records every contact the step reports, and can ignore the static ones.</summary>
internal sealed class RecordingListener : IPhysicsContactListener
{
    public List<string> Calls { get; } = [];

    public bool IgnoreStatic { get; set; }

    public bool HearsTriggers { get; set; } = true;

    public void OnCollisionDynamic(ref DynamicContact2D contact) => Calls.Add($"collide {contact.BodyA}-{contact.BodyB}");

    public void OnTriggerDynamic(ref DynamicContact2D contact) => Calls.Add($"trigger {contact.BodyA}-{contact.BodyB}");

    public void OnCollisionStatic(ref StaticContact2D contact)
    {
        Calls.Add($"collide {contact.Body}-static{contact.StaticData.Index}");
        // The contact comes by reference, so this write reaches the caller; it is made on every
        // static collision, with false as well as true.
        contact.IgnoreCollision = IgnoreStatic;
    }

    public void OnTriggerStatic(ref StaticContact2D contact) => Calls.Add($"trigger {contact.Body}-static{contact.StaticData.Index}");
}
