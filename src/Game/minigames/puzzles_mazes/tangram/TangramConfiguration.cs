using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>
/// What each flag of a tangram type stands for: colours, element templates of pieces and slots, scales and angles;
/// the areas drawn in the editor, the materials and the line settings of outlines.
/// </summary>
public sealed class TangramConfiguration : DataAsset
{
    public const string ASSET_NAME = "Tangram_Configuration";
    public const float SVG_NORMALIZE_SCALE = 0.0595238097f;

    public ColorConfiguration[] colorConfiguration = Array.Empty<ColorConfiguration>();
    public ShapeConfiguration[] objectShapeConfiguration = Array.Empty<ShapeConfiguration>();
    public ShapeConfiguration[] slotShapeConfiguration = Array.Empty<ShapeConfiguration>();
    public SizeConfiguration[] sizeConfiguration = Array.Empty<SizeConfiguration>();
    public AngleConfiguration[] angleConfiguration = Array.Empty<AngleConfiguration>();
    public Rect ConstructionArea;
    public Rect BirthArea;
    public Template? ShapeDraggableTemplate;
    public TangramMaterialSettings? SlotMaterial;
    public TangramMaterialSettings? ShapeMaterial;
    public TangramMaterialSettings? FinalShapeMaterial;
    public TangramMaterialSettings? MovingShapeMaterial;
    public TangramMaterialSettings? InnerLineMaterial;
    public TangramMaterialSettings? OutLineMaterial;
    public TangramMaterialSettings? FinalImageMaterial;
    public float InnerLineWidth = 0.2f;
    public int InnerLineSortingOrder = 1;
    public Color LineColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float OutlineWidth = 0.2f;
    public Color OutlineColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color EmptySlotColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly Dictionary<TangramMaterialSettings, Material> _materials = new();

    /// <summary>The material made from the settings, one per settings record; none without settings.</summary>
    public Material? MaterialOf(TangramMaterialSettings? settings)
    {
        if (settings == null) return null;
        if (_materials.TryGetValue(settings, out var made) && !made.IsDestroyed) return made;
        var shader = BravikWorld.Engine.Shader.Find(settings.Shader) ?? BravikWorld.Engine.Shader.Find(BravikWorld.Engine.Shader.SpriteDefault)!;
        made = new Material(shader) { Name = settings.Name, Color = settings.Color };
        _materials[settings] = made;
        return made;
    }
}
