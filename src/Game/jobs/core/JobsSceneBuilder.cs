using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Jobs;

/// <summary>
/// The job scene from its file, built once the template of the job the play session names is loaded over frames
/// under the loader's cover (its pictures read on workers, its sounds and the templates it names a few a frame), so
/// the frame that copies the job reads none of them.
/// </summary>
public static class JobsSceneBuilder
{
    public const string SceneName = nameof(SceneID.Jobs);

    public static void Register() => SceneManager.RegisterRoutine(SceneName, static _ => Build());

    private static System.Collections.IEnumerator Build()
    {
        if (GameSession.LastMiniGamePlayed is { MinigamePath.Length: > 0 } played && Resources.Exists<Template>(played.MinigamePath))
            yield return Resources.LoadTemplateInParts(played.MinigamePath);
        yield return SceneFile.BuildInParts(SceneFile.Folder + "/" + SceneName);
    }
}
