namespace BravikWorld.Playables;

/// <summary>
/// A level whose content goes on being built over frames after the level itself is made (a picture to colour read
/// and set up a part a frame): while switching into the game the loader's cover stays until it is done.
/// </summary>
public interface IBuildsLevelOverFrames
{
    bool IsBuildingLevel { get; }
}
