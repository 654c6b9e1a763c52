using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Bends a styled text along y = <see cref="m_expBase"/> to the power x, each character turned to the slope.</summary>
public sealed class TextOnAExp : TextOnACurve
{
    public float m_expBase = 1.3f;
    private float m_oldExpBase = float.MaxValue;

    protected override bool ParametersHaveChanged()
    {
        bool changed = m_expBase != m_oldExpBase;
        m_oldExpBase = m_expBase;
        return changed;
    }

    public override Matrix4x4 ComputeTransformationMatrix(Vector3 charMidBaselinePos, float zeroToOnePos, TextLayout textInfo, int charIdx)
    {
        float x = charMidBaselinePos.X;
        float power = MathF.Pow(m_expBase, x);
        var position = new Vector3(x, power - LineOffset(textInfo, charIdx), 0f);
        float angle = MathF.Atan(MathF.Log(m_expBase) * power) * Mathf.Rad2Deg;
        return Matrix4x4.TRS(position, Quaternion.AngleAxis(angle, Vector3.Forward), Vector3.One);
    }
}
