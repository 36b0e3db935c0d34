namespace Lockstep.Physics;

public sealed partial class PhysicsWorld2D
{
    private ConvexProxy[] _proxies = [];
    private int[] _active = [];
    private long[] _sweepKeys = [];
    private int[] _sweepOrder = [];
    // The sweep keeps last step's order, so bodies that moved a little sort in a pass. Marks (the step's stamp) say
    // which slots are active this step and which are already in the order.
    private int[] _activeMark = [];
    private int[] _sortedMark = [];
    private int _sweepCount;
    private int _sweepStamp;
    // Whether the active bodies differ from those the sweep order last held (a step may skip the sweep).
    private bool _activeChangedSinceSort = true;
    private int _lastActiveCount;
    // PERF: room for a crowded fight from the start, so a match does not grow it in its first seconds of play.
    private long[] _pairs = new long[256];

    // A contact handler may run queries, so the step gathers into its own list.
    private int[] _stepStatics = [];

    // PERF: a third to a half of the bodies stand still in a step, and a circle that met no static collider where it
    // stands meets none there again: its answer is a function of its circle, its layer's mask and the trigger flags,
    // over colliders that never change. Kept per slot from the last step that met none.
    private QuietCircle[] _quiet = [];

    // PERF: a moving circle meets none either while its box stays clear of every collider's box, and a box only closes
    // on another by as far as it moved on an axis. So the quiet answer also holds for a centre moved, on each axis,
    // less than the gap its step left to the nearest collider box its cells list and to the side of those cells.
    private struct QuietCircle
    {
        public FPVector2 Center;
        public FP Radius;
        public uint Mask;
        public int Layer;
        public int Flags;
        public bool Valid;
        // Raw; 0 or less: only the same centre is quiet.
        public long Clearance;
    }

    /// <summary>
    /// Puts the step's and the queries' scratch back as a new world over the same colliders has it, so a world
    /// reused for another match steps as a fresh one would; the arrays keep their room.
    /// </summary>
    public void Reset()
    {
        Array.Clear(_proxies);
        Array.Clear(_active);
        Array.Clear(_sweepKeys);
        Array.Clear(_sweepOrder);
        Array.Clear(_activeMark);
        Array.Clear(_sortedMark);
        Array.Clear(_pairs);
        Array.Clear(_stepStatics);
        Array.Clear(_quiet);
        Array.Clear(_staticScratch);
        _sweepCount = 0;
        _sweepStamp = 0;
        _activeChangedSinceSort = true;
        _lastActiveCount = 0;
        _circleQuery = default;
        _sharedHits.Reset();
        _grid.Reset();
    }

    /// <summary>
    /// One physics step over the store's bodies, in this order:
    /// 1. every live, enabled body moves by its <see cref="DynamicBody.Velocity"/>;
    /// 2. overlapping pairs of bodies whose layers collide are reported, lower slot pair first, and separated by mass
    ///    unless either is a trigger, both are kinematic, or the listener set <see cref="DynamicContact2D.IgnoreCollision"/>;
    /// 3. each body, by ascending slot, meets the static colliders it overlaps by ascending index; each contact is
    ///    reported, then a dynamic, non-trigger body is pushed out and loses the velocity into the collider unless ignored.
    /// Contacts need a positive overlap, so a body resting exactly against a wall reports nothing.
    /// </summary>
    public void Step<TStore>(TStore store, IPhysicsContactListener? listener, in DynamicSceneSettings settings = default)
        where TStore : IPhysicsBodyStore
    {
        if (settings.Paused)
        {
            return;
        }

        var activeCount = Integrate(store);
        var triggers = listener is not null && listener.HearsTriggers;
        if (!settings.SkipBodyContacts)
        {
            ResolveBodyPairs(store, listener, activeCount, triggers);
        }

        for (var i = 0; i < activeCount; i++)
        {
            ResolveStatics(store, listener, _active[i], triggers);
        }
    }

    private int Integrate<TStore>(TStore store)
        where TStore : IPhysicsBodyStore
    {
        var slots = store.BodySlotCount;
        if (_proxies.Length < slots)
        {
            _proxies = new ConvexProxy[slots];
            _active = new int[slots];
            _sweepKeys = new long[slots];
            _sweepOrder = new int[slots];
            _activeMark = new int[slots];
            _sortedMark = new int[slots];
            _quiet = new QuietCircle[slots];
            _sweepCount = 0;
            _activeChangedSinceSort = true;
        }

        if (_stepStatics.Length < _staticScratch.Length)
        {
            _stepStatics = new int[_staticScratch.Length];
        }

        var count = 0;
        var changed = false;
        for (var slot = store.NextLiveBody(0); slot < slots; slot = store.NextLiveBody(slot + 1))
        {
            ref readonly var body = ref store.GetBody(slot);
            if (!body.Enabled || body.Shape.Type == Shape2DType.None)
            {
                continue;
            }

            ref var transform = ref store.GetTransform(slot);
            transform.Position += body.Velocity;
            // PERF: most bodies are circles, and a circle proxy need not clear the vertex space it never reads.
            if (body.Shape.Type == Shape2DType.Circle)
            {
                _proxies[slot].SetCircle(transform.Position, body.Shape.CircleRadius);
            }
            else
            {
                _proxies[slot].Set(body.Shape, transform.Position, transform.Rotation);
            }
            changed |= _active[count] != slot;
            _active[count++] = slot;
        }

        _activeChangedSinceSort |= changed || count != _lastActiveCount;
        _lastActiveCount = count;
        return count;
    }

    // PERF: with no one to hear trigger contacts (a trigger is never pushed out), trigger pairs and trigger colliders
    // are passed over before their shapes are tested.
    private void ResolveBodyPairs<TStore>(TStore store, IPhysicsContactListener? listener, int activeCount, bool triggers)
        where TStore : IPhysicsBodyStore
    {
        var pairCount = FindPairs(activeCount);
        for (var p = 0; p < pairCount; p++)
        {
            var a = (int)(_pairs[p] >> 32);
            var b = (int)(_pairs[p] & 0xFFFFFFFF);
            ref var bodyA = ref store.GetBody(a);
            ref var bodyB = ref store.GetBody(b);
            if (!Layers.Collides(bodyA.Layer, bodyB.Layer)
                || (!triggers && (bodyA.IsTrigger || bodyB.IsTrigger))
                || !Collision2D.Collide(_proxies[a], _proxies[b], out var c)
                || c.Depth <= FP.Zero)
            {
                continue;
            }

            var contact = new DynamicContact2D
            {
                BodyA = a,
                BodyB = b,
                ContactPoint = c.Point,
                ContactNormal = c.Normal,
                Penetration = c.Depth,
                IsTrigger = bodyA.IsTrigger || bodyB.IsTrigger,
            };
            if (contact.IsTrigger)
            {
                listener?.OnTriggerDynamic(ref contact);
                continue;
            }

            listener?.OnCollisionDynamic(ref contact);
            if (!contact.IgnoreCollision)
            {
                Separate(store, a, b, c.Normal, c.Depth);
            }
        }
    }

    // Sort and sweep along X, then order the pairs by (lower slot, higher slot) so the outcome does not hang on the sort:
    // whatever the order among equal keys, the sweep meets every overlapping pair once.
    private int FindPairs(int activeCount)
    {
        SortForSweep(activeCount);
        var count = 0;
        // PERF: the sort left each body's left edge in its key, so the sweep reads the next body's proxy, some hundreds
        // of bytes away, only once it is known to reach.
        var keys = _sweepKeys;
        for (var i = 0; i < activeCount; i++)
        {
            ref readonly var bi = ref _proxies[_sweepOrder[i]].Bounds;
            var right = bi.Max.X.RawValue;
            for (var j = i + 1; j < activeCount; j++)
            {
                if (keys[j] > right)
                {
                    break;
                }

                if (bi.Overlaps(_proxies[_sweepOrder[j]].Bounds))
                {
                    count = AddPair(count, _sweepOrder[i], _sweepOrder[j]);
                }
            }
        }

        _pairs.AsSpan(0, count).Sort();
        return count;
    }

    // PERF: last step's order less the bodies gone, then the new ones, sorted by insertion: bodies move little in a
    // step, so it is nearly sorted already and takes about one comparison a body.
    private void SortForSweep(int activeCount)
    {
        // PERF: the same bodies as at the last sort (most steps) leave the order holding exactly them.
        if (_activeChangedSinceSort)
        {
            KeepActiveInOrder(activeCount);
            _activeChangedSinceSort = false;
        }

        var order = _sweepOrder;
        var n = _sweepCount;
        var keys = _sweepKeys;
        for (var i = 0; i < n; i++)
        {
            var slot = order[i];
            var key = _proxies[slot].Bounds.Min.X.RawValue;
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                order[j + 1] = order[j];
                j--;
            }

            keys[j + 1] = key;
            order[j + 1] = slot;
        }
    }

    // Last step's order less the bodies gone, then the new ones.
    private void KeepActiveInOrder(int activeCount)
    {
        if (++_sweepStamp == int.MaxValue)
        {
            Array.Clear(_activeMark);
            Array.Clear(_sortedMark);
            _sweepStamp = 1;
        }

        var stamp = _sweepStamp;
        for (var i = 0; i < activeCount; i++)
        {
            _activeMark[_active[i]] = stamp;
        }

        var order = _sweepOrder;
        var n = 0;
        for (var i = 0; i < _sweepCount; i++)
        {
            var slot = order[i];
            if (_activeMark[slot] == stamp)
            {
                order[n++] = slot;
                _sortedMark[slot] = stamp;
            }
        }

        for (var i = 0; i < activeCount; i++)
        {
            var slot = _active[i];
            if (_sortedMark[slot] != stamp)
            {
                order[n++] = slot;
            }
        }

        _sweepCount = n;
    }

    private int AddPair(int count, int a, int b)
    {
        if (count == _pairs.Length)
        {
            // Grows only in a step more crowded than any before; steady state reuses it.
            Array.Resize(ref _pairs, Math.Max(64, _pairs.Length * 2));
        }

        var (low, high) = a < b ? (a, b) : (b, a);
        _pairs[count] = ((long)low << 32) | (uint)high;
        return count + 1;
    }

    private void Separate<TStore>(TStore store, int a, int b, FPVector2 normal, FP depth)
        where TStore : IPhysicsBodyStore
    {
        var inverseA = InverseMass(store.GetBody(a));
        var inverseB = InverseMass(store.GetBody(b));
        var total = inverseA + inverseB;
        if (total == FP.Zero)
        {
            return;
        }

        var push = normal * depth;
        Move(store, a, push * (inverseA / total));
        Move(store, b, -(push * (inverseB / total)));
    }

    private static FP InverseMass(in DynamicBody body) =>
        body.IsKinematic ? FP.Zero : body.Mass > FP.Zero ? FP.One / body.Mass : FP.One;

    private void Move<TStore>(TStore store, int slot, FPVector2 delta)
        where TStore : IPhysicsBodyStore
    {
        if (delta == FPVector2.Zero)
        {
            return;
        }

        store.GetTransform(slot).Position += delta;
        _proxies[slot].Translate(delta);
    }

    private void ResolveStatics<TStore>(TStore store, IPhysicsContactListener? listener, int slot, bool triggers)
        where TStore : IPhysicsBodyStore
    {
        ref var body = ref store.GetBody(slot);
        var mask = Layers.CollisionMask(body.Layer);
        var flags = (body.IsTrigger ? 1 : 0) | (triggers ? 2 : 0);
        ref readonly var proxy = ref _proxies[slot];
        ref var quiet = ref _quiet[slot];
        if (quiet.Valid && proxy.IsCircle && quiet.Radius == proxy.Radius && quiet.Mask == mask && quiet.Layer == body.Layer
            && quiet.Flags == flags && IsStillClear(quiet, proxy.Center))
        {
            return;
        }

        // Set again below only if this circle meets nothing.
        quiet.Valid = false;
        var met = false;
        var start = proxy.Bounds;
        var clearance = proxy.IsCircle ? _grid.RoomInCells(start) : 0;
        var count = _grid.Gather(start, _stepStatics, mask);
        for (var i = 0; i < count; i++)
        {
            var index = _stepStatics[i];
            if (!Layers.Collides(body.Layer, _staticLayers[index]))
            {
                continue;
            }

            if (!_staticBounds[index].Overlaps(_proxies[slot].Bounds))
            {
                clearance = Math.Min(clearance, Gap(_staticBounds[index], start));
                continue;
            }

            var s = _statics[index];
            if (!triggers && (body.IsTrigger || s.IsTrigger))
            {
                continue;
            }

            // Boxes that touch without a contact: the least move may make one.
            clearance = 0;
            if (!Collision2D.Collide(_proxies[slot], s.Proxy, out var c) || c.Depth <= FP.Zero)
            {
                continue;
            }

            met = true;
            var contact = new StaticContact2D
            {
                Body = slot,
                StaticData = s,
                ContactPoint = c.Point,
                ContactNormal = c.Normal,
                Penetration = c.Depth,
                IsTrigger = body.IsTrigger || s.IsTrigger,
            };
            if (contact.IsTrigger)
            {
                listener?.OnTriggerStatic(ref contact);
                continue;
            }

            listener?.OnCollisionStatic(ref contact);
            if (contact.IgnoreCollision || body.IsKinematic)
            {
                continue;
            }

            Move(store, slot, c.Normal * c.Depth);
            var into = FPVector2.Dot(body.Velocity, c.Normal);
            if (into < FP.Zero)
            {
                body.Velocity -= c.Normal * into;
            }
        }

        if (!met && proxy.IsCircle)
        {
            quiet = new QuietCircle
            {
                Center = proxy.Center, Radius = proxy.Radius, Mask = mask, Layer = body.Layer, Flags = flags, Valid = true, Clearance = clearance,
            };
        }
    }

    private static bool IsStillClear(in QuietCircle quiet, FPVector2 center)
    {
        var dx = Math.Abs(center.X.RawValue - quiet.Center.X.RawValue);
        var dy = Math.Abs(center.Y.RawValue - quiet.Center.Y.RawValue);
        return (dx | dy) == 0 || Math.Max(dx, dy) < quiet.Clearance;
    }

    /// <summary>The raw gap between two boxes on the axis they stand farther apart on; 0 or less when they touch.</summary>
    private static long Gap(in Bounds2D a, in Bounds2D b) =>
        Math.Max(
            Math.Max(a.Min.X.RawValue - b.Max.X.RawValue, b.Min.X.RawValue - a.Max.X.RawValue),
            Math.Max(a.Min.Y.RawValue - b.Max.Y.RawValue, b.Min.Y.RawValue - a.Max.Y.RawValue));
}
