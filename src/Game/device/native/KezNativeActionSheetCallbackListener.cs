/*
 * Takes the chosen index as text and hands it as a number to the callback stored last.
 * KezNativeActionSheet stores that callback before it starts the activity and passes both
 * constants along as the answer's object and method names, so they must match this object's name
 * and the handler.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The object the action-sheet activity answers to, with the chosen index as text.</summary>
public sealed class KezNativeActionSheetCallbackListener : Behaviour
{
    public const string ClassName = "KezNativeActionSheetCallbackListener";
    public const string CallbackMethodName = "HandleOnActionSelected";

    private static KezNativeActionSheetCallbackListener? _instance;
    private Action<int>? _callbackAction;

    public static KezNativeActionSheetCallbackListener Instance => KezPersistentReceiver.GetOrCreate(ref _instance, ClassName);

    public void SetCallbackAction(Action<int>? callback) => _callbackAction = callback;

    public void HandleOnActionSelected(string index)
    {
        KezLogger.Log(ClassName + ": User selected action from dialog at index " + index);
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            KezLogger.LogError(ClassName, ClassName + ":Failed to parse " + index + " as int");
            // Text that is no integer ends here, so the callback is not run.
            return;
        }
        _callbackAction?.Invoke(value);
    }
}
