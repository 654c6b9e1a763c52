/*
 * Builds a ball's layered look in code, so tests can apply flavours and patterns without loading a
 * ball template. The constructor creates the renderers from the mask upwards, puts the base and
 * the tiles under separate scroll nodes, and wires them all into the SVGMaskByStencil and
 * IceCreamMixture components. The static helpers load pictures by name and wrap them in the
 * configs that the mixture accepts. The base, tiles and front start without pictures and stay
 * empty until a flavour or pattern is applied.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>
/// A ball's look as a template lays it out: a hidden stencil mask, the flavour under a scrolling node, nine pattern
/// tiles under another, a front picture, all masked, and the outline over them unmasked.
/// </summary>
internal sealed class MixtureFixture
{
    public const string Pictures = "IceCream/Pictures/";
    /// <summary>
    /// The holder shrinks by this factor and the base picture grows by its inverse, 1 / 0.08 =
    /// 12.5, so the picture keeps its size while a scroll of 1 unit shifts it by 0.08.
    /// </summary>
    private const float BaseRoll = 0.08f;

    /// <summary>
    /// Fixtures take their materials from this shared state, so balls built on the same Value use
    /// the same two material instances.
    /// </summary>
    private static readonly BravikWorld.Framework.PerEngineState<Materials> _materials = new();

    public MixtureFixture(string name, Vector3 at, SvgPicture? mask = null, int tiles = 9, int order = 0)
    {
        Root = new GameObject(name);
        // The root stays inactive until every reference below is set, so the mask and mixture
        // components don't become active half wired.
        Root.SetActive(false);
        Root.Transform.Position = at;
        MaskRenderer = Renderer("Mask", Root.Transform, mask ?? Load("Serving/BallMask"), _materials.Value.Mask, order);
        // The flavour rolls only a little: its scroll node moves in a small holder, its picture scaled back up.
        var holder = new GameObject("BaseHolder");
        holder.Transform.SetParent(Root.Transform, false);
        holder.Transform.LocalScale = Vector3.One * BaseRoll;
        Base = Renderer("Base", Node("BaseScroll", out var baseScroll, holder.Transform), null, _materials.Value.Masked, order + 1);
        Base.Transform.LocalScale = Vector3.One / BaseRoll;
        var patternNode = Node("PatternScroll", out var patternScroll);
        Tiles = Enumerable.Range(0, tiles).Select(i => Renderer("Tile" + i, patternNode, null, _materials.Value.Masked, order + 2)).ToArray();
        Front = Renderer("Front", Root.Transform, null, _materials.Value.Masked, order + 3);
        // Gets no stencil material and is left out of the masked list, so the outline isn't cut at
        // the scoop's edge. It takes the highest of five sorting orders, so overlapping balls need
        // orders at least 5 apart to avoid mixing their layers.
        Renderer("Rim", Root.Transform, Load("Serving/BallRim"), null, order + 4);
        Mask = Root.AddComponent<SVGMaskByStencil>();
        Mask._maskRenderer = MaskRenderer;
        Mask._maskedSVGRenderers = new SvgRenderer?[] { Base, Front }.Concat(Tiles).ToArray();
        Mixture = Root.AddComponent<IceCreamMixture>();
        Mixture._baseLayerRenderer = Base;
        Mixture._patternRenderers = Tiles;
        Mixture._frontRenderer = Front;
        Mixture._maskSystem = Mask;
        Mixture._baseLayerScrollRepeat = baseScroll;
        Mixture._patternScrollRepeat = patternScroll;
        Root.SetActive(true);
    }

    public GameObject Root { get; }
    public IceCreamMixture Mixture { get; }
    public SVGMaskByStencil Mask { get; }
    public SvgRenderer MaskRenderer { get; }
    public SvgRenderer Base { get; }
    public SvgRenderer[] Tiles { get; }
    public SvgRenderer Front { get; }

    /// <summary>
    /// Throws on a missing picture, so a mistyped name fails here with its path and not later as an
    /// empty layer.
    /// </summary>
    public static SvgPicture Load(string path) => Resources.Load<SvgPicture>(Pictures + path) ?? throw new InvalidOperationException("missing picture " + path);

    /// <summary>A flavour as the catalogue gives it, with its fake pattern and front picture.</summary>
    public static IceCreamBaseLayerConfig Flavour(string name, Color particle) => new()
    {
        Name = name,
        Image = Load("Flavours/" + name),
        FakePattern = Load("Flavours/FakePattern"),
        FrontImage = Load("Flavours/FrontDrip"),
        ParticleColor = particle,
    };

    public static IceCreamPatternConfig Pattern(string name, Color particle) => new() { Name = name, PatternImage = Load("Patterns/" + name), ParticleColor = particle };

    private Transform Node(string name, out ScrollRepeatTransform scroll, Transform? parent = null)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent ?? Root.Transform, false);
        scroll = node.AddComponent<ScrollRepeatTransform>();
        // The component scrolls the very object it sits on, so whatever is parented to the
        // returned transform moves with it.
        scroll._node = node.Transform;
        return node.Transform;
    }

    private static SvgRenderer Renderer(string name, Transform parent, SvgPicture? picture, Material? material, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        // Without a material the renderer keeps its own default.
        if (material != null) renderer.SharedMaterial = material;
        renderer.SortingOrder = order;
        return renderer;
    }

    private sealed class Materials
    {
        public readonly Material Mask = new(Shader.Find(Shader.StencilMaskHidden)!) { Name = "BallMask" };
        public readonly Material Masked = new(Shader.Find(Shader.StencilMasked)!) { Name = "BallLayer" };
    }
}
