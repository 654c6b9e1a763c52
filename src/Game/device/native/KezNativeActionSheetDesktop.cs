/*
 * Shows a list of actions inside the game window and reports the one chosen. Show builds one
 * persistent object, Setup gives each entry a child option object, and Draw is registered with
 * DevGui. A tap travels from Draw through _tapped to Update, which calls Select on the entry; its
 * event leads to Choose, which closes the sheet and runs the callback.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.Dialogs;

namespace BravikWorld.Device;

/// <summary>The in-window action sheet: one at a time; choosing any entry closes it and reports the entry's index (-1 for cancel).</summary>
public sealed class KezNativeActionSheetDesktop : Behaviour
{
    public const string ResourceName = "KezNativeActionSheetDesktop";

    private static KezNativeActionSheetDesktop? _instance;

    private bool _titleMessageContainer;
    private string _titleText = "";
    private string _messageText = "";
    private KezNativeActionSheetDesktopOption? _cancelOption;
    private readonly List<KezNativeActionSheetDesktopOption> _options = new();
    private Action<int>? _callback;

    /// <summary>The sheet on screen, if any.</summary>
    public static KezNativeActionSheetDesktop? Current => IsAlive(_instance) ? _instance : null;

    public bool HeaderShown => _titleMessageContainer;

    public string TitleText => _titleText;

    public string MessageText => _messageText;

    public KezNativeActionSheetDesktopOption? CancelOption => _cancelOption;

    public IReadOnlyList<KezNativeActionSheetDesktopOption> Options => _options;

    public static void Show(string title, string message, string cancelText, string[] actions, Action<int>? callback)
    {
        // While a sheet is up a further call is dropped whole: the first sheet stays and the new
        // callback is not run.
        if (Current != null) return;
        var holder = new GameObject(ResourceName);
        DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<KezNativeActionSheetDesktop>();
        _instance.Setup(title, message, cancelText, actions ?? [], callback);
    }

    private void Setup(string title, string message, string cancelText, string[] actions, Action<int>? callback)
    {
        _callback = callback;
        // The header goes away only when title and message are both blank; with one of them
        // filled, both texts go to the dialog.
        _titleMessageContainer = !(string.IsNullOrWhiteSpace(title) && string.IsNullOrWhiteSpace(message));
        _titleText = title ?? "";
        _messageText = message ?? "";
        // A blank cancel text leaves _cancelOption null, so the sheet then has no cancel entry.
        if (!string.IsNullOrWhiteSpace(cancelText)) _cancelOption = AddOption(cancelText, -1);
        for (int i = 0; i < actions.Length; i++) _options.Add(AddOption(actions[i], i));
        DevGui.Add(Draw);
    }

    private KezNativeActionSheetDesktopOption AddOption(string text, int index)
    {
        var holder = new GameObject("Option " + index);
        holder.Transform.SetParent(Transform, false);
        var option = holder.AddComponent<KezNativeActionSheetDesktopOption>();
        option.Initialize();
        option.Configure(text, index);
        option.OnActionSelected += Choose;
        return option;
    }

    private void Choose(int index)
    {
        // Once the sheet is closed it is no longer _instance, so a late second choice does
        // nothing.
        if (_instance != this) return;
        DevGui.Remove(Draw);
        Destroy(GameObject);
        // Cleared before the callback runs, so the callback itself can open the next sheet through
        // Show.
        _instance = null;
        _callback?.Invoke(index);
    }

    protected override void OnDestroy()
    {
        DevGui.Remove(Draw);
        if (_instance == this) _instance = null;
    }

    // Drawn while the frame renders; the choice is acted on in the next update, outside drawing.
    private int _tapped = -1;

    private void Draw()
    {
        var entries = _options.Select(static o => o.optionText).ToList();
        // Cancel comes last, so a drawn position equals the action's index: with three actions, 0
        // to 2 are actions and 3 is cancel, which reports -1.
        if (_cancelOption != null) entries.Add(_cancelOption.optionText);
        int tapped = DesktopDialog.Draw(_titleMessageContainer ? _titleText : "", _titleMessageContainer ? _messageText : "", entries);
        if (tapped >= 0) _tapped = tapped;
    }

    protected override void Update()
    {
        int tapped = _tapped;
        // Reset before Select, so one tap is acted on once.
        _tapped = -1;
        if (tapped < 0) return;
        if (tapped < _options.Count) _options[tapped].Select();
        else _cancelOption?.Select();
    }
}
