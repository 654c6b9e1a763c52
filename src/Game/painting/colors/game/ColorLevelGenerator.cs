using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// The Colors game's generator: one level template holding the game, the pictures a session may draw from and how
/// many squids each picture shows.
/// </summary>
public sealed class ColorLevelGenerator : LevelGenerator
{
    public new const string AssetName = "Color";

    [SerializeField] private string[] _canvases = Array.Empty<string>();
    [SerializeField] private int _squidCount = 1;
    [SerializeField] private ColorsConfigManager? _colorsConfiguration;

    public string[] Canvases { get => _canvases; set => _canvases = value ?? Array.Empty<string>(); }

    public int SquidCount { get => _squidCount; set => _squidCount = value; }

    public ColorsConfigManager? ColorsConfiguration { get => _colorsConfiguration; set => _colorsConfiguration = value; }

    public override int ConfigurationCount => _canvases.Length;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var colors = cache.GetComponentInChildren<Colors>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(Colors)} component.");
        colors.GenerateLevel(this, _colorsConfiguration);
    }
}
