/*
 * Records the loader, category, session and return scene in shared static state, then switches to
 * the scene.
 */
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Opens a lesson's content item in the mini-game scene.</summary>
public static class PlayablesUtility
{
    public static void GotoPlayable(MinigameEntry entry)
    {
        LwLoader.StartLoading = true;
        LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
        // PlayablesTransitionController picks its decoration by this category.
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        // The session must be set before the switch.
        GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, entry.SpecialLevel);
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        SceneSwitcher.SwitchScene(SceneID.Playables);
    }
}
