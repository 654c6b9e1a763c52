/*
 * Draws two buttons and opens a demo scene when one is pressed; PaintingExampleScenes must have
 * registered the scene names by then. The drawing callback is added on enable and removed on
 * disable.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>The painting demos' first scene: one button for the 2D drawing demo, one for the 3D one.</summary>
public sealed class ParentScene : SceneLoader
{
    /// <summary>
    /// Both buttons are 400 wide from x = 760, which centres them on 960, the middle of a 1920-wide
    /// layout.
    /// </summary>
    public static readonly Rect DrawingButtonRect = new(760f, 420f, 400f, 90f);
    public static readonly Rect Drawing3DButtonRect = new(760f, 560f, 400f, 90f);

    private readonly DemoButton _drawing = new("Drawing example");
    private readonly DemoButton _drawing3D = new("3D drawing example");

    protected override void OnEnable() => DevGui.Add(OnGui);

    protected override void OnDisable() => DevGui.Remove(OnGui);

    public void LoadDrawingExample() => LoadScene(PaintingExampleScenes.DrawingExample);

    public void Load3DDrawingExample() => LoadScene(PaintingExampleScenes.Drawing3DExample);

    private void OnGui()
    {
        DevGui.Label(new Rect(760f, 320f, 400f, 60f), "Painting demos");
        if (_drawing.Draw(DrawingButtonRect)) LoadDrawingExample();
        if (_drawing3D.Draw(Drawing3DButtonRect)) Load3DDrawingExample();
    }
}
