/*
 * Joins the page choice of the background controller to the level creation of the generator, then
 * sets the new level at the local position that the page prescribes.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Builds each level of one mini-game on the page the background controller gives it.</summary>
public sealed class LevelBuilder
{
    private readonly MinigameType _minigameType;

    public LevelBuilder(MinigameType minigameType) => _minigameType = minigameType;

    public GameObject? BuildLevel(LevelBackgroundController background, LevelGenerator? generator, int buildCount, List<PlayedMinigame> played)
    {
        // This advances the background's page ids even when the generator is null and no level
        // results, so call it once per level.
        var place = background.GetLevelParent(buildCount);
        return generator == null || place == null ? null : InstantiateAndInitializeLevel(generator, place, played);
    }

    public GameObject? InstantiateAndInitializeLevel(LevelGenerator generator, BackgroundSubLevel place, List<PlayedMinigame> played)
    {
        var level = generator.InstantiateLevel(place.LevelParent, played, _minigameType);
        if (level != null) level.Transform.LocalPosition = place.LevelLocalPosition;
        return level;
    }
}
