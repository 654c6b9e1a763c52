using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// The ink stream's band: a quad from its origin along local left, its texture repeating along the band (v) so the
/// stream's texture scale and scrolling offset tile and move the ink. Made once when the band wakes.
/// </summary>
public class InkStreamBand : Behaviour
{
    private const int TextureWidth = 48;
    private const int TextureHeight = 96;

    [SerializeField] private SvgPicture? _texture;
    [SerializeField] private float _length = 1f / SquidParticle.StreamResizeFactor;
    [SerializeField] private float _width = 0.45f;

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        filter.SharedMesh = Band(_length, _width);
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || _texture == null) return;
        var texture = _texture.Rasterize(TextureWidth, TextureHeight);
        texture.WrapMode = TextureWrapMode.Repeat;
        renderer.Material.MainTexture = texture;
    }

    private static Mesh Band(float length, float width)
    {
        float half = width * 0.5f;
        // Both windings, so the band shows whichever way the stream is turned.
        return new Mesh("InkStreamBand")
        {
            Vertices = [new(0f, -half, 0f), new(-length, -half, 0f), new(-length, half, 0f), new(0f, half, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        };
    }
}
