using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Maps block shapes to the block objects to clone.</summary>
public class LegoTemplateLibrary : DataAsset
{
    public const string TemplateLibraryName = "LegoTemplateLibrary";

    [SerializeField] private List<LegoTemplate> _legoTemplates = new();

    public List<LegoTemplate> Templates => _legoTemplates;

    /// <summary>The first entry's object for the shape, or none.</summary>
    public GameObject? GetTemplate(LegoShape shape)
    {
        foreach (var entry in _legoTemplates)
            if (entry.Shape == shape) return entry.Template;
        return null;
    }
}
