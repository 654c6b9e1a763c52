/*
 * Lets tests set up components without a scene file. With writes a field by reflection and returns
 * the component so that calls chain, while Logger builds a game object whose invokable adds the
 * object's name to a list the test shares between several of them, which makes their running order
 * visible.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

/// <summary>An invokable that writes its name into a shared log each time it runs.</summary>
public sealed class LoggingInvokable : Invokable
{
    public List<string>? Log;
    public int Runs;

    public override void InvokeAction()
    {
        Runs++;
        Log?.Add(GameObject.Name);
    }
}

internal static class ToolkitFixture
{
    /// <summary>Fills a component's scene field, as a scene file would.</summary>
    public static T With<T>(this T component, string field, object? value) where T : class
    {
        // Climbs the base types because reflection does not return a base class's private fields
        // when asked on the derived type. An unknown name ends in the exception below.
        for (var type = component.GetType(); type != null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance);
            if (info == null) continue;
            info.SetValue(component, value);
            return component;
        }
        throw new ArgumentException($"{component.GetType().Name} has no field {field}");
    }

    public static LoggingInvokable Logger(string name, List<string> log, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var invokable = go.AddComponent<LoggingInvokable>();
        // The log is attached before the requested active state is applied.
        invokable.Log = log;
        go.SetActive(active);
        return invokable;
    }
}
