using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Bends the styled text of its object along a curve: each visible character is moved to the curve at its share
/// of the text's width and turned with it. Re-bends when the text is laid out again, the curve changes, or
/// <see cref="ForceUpdate"/> asks.
/// </summary>
public abstract class TextOnACurve : Behaviour
{
    protected StyledText? m_TextComponent;
    protected bool m_forceUpdate;

    /// <summary>The text is re-bent on the next frame.</summary>
    public void ForceUpdate() => m_forceUpdate = true;

    /// <summary>How often the text has been bent (for checks).</summary>
    public int BendCount { get; private set; }

    protected override void Awake() => m_TextComponent = GetComponent<StyledText>();

    protected override void OnEnable() => m_forceUpdate = true;

    protected override void Update()
    {
        if (!m_TextComponent) return;
        if (!m_forceUpdate && !m_TextComponent!.HavePropertiesChanged && !ParametersHaveChanged()) return;
        m_forceUpdate = false;
        Bend(m_TextComponent!.ForceMeshUpdate());
        BendCount++;
    }

    /// <summary>Moves and turns every visible character of the layout onto the curve.</summary>
    public void Bend(TextLayout textInfo)
    {
        if (textInfo.VisibleGlyphCount == 0) return;
        var bounds = textInfo.GlyphBounds;
        float minX = bounds.XMin, width = bounds.XMax - bounds.XMin;
        var vertices = textInfo.Vertices;
        for (int i = 0; i < textInfo.Characters.Count; i++)
        {
            var character = textInfo.Characters[i];
            if (!character.IsVisible || character.VertexIndex < 0) continue;
            int v = character.VertexIndex;
            var mid = new Vector2((vertices[v].Position.X + vertices[v + 1].Position.X) * 0.5f, character.Position.Y);
            float t = width > 0f ? (mid.X - minX) / width : 0.5f;
            var matrix = ComputeTransformationMatrix(new Vector3(mid.X, mid.Y, 0f), t, textInfo, i);
            for (int corner = 0; corner < 4; corner++)
            {
                var p = vertices[v + corner].Position - mid;
                var moved = matrix.MultiplyPoint3x4(new Vector3(p.X, p.Y, 0f));
                vertices[v + corner].Position = new Vector2(moved.X, moved.Y);
            }
        }
    }

    /// <summary>True when the curve's settings differ from the last seen ones (which it then stores).</summary>
    protected abstract bool ParametersHaveChanged();

    /// <summary>Where a character goes: from its mid-baseline point to its place and angle on the curve.</summary>
    public abstract Matrix4x4 ComputeTransformationMatrix(Vector3 charMidBaselinePos, float zeroToOnePos, TextLayout textInfo, int charIdx);

    /// <summary>The character's line number times the height of the first line.</summary>
    protected static float LineOffset(TextLayout textInfo, int charIdx)
        => textInfo.LineCount == 0 ? 0f : Math.Max(0, textInfo.Characters[charIdx].Line) * textInfo.Lines[0].Height;
}
