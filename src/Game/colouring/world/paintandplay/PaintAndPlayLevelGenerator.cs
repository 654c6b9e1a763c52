using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>A colouring page as a level of the mini-game frame: one level template, one animal and its kind of page.</summary>
public sealed class PaintAndPlayLevelGenerator : LevelGenerator
{
    public new const string AssetName = "PaintAndPlay";

    [SerializeField] private string _modelName = "";
    [SerializeField] private ColorWorldPaintType _paintType = ColorWorldPaintType.Normal;
    private ColorWorldModelConfig? _modelConfig;

    public override int ConfigurationCount => 1;

    /// <summary>The animal: the one set, else the authored name looked up in the colouring database.</summary>
    public ColorWorldModelConfig? ModelConfig => _modelConfig ??= string.IsNullOrEmpty(_modelName) ? null : ColorWorldDatabase.Instance?.FindModel(_modelName);

    public ColorWorldPaintType PaintType => _paintType;

    public void SetModel(ColorWorldModelConfig? modelConfig, ColorWorldPaintType paintType)
    {
        _modelConfig = modelConfig;
        _paintType = paintType;
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var level = cache.GetComponentInChildren<PaintAndPlay>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(PaintAndPlay)} component.");
        level.GenerateLevel(ModelConfig, _paintType);
    }
}
