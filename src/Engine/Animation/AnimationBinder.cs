/*
 * Serves clip playback with static helpers whose only shared state is the set of messages already
 * logged. AnimationClip.FireEvents hands each passed event to Invoke, which finds receivers by
 * reflection and has Argument choose the value to pass. FindChild and WarnOnce stand apart from
 * that path.
 */
using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Finds animated children without allocating, warns once per fault and calls event methods by name.</summary>
internal static class AnimationBinder
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly HashSet<string> Warned = new();

    /// <summary>A descendant by a "/"-separated path ("" for the object itself, ".." for the parent), found without allocating.</summary>
    public static Transform? FindChild(Transform root, string path)
    {
        Transform? current = root;
        var rest = path.AsSpan();
        // Takes one segment a turn: "Arm/../Leg" goes down to Arm, back to the root, then to its
        // child Leg. Empty and "." segments are skipped, so "Arm//Hand" equals "Arm/Hand".
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0 || part is ".") continue;
            if (current == null) return null;
            if (part is "..") { current = current.Parent; continue; }
            Transform? found = null;
            for (int i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                // Names match exactly, case included, and the first of several equal siblings
                // wins.
                if (part.SequenceEqual(child.GameObject.Name)) { found = child; break; }
            }
            current = found;
        }
        return current;
    }

    /// <summary>Calls the event's method on every component of <paramref name="target"/> that has one; warns when none does.</summary>
    public static void Invoke(GameObject target, AnimationEvent animationEvent)
    {
        bool received = false;
        foreach (var component in target.GetComponents<Component>())
        {
            // Overloads with two or more parameters are passed over; of the rest, the first one
            // reflection lists is called, private ones included.
            var method = component.GetType().GetMethods(Members).FirstOrDefault(m => m.Name == animationEvent.FunctionName && m.GetParameters().Length <= 1);
            if (method == null) continue;
            received = true;
            var parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? Array.Empty<object>() : new[] { Argument(parameters[0].ParameterType, animationEvent) };
            // Reflection wraps what the method throws, so the inner exception is logged and the
            // remaining components still get the event.
            try { method.Invoke(component, args); }
            catch (TargetInvocationException e) { EngineLog.Exception(e.InnerException ?? e, component); }
        }
        if (!received) EngineLog.Warning($"Animation event '{animationEvent.FunctionName}' on '{target.Name}' has no receiver.", target);
    }

    private static object? Argument(Type type, AnimationEvent e)
    {
        if (type == typeof(string)) return e.StringParameter;
        if (type == typeof(float)) return e.FloatParameter;
        if (type == typeof(int)) return e.IntParameter;
        if (type == typeof(AnimationEvent)) return e;
        // For a value type parameter, reflection turns this null into the type's default.
        return null;
    }

    internal static void WarnOnce(string message)
    {
        // The lock covers only the set, so logging happens outside it.
        lock (Warned)
            if (!Warned.Add(message)) return;
        EngineLog.Warning(message);
    }
}
