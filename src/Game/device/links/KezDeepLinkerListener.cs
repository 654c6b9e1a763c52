using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>Watches focus changes and asks the deep linker to run a stored access point while no framework module covers the game.</summary>
public sealed class KezDeepLinkerListener : Behaviour
{
    public const string CLASS_NAME = "KezDeepLinkerListener";

    public event Action? OnFindAccessPointParameterData;

    protected override void OnApplicationFocus(bool focused)
    {
        bool hasData = KezDeepLinker.HasAccessPointData();
        KezLogger.Log("<color=orange>" + CLASS_NAME + "</color>", " has access point data: " + (hasData ? "True" : "False"));
        if (!hasData || KezBase.IsOnScreen) return;
        KezLogger.Log(CLASS_NAME, "Has access point data: " + "True" + " || " + Preferences.GetString(KezDeepLinker.AccessPointKey));
        OnFindAccessPointParameterData?.Invoke();
    }
}
