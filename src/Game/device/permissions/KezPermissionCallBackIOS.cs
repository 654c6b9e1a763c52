/*
 * Turns the iOS side's two messages into events, passing the type text on unchanged; an answer
 * that comes while nobody has subscribed is dropped.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Message entry points for the iOS side's permission answers.</summary>
public sealed class KezPermissionCallBackIOS : Behaviour
{
    public const string ObjectName = "KezPermissionCallBackIOS";

    public event Action<string>? OnAuthorized;

    public event Action<string>? OnDenied;

    public void OnRequestPermissionAuthorizedIOS(string type) => OnAuthorized?.Invoke(type);

    public void OnRequestPermissionDeniedIOS(string type) => OnDenied?.Invoke(type);
}
