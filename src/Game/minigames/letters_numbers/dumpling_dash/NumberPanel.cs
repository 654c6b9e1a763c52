using BravikWorld.Engine;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The counting slot's card: the sum to make, on a background as wide as one or two letters.</summary>
public class NumberPanel : Behaviour
{
    public const float DefaultSizePerLetter = 0.75f;

    [SerializeField] private TextMesh? _textNumber;
    [SerializeField] private Transform? _panelTransform;
    [SerializeField] private float _sizePerLetter = DefaultSizePerLetter;

    public string Numbers { get; private set; } = "";

    public Transform? PanelTransform => _panelTransform;

    /// <summary>The background's x scale for a text: one letter wide below two characters, else two.</summary>
    public static float PanelWidth(string text, float sizePerLetter) => (text ?? "").Length < 2 ? sizePerLetter : 2f * sizePerLetter;

    public void SetupPanel(string numbers)
    {
        Numbers = numbers ?? "";
        var text = _textNumber ?? GetComponentInChildren<TextMesh>(true);
        if (text != null) text.Text = Numbers;
        if (_panelTransform == null) return;
        var scale = _panelTransform.LocalScale;
        _panelTransform.LocalScale = new Vector3(PanelWidth(Numbers, _sizePerLetter), scale.Y, scale.Z);
    }
}
