/*
 * Gives the base class the matrix that places each visible character on a circle around the local
 * origin, and tells it when radius, arc or offset changed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Bends a styled text along a circle arc of <see cref="m_arcDegrees"/>, turned by <see cref="m_angularOffset"/>.</summary>
public sealed class TextOnACircle : TextOnACurve
{
    public float m_radius = 10f;
    public float m_arcDegrees = 90f;
    public float m_angularOffset = -90f;
    /// <summary>
    /// Starting at float.MaxValue makes the first comparison with ordinary settings report a
    /// change.
    /// </summary>
    private float m_oldRadius = float.MaxValue;
    private float m_oldArcDegrees = float.MaxValue;
    private float m_oldAngularOffset = float.MaxValue;

    protected override bool ParametersHaveChanged()
    {
        bool changed = m_radius != m_oldRadius || m_arcDegrees != m_oldArcDegrees || m_angularOffset != m_oldAngularOffset;
        m_oldRadius = m_radius;
        m_oldArcDegrees = m_arcDegrees;
        m_oldAngularOffset = m_angularOffset;
        return changed;
    }

    public override Matrix4x4 ComputeTransformationMatrix(Vector3 charMidBaselinePos, float zeroToOnePos, TextLayout textInfo, int charIdx)
    {
        // With the defaults, shares 0, 0.5 and 1 give -135, -90 and -45 degrees.
        float theta = ((zeroToOnePos - 0.5f) * m_arcDegrees + m_angularOffset) * Mathf.Deg2Rad;
        // Later lines get a smaller radius, so they sit inside the first.
        float r = m_radius - LineOffset(textInfo, charIdx);
        float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
        var position = new Vector3(r * cos, -r * sin, 0f);
        // At theta -90 this gives 0, so the top character stays upright.
        float angle = -MathF.Atan2(sin, cos) * Mathf.Rad2Deg - 90f;
        return Matrix4x4.TRS(position, Quaternion.AngleAxis(angle, Vector3.Forward), Vector3.One);
    }
}
