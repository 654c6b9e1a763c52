using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class SceneObjectExtensions
{
    /// <summary>True when the object carries a live component of type <typeparamref name="T"/>.</summary>
    public static bool HasComponent<T>(this Component component) where T : class => component.GameObject.GetComponent<T>() != null;
}
