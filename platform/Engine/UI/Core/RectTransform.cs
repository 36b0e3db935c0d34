namespace Engine.UI;

/// <summary>
/// A UI rectangle laid out inside its parent's rectangle. The anchors (fractions of the parent's size) give a reference
/// area; <see cref="sizeDelta"/> is the size beyond that area and <see cref="anchoredPosition"/> is the pivot's offset from
/// the anchors' reference point. Units are canvas units (reference pixels); y grows upwards, as in the rest of the engine.
/// Writing <c>localPosition</c> directly also works: the anchored position follows it.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    [ThreadStatic] private static List<RectTransform>? _scratch;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector3 _syncedLocal;
    private Transform? _syncedParent;

    // What was last worked out from the rectangle and the world pose, with the shape (and world) version it holds for.
    private int _sizeShape;
    private Vector2 _size;
    private int _poseShape;
    private int _poseWorld;
    private ScreenPose _pose;
    private int _worldRectShape;
    private int _worldRectWorld;
    private Rect _worldRect;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin.Equals(value))
                return;
            var change = BeginChange();
            _anchorMin = value;
            EndChange(change);
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax.Equals(value))
                return;
            var change = BeginChange();
            _anchorMax = value;
            EndChange(change);
        }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            if (_pivot.Equals(value))
                return;
            var change = BeginChange();
            _pivot = value;
            EndChange(change);
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta.Equals(value))
                return;
            var change = BeginChange();
            _sizeDelta = value;
            EndChange(change);
        }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            Sync();
            _anchored = value;
            ApplyAnchored();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition.x, anchoredPosition.y, localPosition.z);
        set
        {
            anchoredPosition = new Vector2(value.x, value.y);
            localPosition = new Vector3(localPosition.x, localPosition.y, value.z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var offset = value - offsetMin;
            var change = BeginChange();
            _sizeDelta -= offset;
            _anchored += Vector2.Scale(offset, Vector2.one - _pivot);
            EndChange(change);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var offset = value - offsetMax;
            var change = BeginChange();
            _sizeDelta += offset;
            _anchored += Vector2.Scale(offset, _pivot);
            EndChange(change);
        }
    }

    /// <summary>The rectangle in local space: its origin is the lower-left corner relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle <paramref name="inset"/> in from it, <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var change = BeginChange();
        var anchor = end ? 1f : 0f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchored[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        EndChange(change);
    }

    /// <summary>Fills four corners (lower-left, upper-left, upper-right, lower-right) in local space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
            throw new ArgumentException("GetLocalCorners needs an array of 4 corners", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Fills four corners (lower-left, upper-left, upper-right, lower-right) in world space, which for a screen-space canvas is screen pixels.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++)
            corners[i] = TransformPoint(corners[i]);
    }

    /// <summary>The axis-aligned world rectangle around the corners.</summary>
    public Rect GetWorldRect()
    {
        var shape = ShapeVersion;
        var world = WorldVersion;
        if (_worldRectShape == shape && _worldRectWorld == world)
            return _worldRect;
        _worldRect = WorldRectNow();
        _worldRectShape = shape;
        _worldRectWorld = world;
        return _worldRect;
    }

    /// <summary>The screen pose <paramref name="make"/> works out for a screen-space canvas, kept until this rectangle's shape or world pose changes.</summary>
    internal ScreenPose ScreenSpacePose(Func<RectTransform, ScreenPose> make)
    {
        var shape = ShapeVersion;
        var world = WorldVersion;
        if (_poseShape == shape && _poseWorld == world)
            return _pose;
        _pose = make(this);
        _poseShape = shape;
        _poseWorld = world;
        return _pose;
    }

    private Rect WorldRectNow()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
        float xMin = corners[0].x, xMax = corners[0].x, yMin = corners[0].y, yMax = corners[0].y;
        for (var i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, corners[i].x);
            xMax = MathF.Max(xMax, corners[i].x);
            yMin = MathF.Min(yMin, corners[i].y);
            yMax = MathF.Max(yMax, corners[i].y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>Brings the anchored position up to date after a direct local-position write or a re-parent; the canvas calls it before layout and drawing.</summary>
    internal void Sync()
    {
        var local = localPosition;
        if (!SameXY(local, _syncedLocal))
        {
            _anchored = new Vector2(local.x, local.y) - AnchorReference();
            _syncedLocal = local;
            _syncedParent = parent;
            return;
        }
        if (!ReferenceEquals(parent, _syncedParent))
            ApplyAnchored();
    }

    internal void SyncTree()
    {
        // PERF: a subtree where nothing moved or changed parent is left alone; cleared first, so a write the sync itself
        // makes (an anchored position applied) sets it again and costs one more look next frame, never a missed one.
        if (!RectSyncWanted)
            return;
        RectSyncWanted = false;
        Sync();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is RectTransform child)
                child.SyncTree();
        }
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        _syncedLocal = localPosition;
        _syncedParent = parent;
        _anchored = new Vector2(_syncedLocal.x, _syncedLocal.y) - AnchorReference();
    }

    private void ApplyAnchored()
    {
        var reference = AnchorReference();
        var local = localPosition;
        var updated = new Vector3(reference.x + _anchored.x, reference.y + _anchored.y, local.z);
        _syncedLocal = updated;
        _syncedParent = parent;
        if (!SameXY(local, updated))
            localPosition = updated;
    }

    // A change of this rectangle moves and resizes everything anchored inside it; their anchored positions stay.
    private int BeginChange()
    {
        var tree = _scratch ??= [];
        var start = tree.Count;
        CollectTree(this, tree);
        for (var i = start; i < tree.Count; i++)
            tree[i].Sync();
        return start;
    }

    private void EndChange(int start)
    {
        var tree = _scratch!;
        for (var i = start; i < tree.Count; i++)
            tree[i].ShapeChanged();
        for (var i = start; i < tree.Count; i++)
            tree[i].ApplyAnchored();
        tree.RemoveRange(start, tree.Count - start);
        hasChanged = true;
    }

    private static void CollectTree(RectTransform root, List<RectTransform> into)
    {
        into.Add(root);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                CollectTree(child, into);
        }
    }

    private Vector2 Size()
    {
        var shape = ShapeVersion;
        if (_sizeShape == shape)
            return _size;
        var parentSize = ParentSize();
        _size = new Vector2(
            parentSize.x * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x,
            parentSize.y * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
        _sizeShape = shape;
        return _size;
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.Size() : Vector2.zero;

    // Where, in the parent's local space, an anchored position of zero puts the pivot.
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p)
            return Vector2.zero;
        var parentRect = p.rect;
        var min = new Vector2(parentRect.x + parentRect.width * _anchorMin.x, parentRect.y + parentRect.height * _anchorMin.y);
        var max = new Vector2(parentRect.x + parentRect.width * _anchorMax.x, parentRect.y + parentRect.height * _anchorMax.y);
        return new Vector2(min.x + (max.x - min.x) * _pivot.x, min.y + (max.y - min.y) * _pivot.y);
    }

    private static bool SameXY(Vector3 a, Vector3 b) => a.x.Equals(b.x) && a.y.Equals(b.y);
}
#pragma warning restore IDE1006
