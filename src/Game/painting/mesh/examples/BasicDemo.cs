/*
 * Runs the demo scene: Update sways the painter and turns the model, while OnGui draws the two
 * buttons and passes presses to OnRotatePress and OnBackButton. OnEnable and OnDisable add and
 * remove OnGui, so the buttons exist only while the component is enabled.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>The 3D demo: the automatic painter sways over the model, which turns while rotation is on.</summary>
public sealed class BasicDemo : SceneLoader
{
    public const float ModelDegreesPerSecond = 10f;
    public static readonly Rect RotateButtonRect = new(1560f, 40f, 320f, 80f);
    public static readonly Rect BackButtonRect = new(1560f, 140f, 320f, 80f);

    [SerializeField] private Transform? _autopainter;
    [SerializeField] private Transform? _model;
    [SerializeField] private bool _modelIsRotating;
    private readonly DemoButton _rotate = new("Rotate");
    private readonly DemoButton _back = new("Back");

    public bool ModelIsRotating => _modelIsRotating;

    /// <summary>For scenes built in code: the painter to sway, the model to turn and whether it starts turning.</summary>
    public void Configure(Transform autopainter, Transform model, bool rotating)
    {
        _autopainter = autopainter;
        _model = model;
        _modelIsRotating = rotating;
    }

    protected override void OnEnable() => DevGui.Add(OnGui);

    protected override void OnDisable() => DevGui.Remove(OnGui);

    protected override void Update()
    {
        float t = Time.RealtimeSinceStartup;
        if (_autopainter != null)
        {
            // Starting from identity makes the pose depend on the clock alone; otherwise the two
            // turns below would pile up frame after frame.
            _autopainter.LocalRotation = Quaternion.Identity;
            // Swings up to 20 degrees either way about Z, once in about 2.5 seconds; the Y swing
            // below takes about 6.3 seconds.
            _autopainter.Rotate(new Vector3(0f, 0f, MathF.Cos(2.5f * t) * 20f));
            _autopainter.Rotate(new Vector3(0f, MathF.Cos(t) * 20f, 0f));
        }
        // This turn does accumulate. Scaling by the frame time keeps the speed steady: a 0.02
        // second frame adds 0.2 degrees, a full circle takes 36 seconds.
        if (_modelIsRotating && _model != null) _model.Rotate(new Vector3(0f, ModelDegreesPerSecond * Time.DeltaTime, 0f));
    }

    public void OnRotatePress() => _modelIsRotating = !_modelIsRotating;

    public void OnBackButton() => LoadScene(PaintingExampleScenes.ParentSceneName);

    private void OnGui()
    {
        // Set before drawing, so the button shows the state from before a press in this same pass.
        _rotate.Chosen = _modelIsRotating;
        if (_rotate.Draw(RotateButtonRect)) OnRotatePress();
        if (_back.Draw(BackButtonRect)) OnBackButton();
    }
}
