/*
 * Builds a plain title scene in code. The camera stands ten units back from the z = 0 plane and
 * paints the background, a screen text shows the game's name, and TitleSounds.Build adds the music
 * and the spoken title.
 */
using BravikWorld.Engine;

namespace BravikWorld.App;

/// <summary>The first scene until the real splash exists: the game's title on a coloured background.</summary>
public static class TitleScene
{
    public const string Name = "Title";
    public const string Title = "Bravik World";

    public static readonly Color Background = new(0.99f, 0.76f, 0.2f, 1f);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Background;

        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.Text = Title;
        title.FontSize = 120f;
        title.Color = new Color(0.16f, 0.12f, 0.32f, 1f);

        TitleSounds.Build();
    }
}
