/*
 * Turns plug-in messages, which arrive as calls to the HW methods, into events for the rest of the
 * module, and passes plug-in log lines to the logger. Beside that it keeps one timer per key:
 * StartTimeout starts a coroutine, StopTimeout cancels it, and one that runs out raises
 * OnRequestTimeOut with its key. The two halves share no state, so whoever receives an answer must
 * stop the matching timer.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// The receiver of the plug-in's messages, on the persistent object "KezHuawei": one event per message kind, and
/// time-outs by key that run on game time.
/// </summary>
public sealed class KezHuaweiListener : Behaviour
{
    public const string ClassName = "KezHuaweiListener";

    /// <summary>
    /// An entry stays after its timer has run out, until StopTimeout or a new StartTimeout for the
    /// key removes it.
    /// </summary>
    private readonly Dictionary<string, Coroutine?> _timeouts = new();

    public event Action<string>? OnInitializeSuccess;
    public event Action<string>? OnInitializeFailed;
    public event Action<string>? OnAccountSignInSuccess;
    public event Action<string>? OnAccountSignInFailed;
    public event Action<string>? OnAccountSignOutSuccess;
    public event Action<string>? OnAccountSignOutFailed;
    public event Action<string>? OnGenericError;
    public event Action<string>? OnGetAdvertisingIdSuccess;
    public event Action<string>? OnGetAdvertisingIdFailed;
    public event Action<string>? OnRequestTimeOut;

    /// <summary>The keys with a recorded timer (running or run out).</summary>
    public IReadOnlyCollection<string> TimeoutKeys => _timeouts.Keys;

    /// <summary>
    /// Keeps the object through scene changes, so that later answers still find their receiver.
    /// </summary>
    public void Initialize() => DontDestroyOnLoad(GameObject);

    /// <summary>
    /// The HW method names are the default values in KezHuaweiConfig and must stay equal to them.
    /// </summary>
    public void HWLog(string message) => KezHuaweiLogger.Log(ClassName, message);

    public void HWSDKOnInitializeSuccess(string message) => OnInitializeSuccess?.Invoke(message);

    public void HWSDKOnInitializeFailed(string message) => OnInitializeFailed?.Invoke(message);

    public void HWSignInSuccess(string message) => OnAccountSignInSuccess?.Invoke(message);

    public void HWSignInFailed(string message) => OnAccountSignInFailed?.Invoke(message);

    public void HWSignOutSuccess(string message) => OnAccountSignOutSuccess?.Invoke(message);

    public void HWSignOutFailed(string message) => OnAccountSignOutFailed?.Invoke(message);

    public void HWGenericError(string message) => OnGenericError?.Invoke(message);

    public void HWGetAdvertisingIdSuccess(string message) => OnGetAdvertisingIdSuccess?.Invoke(message);

    public void HWGetAdvertisingIdFailed(string message) => OnGetAdvertisingIdFailed?.Invoke(message);

    public void StartTimeout(string key, float seconds)
    {
        // A running timer for the same key is stopped first; otherwise the old one could report a
        // time-out for the new request.
        StopTimeout(key);
        _timeouts[key] = StartCoroutine(RunTimeout(key, seconds));
    }

    public void StopTimeout(string key)
    {
        // Stopping an unknown key does nothing, so callers need not check whether a timer was
        // started.
        if (!_timeouts.Remove(key, out var running)) return;
        if (running != null) StopCoroutine(running);
    }

    private IEnumerator RunTimeout(string key, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        OnRequestTimeOut?.Invoke(key);
    }
}
