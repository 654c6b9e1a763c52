using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Raises a scene-wired event only when one is set.</summary>
public static class InspectorEventExtensions
{
    public static void SafeInvoke(this EditorEvent? evt) => evt?.Invoke();

    public static void SafeInvoke(this UiEvent? evt) => evt?.Invoke();
}
