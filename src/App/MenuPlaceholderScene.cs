/*
 * Builds a bare menu scene in code: a camera with a plain background, one line of text, a scene
 * controller carrying the menu's id, and the sounds from TitleSounds.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.App;

/// <summary>The menu scene until the content menu exists: its name on the menu's sky colour.</summary>
public static class MenuPlaceholderScene
{
    public const string Title = "Menu";
    public static readonly Color Background = new(0.99f, 0.76f, 0.2f, 1f);

    public static void Build(Engine.Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = Background;

        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.Text = Title;
        title.FontSize = 120f;
        title.Color = new Color(0.16f, 0.12f, 0.32f, 1f);

        var controller = new GameObject("Menu");
        // Kept inactive until the id is set, so the controller never becomes active without it.
        controller.SetActive(false);
        controller.AddComponent<PlaceholderSceneController>().Id = SceneID.Menu;
        controller.SetActive(true);

        TitleSounds.Build();
    }
}
