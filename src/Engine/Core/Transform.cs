/*
 * Keeps a tree of nodes, each with a local position, rotation and scale, and derives world
 * placement from them on demand. A placement change goes through MarkDirty, which raises the
 * node's version and flags it and its descendants; the matrix is rebuilt at the next read of
 * WorldMatrix, parents first. World setters convert to local values through the parent and then
 * use the local setters. SetParent, TakeOver and AttachChildSilently change the links between
 * nodes, and must keep the parent field, the child lists, the dirty flags and the version in step.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>Place in the hierarchy and local/world placement. World values are cached and refreshed when dirty.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition = Vector3.Zero;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read builds the matrix instead of returning the identity.
    /// </summary>
    private bool _dirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// The live list, not a copy: re-parenting a child inside a foreach over it breaks the loop.
    /// Enumerate the transform itself for that.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for <paramref name="count"/> children, so a node that things come and go under (pooled copies) grows nothing later.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>
    /// Walks a snapshot, so the loop body may re-parent or destroy children; each enumeration
    /// allocates a list.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => _children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public Vector3 LocalPosition
    {
        get => _localPosition;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            EngineRuntime.AssertMainThread();
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            EngineRuntime.AssertMainThread();
            // A rotation that is already unit length (as Euler and products give) skips the square root.
            float lengthSquared = Quaternion.Dot(value, value);
            // A squared length of 1.0000005 is stored as it is, while 1.001 is normalized first.
            _localRotation = MathF.Abs(lengthSquared - 1f) < 1e-6f ? value : Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            EngineRuntime.AssertMainThread();
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        // Solved against the parent's matrix only, so this node's own rotation and scale don't
        // affect the result.
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Multiplied up the parent chain rather than taken from the matrix, so scale never enters
        // it; the cost grows with depth.
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale as a vector; approximate when a rotated parent is scaled unevenly.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = _localScale;
            for (var p = _parent; p != null; p = p._parent)
                scale = new Vector3(scale.X * p._localScale.X, scale.Y * p._localScale.Y, scale.Z * p._localScale.Z);
            return scale;
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalToWorldMatrix => WorldMatrix;

    /// <summary>The cached local-to-world matrix itself, refreshed first when dirty; read without copying it.</summary>
    internal ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty) RefreshWorldMatrix();
            return ref _localToWorld;
        }
    }

    private void RefreshWorldMatrix()
    {
        var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        // Reading the parent's WorldMatrix refreshes it first if needed, so a node becomes clean
        // only once its ancestors are. MarkDirty's early return depends on this.
        _localToWorld = _parent == null ? local : _parent.WorldMatrix * local;
        _dirty = false;
    }

    public Matrix4x4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    /// <summary>
    /// Counts placement changes, an ancestor's included; renderers and colliders compare it to notice moves.
    /// It only ever grows: it is this transform's own count plus its parent's version.
    /// </summary>
    public int Version => _parent == null ? _ownVersion : unchecked(_ownVersion + _parent.Version);

    private int _ownVersion;

    // Not recursive itself, so the setters inline it; only a transform with children pays for the walk.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MarkDirty()
    {
        // Counted even when already dirty, so several moves between two matrix reads still show in
        // Version.
        _ownVersion++;
        // A dirty transform's descendants are dirty too: one is cleaned only after all its ancestors.
        if (_dirty) return;
        _dirty = true;
        if (_children.Count != 0) MarkChildrenDirty();
    }

    /// <summary>
    /// Recurses through MarkDirty and stops at children that are already dirty. A clean child
    /// counts the change itself and also inherits the parent's count, so one parent move raises its
    /// Version by 2; compare versions for inequality, not for a number of moves.
    /// </summary>
    private void MarkChildrenDirty()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Keeps the version growing across a change of parent, whose own version may be lower.</summary>
    private void ContinueVersionAfter(int before) => _ownVersion = unchecked(_ownVersion + before + 1 - Version);

    /// <summary>
    /// Either order gives the same result, as both values are converted through the parent alone.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        EngineRuntime.AssertMainThread();
        // Written straight to the field because the rotation setter below marks the node dirty for
        // both changes, raising the version once.
        _localPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => WorldMatrix.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);
    /// <summary>
    /// Applies rotation only, so the length is kept; TransformVector goes through the matrix and
    /// takes scale into account.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);
    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocalMatrix.MultiplyVector(vector);

    public void Translate(Vector3 translation, bool relativeToSelf = true)
        => Position += relativeToSelf ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulerAngles, bool relativeToSelf = true)
    {
        var delta = Quaternion.Euler(eulerAngles);
        // Multiplying on the right turns about the node's own axes, on the left about the world's.
        if (relativeToSelf) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        Position = point + q * (Position - point);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var forward = worldPosition - Position;
        // A target at the node's own position gives no direction, so the rotation is left alone.
        if (forward.SqrMagnitude > 0f) Rotation = Quaternion.LookRotation(forward, worldUp);
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept, else the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        EngineRuntime.AssertMainThread();
        if (ReferenceEquals(parent, _parent)) return;
        // IsChildOf starts at the node itself, so this also refuses making a transform its own
        // parent. A cycle would make the walks up the parent chain endless.
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");

        // The version, world placement and active state depend on the old parent, so they are read
        // before the links change.
        int versionBefore = Version;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        var oldScene = GameObject.OwnerScene;
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            EngineRuntime.Scenes.MoveToScene(GameObject, parent.GameObject.OwnerScene, asRoot: false);
        }
        else
        {
            EngineRuntime.Scenes.MoveToScene(GameObject, oldScene, asRoot: true);
        }

        if (worldPositionStays)
        {
            // Expresses the old world values in the new parent's space: a world scale of 6 under a
            // parent scale of 3 becomes a local scale of 2. With unevenly scaled, rotated
            // ancestors the scale is only approximate.
            _localRotation = parent == null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            MarkDirty();
            _localPosition = parent == null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }
        MarkDirty();
        // Comes after the last MarkDirty so that Version ends exactly one above its old value.
        // With 10 before and an own count of 4 under a parent at 3, the own count becomes 4 + 10 +
        // 1 - 7 = 8, and Version reads 11.
        ContinueVersionAfter(versionBefore);
        OnParentChanged();

        bool isActive = GameObject.ActiveInHierarchy;
        // Told only when the effective state flips, for instance on moving an active object under
        // an inactive parent.
        if (wasActive != isActive) EngineRuntime.Objects.OnHierarchyActiveChanged(GameObject, isActive);
    }

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>
    /// A parent axis scaled to zero has no inverse, so the local scale becomes 0 there instead of
    /// infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>
    /// True for the transform itself as well as for its ancestors.
    /// </summary>
    public bool IsChildOf(Transform parent)
    {
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, parent)) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent == null ? GameObject.OwnerScene?.RootIndexOf(GameObject) ?? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            GameObject.OwnerScene?.SetRootIndex(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // Clamped after the removal, so the count excludes this node: among three children, index
        // 5 becomes 2, the last place. SetAsLastSibling relies on this.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    protected virtual void OnSiblingOrderChanged()
    {
    }

    /// <summary>A descendant by name or by a "/"-separated path; ".." steps up to the parent.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current == null) return null;
            if (part == "..") { current = current._parent; continue; }
            if (part == ".") continue;
            // Looks at direct children only and takes the first match in sibling order, so a
            // deeper node needs its full path. An empty path returns this transform.
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
        }
        return current;
    }

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from the list.
        foreach (var child in _children.ToList()) child.SetParent(null, true);
    }

    /// <summary>Takes over the place of the transform it replaces on the same object.</summary>
    internal virtual void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        _ownVersion = old._ownVersion;
        // Reuses the old node's slot, so sibling order is unchanged.
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        // A new transform starts dirty, which would make the MarkDirty below return before
        // reaching the adopted children. Clearing the flag first lets the walk flag them too.
        _dirty = false;
        foreach (var child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }
        old._children.Clear();
        MarkDirty();
    }

    /// <summary>Links a copy under its parent copy while the tree is still detached from any scene.</summary>
    internal void AttachChildSilently(Transform parent)
    {
        // Needs no scene move or active-state notice, unlike SetParent, and keeps the local values
        // as they are.
        int versionBefore = Version;
        _parent = parent;
        parent._children.Add(this);
        MarkDirty();
        ContinueVersionAfter(versionBefore);
    }

    internal void DetachFromParentForDestroy()
    {
        // Only the parent's list is changed; this node keeps its parent reference, so its world
        // placement can still be worked out.
        _parent?._children.Remove(this);
    }
}
