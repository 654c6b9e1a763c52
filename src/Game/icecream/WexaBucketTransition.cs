using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// A wipe between two pictures of a bucket: renderer 1 shows the new content from the top down to the progress,
/// renderer 2 the old content below it. With <see cref="_needUpdate"/> the progress is applied every frame.
/// </summary>
public sealed class WexaBucketTransition : Behaviour
{
    public const string LimitRectProperty = "_LimitRectUV";

    public MeshRenderer? _texture1;
    public MeshRenderer? _texture2;
    public string _textureName = Material.MainTextureProperty;
    public bool _needUpdate;
    public float _progress;
    public RenderTexture? _oldTexture;
    public RenderTexture? _newTexture;

    protected override void Start() => SetProgress(1f);

    protected override void Update()
    {
        if (_needUpdate) Apply(_progress);
    }

    /// <summary>The new content's picture becomes the old one's.</summary>
    public void RecordOldTexture()
    {
        if (_texture1 == null || _texture2 == null) return;
        _texture2.Material.SetTexture(_textureName, _texture1.Material.GetTexture(_textureName));
    }

    public void StartTransition() => SetProgress(0f);

    public void SetProgress(float progress)
    {
        _progress = progress;
        Apply(progress);
    }

    private void Apply(float p)
    {
        if (_texture1 != null) _texture1.Material.SetVector(LimitRectProperty, new Vector4(0f, 1f - p, 1f, 1f));
        if (_texture2 != null) _texture2.Material.SetVector(LimitRectProperty, new Vector4(0f, 0f, 1f, 1f - p));
    }
}
