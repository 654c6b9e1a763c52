namespace BravikWorld.Colouring;

/// <summary>One island: its name (also its key in the session, analytics and the release plan), its map template and its animals.</summary>
[Serializable]
public class ColorWorldCategoryConfig
{
    public const string AssetName = "ColorWorldCategory";

    public string _categoryName = "";
    public string _detail = "";
    public string _map = "";
    public ColorWorldModelConfig[] _models = Array.Empty<ColorWorldModelConfig>();

    public string CategoryName => _categoryName;

    public string Detail => _detail;

    public string Map => _map;

    public ColorWorldModelConfig[] Models => _models;

    /// <summary>An island has nothing to prepare; its animals translate their names when they are shown.</summary>
    public void Initialize() { }
}
