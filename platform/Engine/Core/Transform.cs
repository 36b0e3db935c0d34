using System.Collections;

namespace Engine;

/// <summary>
/// Position, rotation and scale, local to the parent. World values are cached and recomputed when a local value
/// anywhere up the chain changes. Scale composes per axis (no skew), which is all our content needs.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Transform : Component, IEnumerable<Transform>
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;
    private Transform? _parent;
    private List<Transform> _children = [];
    private bool _worldDirty = true;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.identity;
    private Vector3 _lossyScale = Vector3.one;
    private int _worldVersion;
    private int _shapeVersion = 1;
    private bool _rectSyncWanted = true;
    private bool? _layoutBelow;

    /// <summary>Set when the pose changes; scripts may clear it to watch for the next change.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (Same(value, _localPosition))
            {
                hasChanged = true;
                return;
            }
            _localPosition = value;
            WantRectSync();
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var normalized = value.normalized;
            if (Same(normalized, _localRotation))
            {
                hasChanged = true;
                return;
            }
            _localRotation = normalized;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (Same(value, _localScale))
            {
                hasChanged = true;
                return;
            }
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            UpdateWorld();
            return _position;
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            UpdateWorld();
            return _rotation;
        }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            UpdateWorld();
            return _lossyScale;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{name} has {_children.Count} children; index {index} is out of range");
        return _children[index];
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneIndex();

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? gameObject.SceneData?.Roots;
        if (list is null)
            return;
        list.Remove(this);
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
        _parent?.NotifyChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, _parent))
            return;
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, this))
                throw new InvalidOperationException($"cannot parent {name} under its own child {newParent!.name}");
        }
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        Hierarchy.Reparent(this, newParent);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            if (newParent is not null)
            {
                var ps = newParent.lossyScale;
                _localScale = new Vector3(SafeDivide(worldScale.x, ps.x), SafeDivide(worldScale.y, ps.y), SafeDivide(worldScale.z, ps.z));
            }
            else
            {
                _localScale = worldScale;
            }
        }
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        _localPosition = newPosition;
        WantRectSync();
        localRotation = newRotation;
    }

    /// <summary>Finds a descendant by name or by a path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
                return true;
        }
        return false;
    }

    public void DetachChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null, true);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.sqrMagnitude > 1e-10f)
            rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void Translate(Vector3 translation) => Translate(translation, Space.Self);

    public void Translate(Vector3 translation, Space relativeTo) =>
        position += relativeTo == Space.World ? translation : rotation * translation;

    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public void Rotate(Vector3 eulers) => Rotate(eulers, Space.Self);

    public void Rotate(Vector3 eulers, Space relativeTo)
    {
        var delta = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
            localRotation *= delta;
        else
            rotation = delta * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle) => Rotate(new Vector3(xAngle, yAngle, zAngle));

    public void Rotate(Vector3 axis, float angle) => localRotation *= Quaternion.AngleAxis(angle, axis);

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public Vector3 TransformPoint(Vector3 localPoint)
    {
        UpdateWorld();
        return _position + _rotation * Vector3.Scale(_lossyScale, localPoint);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        UpdateWorld();
        var p = Quaternion.Inverse(_rotation) * (worldPoint - _position);
        return new Vector3(SafeDivide(p.x, _lossyScale.x), SafeDivide(p.y, _lossyScale.y), SafeDivide(p.z, _lossyScale.z));
    }

    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;
    public Vector3 TransformVector(Vector3 vector) => rotation * Vector3.Scale(lossyScale, vector);

    public IEnumerator<Transform> GetEnumerator() => _children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal List<Transform> Children => _children;

    internal void SetParentField(Transform? newParent)
    {
        var oldParent = _parent;
        _parent = newParent;
        ShapeChangedBelow();
        oldParent?.ForgetLayoutBelow();
        newParent?.ForgetLayoutBelow();
        WantRectSync();
        gameObject.Host.HierarchyChanged();
    }

    /// <summary>
    /// Set when this node or one below it may have moved or been re-parented since the UI's rectangles last caught up
    /// with their local positions; a set node always has its ancestors set, so the catch-up skips any subtree left clear.
    /// </summary>
    internal bool RectSyncWanted
    {
        get => _rectSyncWanted;
        set => _rectSyncWanted = value;
    }

    internal void WantRectSync()
    {
        _rectSyncWanted = true;
        for (var t = _parent; t is not null && !t._rectSyncWanted; t = t._parent)
            t._rectSyncWanted = true;
    }

    /// <summary>
    /// Whether this node or one below it holds a layout group or a size fitter, as the layout last found it; null until
    /// then and after any change of components or children at or below it. A known node always has known descendants.
    /// </summary>
    internal bool? LayoutBelow
    {
        get => _layoutBelow;
        set => _layoutBelow = value;
    }

    internal void ForgetLayoutBelow()
    {
        _layoutBelow = null;
        for (var t = _parent; t is not null && t._layoutBelow is not null; t = t._parent)
            t._layoutBelow = null;
    }

    /// <summary>
    /// Moves on whenever this node's UI rectangle may have changed size (its own or an enclosing rectangle's anchors,
    /// size or pivot, or a new parent), so what was worked out from its rectangle can be kept until then.
    /// </summary>
    internal int ShapeVersion => _shapeVersion;

    internal void ShapeChanged() => _shapeVersion++;

    internal void ShapeChangedBelow()
    {
        _shapeVersion++;
        for (var i = 0; i < _children.Count; i++)
            _children[i].ShapeChangedBelow();
    }

    /// <summary>Brings the world pose up to date and tells which recompute of it this is, so a pose worked out from it can be kept.</summary>
    internal int WorldVersion
    {
        get
        {
            UpdateWorld();
            return _worldVersion;
        }
    }

    internal void NotifyChildrenChanged() => Hierarchy.Notify(gameObject, static b => b.DoChildrenChanged());

    /// <summary>Takes pose and hierarchy from the transform this one replaces.</summary>
    internal virtual void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        _children = old._children;
        foreach (var child in _children)
        {
            child._parent = this;
            child.WantRectSync();
        }
        gameObject.Host.HierarchyChanged();
        if (_parent is not null)
            _parent._children[_parent._children.IndexOf(old)] = this;
        else if (gameObject.SceneData is { } scene)
            scene.Roots[scene.Roots.IndexOf(old)] = this;
        ShapeChangedBelow();
        MarkDirty();
    }

    internal override Component CloneUnattached()
    {
        var copy = (Transform)base.CloneUnattached();
        copy._parent = null;
        copy._children = [];
        copy._worldDirty = true;
        copy._shapeVersion++;
        copy._rectSyncWanted = true;
        copy._layoutBelow = null;
        return copy;
    }

    /// <summary>Marks this transform and everything under it for a world-pose recompute.</summary>
    internal void MarkDirty()
    {
        hasChanged = true;
        if (_worldDirty)
            return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty)
            return;
        if (_parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.UpdateWorld();
            _position = _parent._position + _parent._rotation * Vector3.Scale(_parent._lossyScale, _localPosition);
            _rotation = _parent._rotation * _localRotation;
            _lossyScale = Vector3.Scale(_parent._lossyScale, _localScale);
        }
        _worldVersion++;
        _worldDirty = false;
    }

    private int SceneIndex() => gameObject.SceneData?.Roots.IndexOf(this) ?? 0;

    // Bit for bit, so a write of the very same value (which scripts and layouts make every frame) leaves the world pose
    // and what was worked out from it in place; any other write, a signed zero's included, marks it as before.
    private static bool Same(Vector3 a, Vector3 b) => Bits(a.x) == Bits(b.x) && Bits(a.y) == Bits(b.y) && Bits(a.z) == Bits(b.z);

    private static bool Same(Quaternion a, Quaternion b) =>
        Bits(a.x) == Bits(b.x) && Bits(a.y) == Bits(b.y) && Bits(a.z) == Bits(b.z) && Bits(a.w) == Bits(b.w);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
#pragma warning restore IDE1006
