using BravikWorld.Playables;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>The jigsaw's generator: a level is its template alone, so it keeps the frame's parameterless draw.</summary>
public sealed class PuzzleLevelGenerator : LevelGenerator
{
    public new const string AssetName = "PuzzleLevel";

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponent<PuzzleLevelController>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' needs a {nameof(PuzzleLevelController)} on its root.");
        controller.Initialize();
    }
}
