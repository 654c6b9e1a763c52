/*
 * Checks that matrices agree with the quaternion and vector operations they stand for, and fixes
 * the conventions other code relies on. Vectors are columns, so in a product the right operand
 * acts first and translation sits in the last column. Expected points are computed without the
 * matrix under test, or known from geometry, then compared with what the matrix gives. The
 * projection tests map corners and depths of the view volume onto the -1 to 1 clip range, looking
 * along negative Z.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

public class Matrix4x4Tests
{
    /// <summary>
    /// The pose shared by the TRS and inverse tests. The scale differs on each axis and the
    /// rotation uses all three angles, so a wrong order of operations changes the result.
    /// </summary>
    private static readonly Vector3 Position = new(3f, -2f, 10f);
    private static readonly Quaternion Rotation = Quaternion.Euler(20f, -135f, 70f);
    private static readonly Vector3 Scaling = new(2f, 0.5f, 3f);

    [Fact]
    public void TRS_ScalesThenRotatesThenTranslates()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scaling);
        var point = new Vector3(1f, -4f, 0.25f);
        Vector3 expected = Position + Rotation * Vector3.Scale(point, Scaling);

        MathAssert.Near(expected, m.MultiplyPoint3x4(point));
        MathAssert.Near(expected, m.MultiplyPoint(point));
        // Directions take the rotation and scale but not the translation.
        MathAssert.Near(Rotation * Vector3.Scale(point, Scaling), m.MultiplyVector(point));
        MathAssert.Near(m, Matrix4x4.Translate(Position) * Matrix4x4.Rotate(Rotation) * Matrix4x4.Scale(Scaling));
        // Rotation and translation do not change volume, so the determinant is the product of the
        // scale factors, 3.
        Assert.Equal(2f * 0.5f * 3f, m.Determinant, 4);
    }

    [Fact]
    public void Inverse_RoundTripsPointsAndGivesIdentity()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scaling);
        Matrix4x4 inverse = m.Inverse;
        var point = new Vector3(-7f, 0.5f, 42f);

        // The looser tolerance leaves room for rounding on coordinates as large as 42.
        MathAssert.Near(point, inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(point)), 1e-3f);
        MathAssert.Near(Matrix4x4.Identity, m * inverse);
        MathAssert.Near(Matrix4x4.Identity, inverse * m);
        MathAssert.Near(Matrix4x4.TRS(-Position, Quaternion.Identity, Vector3.One), Matrix4x4.Translate(Position).Inverse);
    }

    [Fact]
    public void Inverse_OfGeneralMatrix_MatchesProduct()
    {
        // Neither the last row nor the last column is (0, 0, 0, 1), so an inverse that handles
        // only rotation, scale and translation would fail here.
        var m = new Matrix4x4(
            new Vector4(2f, 0f, 1f, 0.5f),
            new Vector4(-1f, 3f, 0f, 0f),
            new Vector4(0f, 1f, 4f, -1f),
            new Vector4(5f, -2f, 1f, 1f));
        MathAssert.Near(Matrix4x4.Identity, m * m.Inverse);
        Assert.Equal(1f / m.Determinant, m.Inverse.Determinant, 4);
    }

    [Fact]
    public void Inverse_OfSingularMatrix_IsZero()
    {
        // A zero Y scale flattens space, and lost heights cannot be recovered. The inverse must
        // then be the zero matrix, with no exception or NaN.
        Matrix4x4 flat = Matrix4x4.Scale(new Vector3(1f, 0f, 1f));
        Assert.Equal(0f, flat.Determinant);
        Assert.Equal(Matrix4x4.Zero, flat.Inverse);
    }

    [Fact]
    public void Product_AppliesRightOperandFirst()
    {
        Matrix4x4 translate = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        Matrix4x4 rotate = Matrix4x4.Rotate(Quaternion.AngleAxis(90f, Vector3.Up));
        // Rotate Forward to Right, then move: (11, 0, 0).
        MathAssert.Near(new Vector3(11f, 0f, 0f), (translate * rotate).MultiplyPoint3x4(Vector3.Forward));
        // Moving first gives (10, 0, 1); the quarter turn then sends x = 10 to z = -10 and z = 1
        // to x = 1.
        MathAssert.Near(new Vector3(1f, 0f, -10f), (rotate * translate).MultiplyPoint3x4(Vector3.Forward));
    }

    [Fact]
    public void Layout_IsRowColumnWithTranslationInLastColumn()
    {
        Matrix4x4 m = Matrix4x4.Translate(new Vector3(4f, 5f, 6f));
        Assert.Equal(4f, m.M03);
        Assert.Equal(5f, m[1, 3]);
        Assert.Equal(new Vector4(4f, 5f, 6f, 1f), m.GetColumn(3));
        Assert.Equal(new Vector4(0f, 1f, 0f, 5f), m.GetRow(1));

        // This puts 4 in the bottom row, so the matrix is clearly not symmetric and the transpose
        // check below cannot pass by accident.
        m.SetColumn(0, new Vector4(1f, 2f, 3f, 4f));
        Assert.Equal(2f, m.M10);
        Assert.Equal(4f, m[3, 0]);
        Assert.Equal(m.GetRow(3), m.Transpose.GetColumn(3));
    }

    [Fact]
    public void Perspective_MapsNearAndFarToClipRange()
    {
        Matrix4x4 p = Matrix4x4.Perspective(90f, 2f, 1f, 100f);
        // MultiplyPoint must divide by w for these to hold. Near and far are positive distances,
        // while the visible points have negative z.
        MathAssert.Near(new Vector3(0f, 0f, -1f), p.MultiplyPoint(new Vector3(0f, 0f, -1f)));
        MathAssert.Near(new Vector3(0f, 0f, 1f), p.MultiplyPoint(new Vector3(0f, 0f, -100f)), 1e-3f);
        // 90° vertical fov: the top edge at depth d is at y = d; aspect 2 puts the right edge at x = 2d.
        MathAssert.Near(new Vector3(1f, 1f, 0f), p.MultiplyPoint(new Vector3(10f, 5f, -5f)) * new Vector3(1f, 1f, 0f));
    }

    [Fact]
    public void Ortho_MapsBoxCornersToClipCube()
    {
        Matrix4x4 o = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 0.5f, 10f);
        // The box spans z = -0.5 to -10: the near plane maps to -1 and the far plane to 1.
        MathAssert.Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -2f, -0.5f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 2f, -10f)));
    }
}
