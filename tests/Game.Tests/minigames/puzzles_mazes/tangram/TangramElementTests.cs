/*
 * Checks how a tangram value, a combination of colour, shape, size and angle flags, becomes a
 * visible element, and how a figure's outline strip is built. TangramElementGenerator instantiates
 * the shape, turns, scales and tints it, then hands its collider outline to the owner node.
 * TangramOutline turns corner points into a line strip, tested first as a plain function and then
 * on a real figure. Positions are floats, so they are compared within a tolerance.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Testing;
using static BravikWorld.Minigames.Tangram.TangramTypes;

namespace BravikWorld.Tests.Minigames.Tangram;

public sealed class TangramElementTests
{
    private static TangramConfiguration Configuration() => DataAssets.Load<TangramConfiguration>("Minigames/Tangram/" + TangramConfiguration.ASSET_NAME)!;

    /// <summary>
    /// The owner needs a collider of its own, since the generator writes the element's outline into
    /// it; with one missing, the patch fails and logs an error.
    /// </summary>
    private static GameObject Owner()
    {
        var owner = new GameObject("Owner");
        owner.AddComponent<PolygonCollider2D>();
        return owner;
    }

    /// <summary>
    /// The expected scale is the size's factor times the fit. XBig gives 2 and XMiddle about
    /// 1.41421, the root of 2, both with fit 1; XSmall gives 1, which the slot's fit of 1.5 turns
    /// into 1.5.
    /// </summary>
    [Theory]
    [InlineData(CRed | STriangle | XBig | A90, false, 2f, 90f)]
    [InlineData(CBlue | SSquares | XSmall | A45, true, 1.5f, 45f)]
    [InlineData(CYellow | SParallelogram2 | XMiddle | A315, false, 1.41421f, 315f)]
    public void An_element_is_turned_scaled_and_coloured_by_its_type_and_its_outline_moves_to_its_owner(TangramTypes value, bool isSlot, float scale, float degrees)
    {
        using var engine = new TestEngine();
        var configuration = Configuration();
        var owner = Owner();
        float fit = isSlot ? 1.5f : 1f;
        var element = TangramElementGenerator.Create("Element", configuration, value, isSlot, owner.Transform, fit)!;

        Assert.Equal("Element", element.Name);
        Assert.Equal(new Vector3(scale, scale, scale), element.Transform.LocalScale, new Vector3Comparer(1e-4f));
        Assert.Equal(degrees, element.Transform.LocalEulerAngles.Z, 2);
        var colour = configuration.colorConfiguration[TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Color)].colorValue;
        var tint = element.GetComponent<SvgRenderer>()!.Color;
        Assert.Equal(colour.R, tint.R, 3);
        // A slot shows its colour at the empty-slot alpha.
        Assert.Equal(isSlot ? configuration.EmptySlotColor.A : colour.A, tint.A, 3);

        // Slots and pieces take their shapes from separate lists, so the expected outline has to
        // come from the same list the generator used.
        var template = (isSlot ? configuration.slotShapeConfiguration : configuration.objectShapeConfiguration)[TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Shape)].shapeValue!;
        var authored = template.Root.GetComponent<TangramElementShape>()!.Points;
        // Recomputes the outline in the owner's space by scaling and then turning each authored
        // point: at scale 2 and 90 degrees, (1, 0) becomes (0, 2).
        var expected = authored.Select(p =>
        {
            var turned = Quaternion.Euler(0f, 0f, degrees) * new Vector3(p.X * scale, p.Y * scale, 0f);
            return new Vector2(turned.X, turned.Y);
        }).ToArray();
        var patched = owner.GetComponent<PolygonCollider2D>()!.Points;
        Assert.Equal(expected.Length, patched.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(Vector2.Distance(expected[i], patched[i]) < 1e-3f, $"{expected[i]} {patched[i]}");
        // The outline now belongs to the owner alone; a collider left on the element would be a
        // second touch area over the same shape.
        Assert.Null(element.GetComponent<PolygonCollider2D>());
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void A_value_without_colour_or_angle_takes_the_first_colour_and_no_turn()
    {
        using var engine = new TestEngine();
        var configuration = Configuration();
        // The value carries only a shape and a size. The missing colour falls back to index 0 of
        // the colour list and the missing angle to 0 degrees.
        var element = TangramElementGenerator.Create("Plain", configuration, STriangle | XSmall, false, Owner().Transform, 1f)!;
        Assert.Equal(0f, element.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(configuration.colorConfiguration[0].colorValue.G, element.GetComponent<SvgRenderer>()!.Color.G, 3);
    }

    [Fact]
    public void Without_a_collider_on_both_nodes_the_outline_stays_and_the_failure_is_logged()
    {
        using var engine = new TestEngine();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        var collider = child.AddComponent<PolygonCollider2D>();
        // Only the child has a collider. The patch must then leave that collider alone, so the
        // shape does not lose its one outline.
        TangramElementGenerator.PatchColliderShape(parent.Transform, child.Transform);
        Assert.Contains(engine.Log.Errors, static e => e.Contains(TangramElementGenerator.CollidersError));
        Assert.False(collider.IsDestroyed);
    }

    /// <summary>
    /// In the square, two widths are 1, so the edge from (0, 0) to (4, 0) gets points at 1 and 2,
    /// none at 3, and then its corner. Three points for each of four edges make twelve. The strip
    /// opens with the closing edge, from (0, 4) down to (0, 0).
    /// </summary>
    public static TheoryData<Vector3[], float, Vector3[]> Strips => new()
    {
        // Points closer than two widths alternate their depth between 0 and minus two widths.
        { new[] { new Vector3(0, 0, 0), new Vector3(0.1f, 0, 0), new Vector3(0.2f, 0, 0) }, 0.2f,
          new[] { new Vector3(0, 0, -0.4f), new Vector3(0.1f, 0, 0), new Vector3(0.2f, 0, -0.4f) } },
        // Long edges get a point every two widths, the strip closing from the last vertex.
        { new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0), new Vector3(0, 4, 0) }, 0.5f,
          new[] { new Vector3(0, 3, 0), new Vector3(0, 2, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0),
                  new Vector3(4, 1, 0), new Vector3(4, 2, 0), new Vector3(4, 4, 0), new Vector3(3, 4, 0), new Vector3(2, 4, 0), new Vector3(0, 4, 0) } },
        // In between, a vertex stays as it is; no vertex, no point.
        { new[] { new Vector3(0, 0, 0), new Vector3(0.5f, 0, 0) }, 0.2f, new[] { new Vector3(0, 0, 0), new Vector3(0.5f, 0, 0) } },
        { Array.Empty<Vector3>(), 0.2f, Array.Empty<Vector3>() },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void The_outline_strip_alternates_close_points_and_subdivides_long_edges(Vector3[] vertexs, float width, Vector3[] expected)
    {
        var points = TangramOutline.BuildPoints(vertexs, width);
        Assert.Equal(expected, points, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void The_outline_line_closes_its_loop_at_the_configured_width_over_the_level_scale()
    {
        using var rig = new TangramRig("House");
        var outline = rig.Level.GetComponentInChildren<TangramOutline>()!;
        var line = outline.GetComponent<LineRenderer>()!;
        Assert.True(line.Loop);
        // The configured width is divided by the figure's scale: at a scale of 2 the line would
        // get half of it.
        Assert.Equal(rig.Configuration.OutlineWidth / rig.Figure.ShapeScale, line.StartWidth, 4);
        Assert.Equal(rig.Configuration.OutlineColor, line.StartColor);
        Assert.Equal("TangramOutLine", line.SharedMaterial.Name);
        // Subdividing long edges only adds points, so the corner count is the lower bound.
        Assert.True(line.PositionCount >= outline.Vertexs.Length);
        outline.UseSpecialWidth = true;
        outline.SpecialWidth = 0.3f;
        // The special width is read when the vertices are applied, so it is set before this call.
        // It is used as given, without dividing by the scale.
        outline.ApplyVertexs();
        Assert.Equal(0.3f, line.StartWidth, 4);
    }

    /// <summary>
    /// Treats vectors closer than the tolerance as equal, which lets xunit compare whole arrays of
    /// computed points.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Nearly equal vectors would hash differently, so a constant is the only value that agrees
        /// with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
