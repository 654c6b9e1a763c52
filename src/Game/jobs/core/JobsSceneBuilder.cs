using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Jobs;

/// <summary>
/// The job scene from its file, built once the pictures of the job the play session names are loaded: they are read
/// on workers and taken a few a frame under the loader's cover, so the frame that loads the job's template parses
/// no picture.
/// </summary>
public static class JobsSceneBuilder
{
    public const string SceneName = nameof(SceneID.Jobs);

    public static void Register() => SceneManager.RegisterRoutine(SceneName, static _ => Build());

    private static System.Collections.IEnumerator Build()
    {
        if (GameSession.LastMiniGamePlayed is { MinigamePath.Length: > 0 } played && Resources.Exists<Template>(played.MinigamePath))
            yield return Resources.LoadReferencedPictures(played.MinigamePath, Resources.PrepareReferencedPictures(played.MinigamePath));
        yield return SceneFile.BuildInParts(SceneFile.Folder + "/" + SceneName);
    }
}
