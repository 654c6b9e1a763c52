using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>A category tag: a small label with an icon and a translated name that a list of content types carry.</summary>
public class GameCategoryTag : DataAsset
{
    public const string AssetName = "GameCategroyTag_";

    [SerializeField] private string _templatePath = "";
    [SerializeField] private Color _tagTextColor = new(1f, 1f, 1f, 1f);
    [SerializeField] private SvgPicture? _tagIcon;
    [SerializeField] private string _tagName = "";
    [SerializeField] private MinigameType[] _minigameType = Array.Empty<MinigameType>();

    public string TemplatePath => _templatePath;
    public Color TagColor => _tagTextColor;
    public SvgPicture? TagIcon => _tagIcon;
    public string TagName => _tagName;
    public MinigameType[] GameType => _minigameType;

    /// <summary>A tag made in code (tests and scenes that carry their own).</summary>
    public static GameCategoryTag Create(string tagName, SvgPicture? icon, Color colour, params MinigameType[] types)
        => new() { _tagName = tagName, _tagIcon = icon, _tagTextColor = colour, _minigameType = types, Name = AssetName + tagName };
}
