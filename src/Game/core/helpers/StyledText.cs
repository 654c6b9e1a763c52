using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// A styled world text: the text mesh of its object with automatic sizing into <see cref="BoxSize"/> (font pixels)
/// and per-character vertex edits. <see cref="ForceMeshUpdate"/> hands out the glyph vertices as laid out, ready
/// to be edited; the edits stay until the text changes.
/// </summary>
public sealed class StyledText : Behaviour
{
    private readonly StyledTextFitting _fitting = new();

    [SerializeField] private bool _enableAutoSizing;
    [SerializeField] private int _fontSizeMin = 10;
    [SerializeField] private int _fontSizeMax = 72;
    [SerializeField] private Vector2 _boxSize;
    private TextMesh? _mesh;
    private TextLayout? _edited;
    private int _editedGeneration;
    private TextVertex[] _original = Array.Empty<TextVertex>();

    public TextMesh Mesh => _mesh ??= GetComponent<TextMesh>() ?? throw new InvalidOperationException("A TextMesh is missing on " + GameObject.Name);

    public bool EnableAutoSizing
    {
        get => _enableAutoSizing;
        set
        {
            if (_enableAutoSizing && !value) Mesh.FontSize = (int)MathF.Round(FittedSize());
            _enableAutoSizing = value;
        }
    }

    public int FontSizeMin { get => _fontSizeMin; set => _fontSizeMin = value; }

    public int FontSizeMax { get => _fontSizeMax; set => _fontSizeMax = value; }

    /// <summary>The box the text is fitted into, in font pixels; zero on an axis leaves it free.</summary>
    public Vector2 BoxSize { get => _boxSize; set => _boxSize = value; }

    public float FontSize
    {
        get => _enableAutoSizing ? FittedSize() : Mesh.FontSize;
        set => Mesh.FontSize = (int)MathF.Round(value);
    }

    /// <summary>The text was laid out again since the last <see cref="ForceMeshUpdate"/> (its vertices are fresh).</summary>
    public bool HavePropertiesChanged => Mesh.Layout is var layout && (!ReferenceEquals(layout, _edited) || layout.Generation != _editedGeneration);

    /// <summary>The current layout with the glyph vertices as laid out (earlier edits undone).</summary>
    public TextLayout ForceMeshUpdate()
    {
        if (_enableAutoSizing) Mesh.FontSize = (int)MathF.Round(FittedSize());
        var layout = Mesh.Layout;
        if (ReferenceEquals(layout, _edited) && layout.Generation == _editedGeneration && _original.Length == layout.VertexCount)
            Array.Copy(_original, layout.Vertices, _original.Length);
        else _original = (TextVertex[])layout.Vertices.Clone();
        _edited = layout;
        _editedGeneration = layout.Generation;
        return layout;
    }

    protected override void LateUpdate()
    {
        if (_enableAutoSizing) Mesh.FontSize = (int)MathF.Round(FittedSize());
    }

    private float FittedSize() => _fitting.Fit(Mesh.Text, Mesh.FontSize, _boxSize, _fontSizeMin, _fontSizeMax, Mesh.Font);
}
