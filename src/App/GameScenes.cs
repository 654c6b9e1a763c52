/*
 * Registers the game's scenes with the scene manager. Program.Start calls Register before it loads
 * the first scene or looks up a requested one, so a name not registered by then ends the start
 * with exit code 65.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.App;

/// <summary>The scenes the App can open, by their engine names.</summary>
public static class GameScenes
{
    /// <summary>
    /// Program.Start also compares the requested scene with this name to choose the splash's own
    /// launch path.
    /// </summary>
    public static readonly string FirstScene = nameof(SceneID.SplashScreen);

    public static void Register()
    {
        SceneManager.Register(nameof(SceneID.SplashScreen), SplashSceneBuilder.Build);
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        MenuSceneBuilder.Register();
        OverseaMenuSceneBuilder.Register();
        BravikWorld.HouseScene.HouseSceneBuilder.Register();
        BravikWorld.MoboHouse.SecondHouseSceneBuilder.Register();
        SceneFile.Register(BravikWorld.Playables.PlayablesRoute.PlayablesScene);
        BravikWorld.Playables.AdventureSceneBuilder.Register();
        BravikWorld.Jobs.JobsSceneBuilder.Register();
        BravikWorld.Painting.Examples.PaintingExampleScenes.Register();
        BravikWorld.Colouring.ColorWorldSceneBuilder.Register();
    }
}
