using System.Collections;
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Testers' demonstration of the native utilities: an action sheet of a given number of options, a two-button
/// popup, the gallery picker, and the cellular data state read every second.
/// </summary>
public sealed class KezNativeUtilityDemo : Behaviour
{
    public const string Cancel = "Cancel";

    [SerializeField] private InputField? _amountField;
    [SerializeField] private InputField? _titleField;
    [SerializeField] private InputField? _messageField;
    [SerializeField] private Toggle? _cancelToggle;
    [SerializeField] private UiText? _userResponseField;
    [SerializeField] private UiText? _cellularDataStateField;
    private string[] _options = [];

    public InputField? AmountField { get => _amountField; set => _amountField = value; }
    public InputField? TitleField { get => _titleField; set => _titleField = value; }
    public InputField? MessageField { get => _messageField; set => _messageField = value; }
    public Toggle? CancelToggle { get => _cancelToggle; set => _cancelToggle = value; }
    public UiText? UserResponseField { get => _userResponseField; set => _userResponseField = value; }
    public UiText? CellularDataStateField { get => _cellularDataStateField; set => _cellularDataStateField = value; }

    protected override void Start()
    {
        KezReachability.Initialize();
        StartCoroutine(UpdateCellularDataStateEverySecond());
    }

    private IEnumerator UpdateCellularDataStateEverySecond()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            UpdateCellularDataState();
        }
    }

    public void UpdateCellularDataState()
    {
        if (_cellularDataStateField != null) _cellularDataStateField.Text = "CellularDataState: " + KezReachability.GetCellularDataState();
    }

    public void ShowActionSheet()
    {
        if (!TryReadAmount(out int amount)) return;
        _options = Enumerable.Range(0, amount).Select(static i => string.Format(CultureInfo.InvariantCulture, "Option {0}", i)).ToArray();
        KezNativeActionSheet.ShowActionSheet(Text(_titleField), Text(_messageField), CancelText, _options,
            index => Respond(index < 0 ? "User cancelled" : "User selected: " + _options[index]));
    }

    public void ShowPopup()
    {
        if (!TryReadAmount(out _)) return;
        KezNativePopup.ShowPopup(Text(_titleField), Text(_messageField), "ok", CancelText,
            index => Respond(index == 0 ? "User Cancelled" : "User Accepted"));
    }

    /// <summary>No gallery picker plug-in exists on the desktop build; the demo says so instead of pretending one opened.</summary>
    public void ShowImagePicker() => KezLogger.LogError(nameof(KezNativeUtilityDemo), "Selected image : none (no gallery picker on this platform)");

    // "Cancel" when the toggle is on, none otherwise.
    private string CancelText => _cancelToggle?.IsOn == true ? Cancel : "";

    // An amount that is not a whole number of zero or more shows nothing.
    private bool TryReadAmount(out int amount)
    {
        amount = 0;
        string text = Text(_amountField);
        return text.Length > 0 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out amount);
    }

    private void Respond(string text)
    {
        if (_userResponseField != null) _userResponseField.Text = text;
    }

    private static string Text(InputField? field) => field?.Text ?? "";
}
