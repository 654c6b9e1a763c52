namespace BravikWorld.Playables;

/// <summary>A game's own parameter set for one level.</summary>
public interface IMinigameParameters
{
}

/// <summary>A level template used in this session, with every parameter set used with it.</summary>
public sealed class PlayedMinigame
{
    private List<IMinigameParameters>? _minigameParameters;

    public PlayedMinigame(string templatePath) => TemplatePath = templatePath;

    public string TemplatePath { get; }

    public List<IMinigameParameters> MinigameParameters => _minigameParameters ??= new List<IMinigameParameters>();
}
