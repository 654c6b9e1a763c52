namespace BravikWorld.Colouring;

/// <summary>One island: its name (also its key in the session, analytics and the release plan), its map template and its animals.</summary>
[Serializable]
public class ColorWorldCategoryConfig
{
    public string _categoryName = "";
    public string _detail = "";
    public string _map = "";
    public ColorWorldModelConfig[] _models = Array.Empty<ColorWorldModelConfig>();

    public string CategoryName => _categoryName;

    public string Map => _map;

    public ColorWorldModelConfig[] Models => _models;
}
