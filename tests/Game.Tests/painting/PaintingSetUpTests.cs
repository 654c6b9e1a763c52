/*
 * Checks how a painting gets set up: on its own object, with a second mesh, and with a texture
 * handed over by a caller. Each test builds objects through Quad, attaches the components under
 * test, and reads back the texture, the log or a ray hit. TestEngine is new for each test, but
 * PaintingDrawerManager.LockedIds is static and outlives it, so it is emptied both before and
 * after.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

public sealed class PaintingSetUpTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private readonly TestEngine _engine = new();

    public PaintingSetUpTests() => PaintingDrawerManager.LockedIds.Clear();

    public void Dispose()
    {
        PaintingDrawerManager.LockedIds.Clear();
        _engine.Dispose();
    }

    /// <summary>
    /// Adds no MeshCollider, unlike PaintingKit.Page, so the painting meets an object without one.
    /// The scaled quad reaches 4 units each way from its position.
    /// </summary>
    private static GameObject Quad(string name, Vector3 position, Texture2D? texture)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = position;
        owner.Transform.LocalScale = new Vector3(8f, 8f, 1f);
        owner.AddComponent<MeshFilter>().SharedMesh = PaintingKit.UnitQuad();
        owner.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        return owner;
    }

    [Fact]
    public void A_painting_without_a_mesh_collider_adds_one_and_says_so()
    {
        var owner = Quad("shirt", Vector3.Zero, PaintingKit.Solid(4, 4, White));
        owner.AddComponent<BravikWorld.Painting.Painting>();

        Assert.NotNull(owner.GetComponent<MeshCollider>());
        Assert.Contains(_engine.Log.Entries, static e => e.Text == BravikWorld.Painting.Painting.MissingColliderMessage);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.Forward), out _));
    }

    [Fact]
    public void A_second_mesh_shows_the_painted_texture_and_takes_the_painting_s_strokes()
    {
        var painting = Quad("sleeve", Vector3.Zero, PaintingKit.Solid(16, 16, White)).AddComponent<BravikWorld.Painting.Painting>();
        var cuff = Quad("cuff", new Vector3(10f, 0f, 0f), null);
        // Stays inactive until Initialize has linked the extra mesh to its painting, so the link
        // exists before activation.
        cuff.SetActive(false);
        var extra = cuff.AddComponent<PaintingAdditionalMesh>();
        extra.Initialize(painting, "");
        cuff.SetActive(true);
        var nozzle = new GameObject("nozzle").AddComponent<PaintingDrawerOnCall>();
        nozzle.PaintProperties = PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver, PaintingKit.Solid(1, 1, Red, "dot"));
        // Aims at the cuff's centre; the sleeve ends at x = 4, so the dot can reach the painting
        // only through the cuff. The centre is uv 0.5, which on 16 pixels is pixel 8.
        nozzle.Transform.Position = new Vector3(10f, 0f, -5f);
        nozzle.Initialize();
        painting.PaintingDrawers = [nozzle];

        nozzle.DrawSingle();
        _engine.Step();

        Assert.Same(painting.GetCurrentTexture(), cuff.GetComponent<Renderer>()!.SharedMaterial.MainTexture);
        Assert.Equal(Red, painting.GetCurrentTexture()!.GetPixel32(8, 8));
    }

    [Fact]
    public void A_painting_set_up_by_a_caller_paints_that_texture_itself()
    {
        var owner = Quad("canvas", Vector3.Zero, null);
        owner.SetActive(false);
        var painting = owner.AddComponent<BravikWorld.Painting.Painting>();
        painting.InitializeOnAwake = false;
        owner.SetActive(true);
        var texture = PaintingKit.Solid(4, 4, White, "own");
        Texture2D? announced = null;
        painting.OnTextureSet += t => announced = t;

        painting.Initialize(TextureLoader.LoadNativeTexture(texture), false, Material.MainTextureProperty);
        // The second call must have no effect: had it won, the dimensions would read 2 x 2 and
        // another texture would be current.
        painting.Initialize(TextureLoader.LoadNativeTexture(PaintingKit.Solid(2, 2, White)), false, Material.MainTextureProperty);

        Assert.Same(texture, announced);
        Assert.Same(texture, painting.GetCurrentTexture());
        Assert.Equal(new Vector2(4f, 4f), painting.TextureDimensions);
    }
}
