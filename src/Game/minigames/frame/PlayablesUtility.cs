using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Opens a lesson's content item in the mini-game scene.</summary>
public static class PlayablesUtility
{
    public static void GotoPlayable(MinigameEntry entry)
    {
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, entry.SpecialLevel);
        PlayablesRoute.LastSceneType = PlayablesRoute.SceneType.Menu;
        PlayablesRoute.GoToPlayables();
    }
}
