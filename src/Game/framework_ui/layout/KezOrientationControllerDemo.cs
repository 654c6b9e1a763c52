/*
 * Builds a column of buttons, a toggle and a text line, and sends each button press to the shared
 * orientation controller. Awake creates the controls and then calls ShowButtonsForFlag, which
 * picks the visible buttons from the force flag. The toggle's listener changes that flag and calls
 * ShowButtonsForFlag again. Each button reaches Change with its own orientation, and Change turns
 * the flag into the settings of that one request.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// A developer screen that shows how the orientation controller is used: a button per orientation, a toggle that
/// forces the direction change and whether the device can turn at run time.
/// </summary>
public sealed class KezOrientationControllerDemo : Behaviour
{
    private const string SupportedLabel = "Is Orientation Change Supported On Device: ";

    /// <summary>
    /// Awake must fill this for the four fixed orientations before ShowButtonsForFlag runs, because
    /// the lookup there throws on a missing key.
    /// </summary>
    private readonly Dictionary<ScreenOrientation, Button> _buttons = new();
    private Button? _landscapeButton;
    private Toggle? _forceToggle;
    private bool _forceDirectionChange;

    internal UiText? SupportLabel { get; private set; }

    /// <summary>The plain landscape button (landscape left without forcing).</summary>
    internal Button? LandscapeButton => _landscapeButton;

    internal IReadOnlyDictionary<ScreenOrientation, Button> OrientationButtons => _buttons;

    internal Toggle? ForceToggle => _forceToggle;

    /// <summary>Builds the demo on its own canvas.</summary>
    public static KezOrientationControllerDemo Create()
    {
        var canvas = UiBuilder.CreateCanvas(nameof(KezOrientationControllerDemo), new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), 1f);
        return canvas.GameObject.AddComponent<KezOrientationControllerDemo>();
    }

    protected override void Awake()
    {
        var column = UiBuilder.CreateObject("Buttons", Transform);
        ((RectTransform)column.Transform).SizeDelta = new Vector2(700f, 900f);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = false;

        // Requests the same target as "Landscape Left", but stays out of the dictionary because it
        // is shown in the opposite state of the flag.
        _landscapeButton = AddButton(column.Transform, "Landscape", ScreenOrientation.LandscapeLeft);
        _buttons[ScreenOrientation.LandscapeLeft] = AddButton(column.Transform, "Landscape Left", ScreenOrientation.LandscapeLeft);
        _buttons[ScreenOrientation.LandscapeRight] = AddButton(column.Transform, "Landscape Right", ScreenOrientation.LandscapeRight);
        _buttons[ScreenOrientation.Portrait] = AddButton(column.Transform, "Portrait", ScreenOrientation.Portrait);
        _buttons[ScreenOrientation.PortraitUpsideDown] = AddButton(column.Transform, "Portrait Upside Down", ScreenOrientation.PortraitUpsideDown);

        _forceToggle = UiBuilder.CreateToggle(column.Transform, "Force Direction Change", 36f);
        // The toggle starts off to match the false default of the flag; setting it without
        // notifying keeps this from counting as a user change.
        _forceToggle.SetIsOnWithoutNotify(false);
        _forceToggle.OnValueChanged.AddListener(OnForceToggled);

        // Support is asked once here, so the text does not follow a later change.
        SupportLabel = UiBuilder.CreateText(column.Transform, SupportedLabel + (KezBaseOrientationController.IsRuntimeOrientationChangeSupported() ? "True" : "False"), 34f);
        SupportLabel.RectTransform.SizeDelta = new Vector2(700f, 60f);
        ShowButtonsForFlag();
    }

    private Button AddButton(Transform parent, string label, ScreenOrientation orientation)
    {
        var button = UiBuilder.CreateButton(parent, label, 36f);
        button.RectTransform.SizeDelta = new Vector2(560f, 110f);
        button.OnClick.AddListener(() => Change(orientation));
        return button;
    }

    /// <summary>
    /// The flag is read at press time and passed inverted: with forcing on, tryKeepCurrentDirection
    /// is false, so landscape right no longer counts as reached when landscape left is asked for.
    /// </summary>
    private void Change(ScreenOrientation orientation)
        => KezBaseOrientationController.Instance.ChangeOrientation(orientation,
            () => EngineLog.Info($"Orientation change to {orientation} complete"),
            new RotationChangeExtraConfig(!_forceDirectionChange));

    private void OnForceToggled(bool forced)
    {
        EngineLog.Info($"Changing force direction change flag to {forced}");
        _forceDirectionChange = forced;
        ShowButtonsForFlag();
    }

    /// <summary>
    /// Without forcing, "Landscape" and "Portrait" are visible; with forcing, the two exact
    /// landscapes, "Portrait" and "Portrait Upside Down" are. "Portrait" is missing from the list
    /// because it is shown in both states.
    /// </summary>
    private void ShowButtonsForFlag()
    {
        _landscapeButton?.GameObject.SetActive(!_forceDirectionChange);
        foreach (var orientation in new[] { ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight, ScreenOrientation.PortraitUpsideDown })
            _buttons[orientation].GameObject.SetActive(_forceDirectionChange);
    }
}
