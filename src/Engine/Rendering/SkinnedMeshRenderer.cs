namespace BravikWorld.Engine;

/// <summary>
/// Draws a deforming mesh: the shared mesh's vertices moved by its blend shapes at this renderer's weights (0 to
/// 100, by index), then skinned on the CPU by linear blending of its bones (bone i placed by
/// <c>Bones[i].LocalToWorldMatrix * BindPoses[i]</c>, weighted by the mesh's bone weights). Without bone weights
/// the mesh only follows its blend shapes. The pose is computed again only when a weight, a bone, the renderer's
/// transform or the mesh changed. Drawing is as for <see cref="MeshRenderer"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer, ISkinnedMeshSource
{
    private readonly MeshDrawer _drawer = new();

    [SerializeField] private Mesh? _sharedMesh;
    [SerializeField] private Transform?[] _bones = Array.Empty<Transform?>();
    [SerializeField] private float[] _weights = Array.Empty<float>();

    private Vector3[] _pose = Array.Empty<Vector3>();
    private int[] _boneVersions = Array.Empty<int>();
    private Mesh? _poseMesh;
    private int _poseMeshVersion = -1;
    private int _poseTransformVersion;
    private bool _weightsChanged = true;
    private int _poseVersion;
    private Bounds _localBounds;

    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _weightsChanged = true;
        }
    }

    /// <summary>The transforms the mesh's bone weights index; a missing bone leaves its vertices in the bind pose.</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])_bones.Clone();
        set
        {
            _bones = (Transform?[])(value ?? Array.Empty<Transform?>()).Clone();
            _weightsChanged = true;
        }
    }

    /// <summary>The weight of blend shape <paramref name="index"/>, 0 until set.</summary>
    public float GetBlendShapeWeight(int index)
    {
        CheckShape(index);
        return index < _weights.Length ? _weights[index] : 0f;
    }

    /// <summary>Sets a blend shape's weight, kept between 0 and 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        CheckShape(index);
        if (_weights.Length <= index) Array.Resize(ref _weights, _sharedMesh!.BlendShapeCount);
        weight = Math.Clamp(weight, 0f, 100f);
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _weightsChanged = true;
    }

    /// <summary>Sets the weight of the shape with this name; false when the mesh has none by that name.</summary>
    internal bool TrySetBlendShapeWeight(ReadOnlySpan<char> name, float weight)
    {
        int index = _sharedMesh?.GetBlendShapeIndex(name) ?? -1;
        if (index < 0) return false;
        SetBlendShapeWeight(index, weight);
        return true;
    }

    public override Bounds Bounds
    {
        get
        {
            if (!UpdatePose()) return new Bounds(Transform.Position, Vector3.Zero);
            return Physics.WorldBounds(Transform, _localBounds);
        }
    }

    /// <summary>Counts pose changes (weights, bones, transform, mesh edits).</summary>
    public int PoseVersion
    {
        get
        {
            UpdatePose();
            return _poseVersion;
        }
    }

    /// <summary>Writes the current pose, in this object's local space, with the shared mesh's triangles and texture coordinates.</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!UpdatePose())
        {
            target.Clear();
            return;
        }
        var mesh = _sharedMesh!;
        target.Triangles = [];
        target.Vertices = _pose.AsSpan(0, mesh.VertexCount).ToArray();
        target.Triangles = mesh.TriangleSpan.ToArray();
        target.Uv = mesh.UvSpan.ToArray();
    }

    public override void Draw(RenderContext context)
    {
        if (!UpdatePose()) return;
        var mesh = _sharedMesh!;
        _drawer.Draw(context, mesh, _pose.AsSpan(0, mesh.VertexCount), Transform.LocalToWorldMatrix, SharedMaterial, Tint(Color.White),
            _weights.AsSpan(0, Math.Min(_weights.Length, mesh.BlendShapeCount)));
    }

    private void CheckShape(int index)
    {
        int count = _sharedMesh?.BlendShapeCount ?? 0;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The mesh of '{Name}' has {count} blend shapes.");
    }

    /// <summary>Brings the pose up to date; false when there is no mesh to pose.</summary>
    private bool UpdatePose()
    {
        var mesh = _sharedMesh;
        if (mesh is null || mesh.IsDestroyed) return false;
        if (_weights.Length < mesh.BlendShapeCount) Array.Resize(ref _weights, mesh.BlendShapeCount);
        bool skinned = IsSkinned(mesh);
        bool changed = _weightsChanged || !ReferenceEquals(mesh, _poseMesh) || mesh.Version != _poseMeshVersion;
        if (skinned)
        {
            if (_boneVersions.Length != _bones.Length)
            {
                _boneVersions = new int[_bones.Length];
                changed = true;
            }
            int own = Transform.Version;
            changed |= own != _poseTransformVersion;
            _poseTransformVersion = own;
            for (int b = 0; b < _bones.Length; b++)
            {
                int version = _bones[b] is { IsDestroyed: false } bone ? bone.Version : int.MinValue;
                changed |= version != _boneVersions[b];
                _boneVersions[b] = version;
            }
        }
        if (!changed) return true;

        _weightsChanged = false;
        _poseMesh = mesh;
        _poseMeshVersion = mesh.Version;
        _poseVersion++;
        int n = mesh.VertexCount;
        if (_pose.Length < n) _pose = new Vector3[n];
        var pose = _pose.AsSpan(0, n);
        mesh.VertexSpan.CopyTo(pose);
        int shapes = Math.Min(_weights.Length, mesh.BlendShapeCount);
        for (int s = 0; s < shapes; s++) mesh.AddBlendShapeDeltas(s, _weights[s], pose);
        if (skinned) Skin(mesh, pose);

        var min = pose.IsEmpty ? Vector3.Zero : pose[0];
        var max = min;
        foreach (var v in pose)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _localBounds = new Bounds();
        _localBounds.SetMinMax(min, max);
        return true;
    }

    private bool IsSkinned(Mesh mesh) => _bones.Length > 0 && mesh.BoneWeightSpan.Length == mesh.VertexCount && mesh.VertexCount > 0;

    /// <summary>Linear-blend skinning into this object's local space.</summary>
    private void Skin(Mesh mesh, Span<Vector3> pose)
    {
        var weights = mesh.BoneWeightSpan;
        var bindPoses = mesh.BindPoseSpan;
        var worldToLocal = Transform.WorldToLocalMatrix;
        Span<Matrix4x4> skin = _bones.Length <= 64 ? stackalloc Matrix4x4[_bones.Length] : new Matrix4x4[_bones.Length];
        for (int b = 0; b < _bones.Length; b++)
        {
            // A missing bone (or bind pose) keeps its vertices where the mesh has them.
            skin[b] = _bones[b] is { IsDestroyed: false } bone && b < bindPoses.Length
                ? worldToLocal * bone.LocalToWorldMatrix * bindPoses[b]
                : Matrix4x4.Identity;
        }
        for (int i = 0; i < pose.Length; i++)
        {
            var w = weights[i];
            var v = pose[i];
            float total = 0f;
            var sum = Vector3.Zero;
            Accumulate(skin, w.BoneIndex0, w.Weight0, v, ref sum, ref total);
            Accumulate(skin, w.BoneIndex1, w.Weight1, v, ref sum, ref total);
            Accumulate(skin, w.BoneIndex2, w.Weight2, v, ref sum, ref total);
            Accumulate(skin, w.BoneIndex3, w.Weight3, v, ref sum, ref total);
            if (total > 0f) pose[i] = sum / total;
        }
    }

    private static void Accumulate(ReadOnlySpan<Matrix4x4> skin, int bone, float weight, Vector3 v, ref Vector3 sum, ref float total)
    {
        if (weight <= 0f || (uint)bone >= (uint)skin.Length) return;
        sum += skin[bone].MultiplyPoint3x4(v) * weight;
        total += weight;
    }
}
