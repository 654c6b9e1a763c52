/*
 * Binds the painting's texture to this mesh's material and keeps it bound through OnTextureSet.
 * Drawers look up Painting here when their ray hits this mesh's collider, and so paint the shared
 * texture.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A second mesh that shows a painting's texture and lets the painting's drawers reach it through its collider.</summary>
public sealed class PaintingAdditionalMesh : Behaviour
{
    [SerializeField] private Painting? _painting;
    [SerializeField] private string _textureName = "";
    private bool _initialized;

    public Painting? Painting => _painting;

    protected override void Awake()
    {
        if (_painting != null) Initialize(_painting, _textureName);
    }

    public void Initialize(Painting painting, string textureName)
    {
        if (_initialized) return;
        _initialized = true;
        _painting = painting;
        _textureName = textureName;
        var collider = GetComponent<MeshCollider>();
        if (collider == null)
        {
            EngineLog.Info(Painting.MissingColliderMessage, this);
            collider = GameObject.AddComponent<MeshCollider>();
            collider.SharedMesh = GetComponent<MeshFilter>()?.SharedMesh;
        }
        // A skinned mesh takes its shape from its own renderer, which replaces even the mesh of an
        // existing collider.
        if (GetComponent<SkinnedMeshRenderer>() is { } skinned) collider.SharedMesh = skinned.SharedMesh;
        // Subscribing and then asking for the current texture covers both orders: the painting may
        // be initialised before or after this mesh.
        painting.OnTextureSet += OnDrawersTextureSet;
        if (painting.GetCurrentTexture() is { } texture) SyncPaintedTexture(texture);
    }

    private void OnDrawersTextureSet(Texture2D texture) => SyncPaintedTexture(texture);

    private void SyncPaintedTexture(Texture2D texture)
    {
        // Without a name of its own, the mesh uses the painting's shader property.
        string name = string.IsNullOrEmpty(_textureName) ? _painting!.ShaderTextureName : _textureName;
        GetComponent<Renderer>()?.Material.SetTexture(name, texture);
    }

    protected override void OnDestroy()
    {
        // Otherwise the painting would go on calling a destroyed mesh.
        if (_painting != null) _painting.OnTextureSet -= OnDrawersTextureSet;
    }
}
