namespace Lockstep.Physics;

/// <summary>
/// The physics scene of a match: the map's immutable static colliders behind a uniform grid, the layer table,
/// and the reusable scratch of the step and the queries. Bodies are not held here: every call is handed the
/// store that owns them (the frame), so the world keeps no match state and never needs copying.
/// One world serves one simulating thread. Nothing allocates per step or query once the first step has run.
/// </summary>
/// <remarks>
/// Hit order: <see cref="Raycast"/> and <see cref="Linecast"/> list hits nearest first (ties: bodies before
/// statics, then by slot or collider index). The overlaps list bodies first, by ascending slot, then static
/// colliders by ascending index.
/// </remarks>
public sealed partial class PhysicsWorld2D
{
    /// <summary>Grid cell side in world units: about two tiles, so a hero's bounds touch one to four cells.</summary>
    public static readonly FP DefaultCellSize = FP._2;

    private readonly StaticCollider2D[] _statics;
    // PERF: the bounds and layers of the statics side by side, so the candidates a test turns away are judged
    // without reaching each collider's object, whose bounds lie hundreds of bytes in.
    private readonly Bounds2D[] _staticBounds;
    private readonly int[] _staticLayers;
    private readonly StaticGrid2D _grid;
    private readonly int[] _staticScratch;
    private readonly HitCollection2D _sharedHits = new();

    // Only ever set as a circle, so its vertex space stays empty (see ConvexProxy.SetCircle).
    private ConvexProxy _circleQuery;

    public PhysicsWorld2D(IReadOnlyList<StaticCollider2D> statics, Bounds2D area, PhysicsLayers layers, FP cellSize = default)
    {
        _statics = new StaticCollider2D[statics.Count];
        _staticBounds = new Bounds2D[statics.Count];
        _staticLayers = new int[statics.Count];
        for (var i = 0; i < statics.Count; i++)
        {
            if (statics[i].Index != i)
            {
                throw new ArgumentException($"static collider {i} carries index {statics[i].Index}; colliders must be listed by index", nameof(statics));
            }

            _statics[i] = statics[i];
            _staticBounds[i] = statics[i].Bounds;
            _staticLayers[i] = statics[i].Layer;
        }

        Layers = layers;
        _grid = new StaticGrid2D(_statics, area, cellSize > FP.Zero ? cellSize : DefaultCellSize);
        _staticScratch = new int[Math.Max(1, _statics.Length)];
    }

    public PhysicsLayers Layers { get; }

    public IReadOnlyList<StaticCollider2D> StaticColliders => _statics;

    /// <summary>Static colliders on one layer, in collider order (bushes on "Grass", for example).</summary>
    public int GetStaticCollidersOnLayer(int layer, Span<int> into)
    {
        var count = 0;
        for (var i = 0; i < _statics.Length && count < into.Length; i++)
        {
            if (_statics[i].Layer == layer)
            {
                into[count++] = i;
            }
        }

        return count;
    }

    /// <summary>Bodies and static colliders that overlap or touch a circle.</summary>
    public HitCollection2D OverlapCircle<TStore>(TStore store, FPVector2 center, FP radius, int layerMask, QueryOptions options = QueryOptions.None, HitCollection2D? into = null)
        where TStore : IPhysicsBodyStore
    {
        _circleQuery.SetCircle(center, FP.Max(radius, FP.Zero));
        return Overlap(store, _circleQuery, layerMask, options, into ?? _sharedHits);
    }

    /// <summary>Bodies and static colliders that overlap or touch a shape placed at a centre and rotation (radians).</summary>
    public HitCollection2D OverlapShape<TStore>(TStore store, FPVector2 center, FP rotation, in Shape2D shape, int layerMask, QueryOptions options = QueryOptions.None, HitCollection2D? into = null)
        where TStore : IPhysicsBodyStore
    {
        var hits = into ?? _sharedHits;
        if (shape.Type == Shape2DType.None)
        {
            hits.Clear();
            return hits;
        }

        return Overlap(store, ConvexProxy.Create(shape, center, rotation), layerMask, options, hits);
    }

    /// <summary>The same at a transform's position and rotation.</summary>
    public HitCollection2D OverlapShape<TStore>(TStore store, in Transform2D transform, in Shape2D shape, int layerMask, QueryOptions options = QueryOptions.None, HitCollection2D? into = null)
        where TStore : IPhysicsBodyStore =>
        OverlapShape(store, transform.Position, transform.Rotation, shape, layerMask, options, into);

    private HitCollection2D Overlap<TStore>(TStore store, in ConvexProxy query, int layerMask, QueryOptions options, HitCollection2D hits)
        where TStore : IPhysicsBodyStore
    {
        hits.Clear();
        if ((options & QueryOptions.SkipDynamic) == 0)
        {
            // PERF: the store is reached through its interface, so the slot count is read once and empty slots are
            // skipped by the store itself.
            var slots = store.BodySlotCount;
            for (var slot = store.NextLiveBody(0); slot < slots; slot = store.NextLiveBody(slot + 1))
            {
                ref readonly var body = ref store.GetBody(slot);
                if (!IsQueryable(body, layerMask))
                {
                    continue;
                }

                ref readonly var transform = ref store.GetTransform(slot);
                if (!BoundsMayTouch(query.Bounds, transform.Position, body.Shape))
                {
                    continue;
                }

                if (body.Shape.Type == Shape2DType.Circle
                        ? Collision2D.CollideWithCircle(query, transform.Position, body.Shape.CircleRadius, out var contact)
                        : Collision2D.Collide(query, ConvexProxy.Create(body.Shape, transform.Position, transform.Rotation), out contact))
                {
                    hits.Add(MakeHit(slot, null, contact, query.Center, body.IsTrigger, body.Layer, options));
                }
            }
        }

        if ((options & QueryOptions.SkipStatic) == 0)
        {
            var count = _grid.Gather(query.Bounds, _staticScratch, (uint)layerMask);
            for (var i = 0; i < count; i++)
            {
                var index = _staticScratch[i];
                if ((layerMask & (1 << _staticLayers[index])) == 0 || !_staticBounds[index].Overlaps(query.Bounds))
                {
                    continue;
                }

                var s = _statics[index];
                if (Collision2D.Collide(query, s.Proxy, out var contact))
                {
                    hits.Add(MakeHit(-1, s, contact, query.Center, s.IsTrigger, s.Layer, options));
                }
            }
        }

        return hits;
    }

    private static Hit2D MakeHit(int slot, StaticCollider2D? data, in Collision2D.Contact contact, FPVector2 origin, bool isTrigger, int layer, QueryOptions options) => new()
    {
        Body = slot,
        StaticData = data,
        Point = contact.Point,
        Normal = (options & QueryOptions.SkipNormal) != 0 ? FPVector2.Zero : contact.Normal,
        SqrDistance = (contact.Point - origin).SqrMagnitude,
        IsTrigger = isTrigger,
        Layer = layer,
    };

    private static bool IsQueryable(in DynamicBody body, int layerMask)
    {
        return body.Enabled && body.Shape.Type != Shape2DType.None && (uint)body.Layer < PhysicsLayers.MaxLayers && (layerMask & (1 << body.Layer)) != 0;
    }

    // PERF: a body's bounding circle against the query bounds, before any shape is placed.
    private static bool BoundsMayTouch(in Bounds2D bounds, FPVector2 position, in Shape2D shape) =>
        Bounds2D.FromCenter(position, shape.BoundingRadius, shape.BoundingRadius).Overlaps(bounds);
}
