/*
 * Walks a callback chain through its invocation list and rebuilds it without the dead handlers.
 * The CleanAction overloads differ only in delegate type and write the result back through ref, so
 * the caller's variable turns null when no handler is left.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Drops handlers whose target scene objects were destroyed from a callback chain before it is raised.</summary>
public static class KezBaseActionCleaner
{
    public const string LogTag = "<color=orange>KezBaseActionCleaner</color>";

    public static void CleanAction(ref Action? chain) => chain = (Action?)Clean(chain);

    public static void CleanAction<T>(ref Action<T>? chain) => chain = (Action<T>?)Clean(chain);

    public static void CleanAction<T1, T2>(ref Action<T1, T2>? chain) => chain = (Action<T1, T2>?)Clean(chain);

    private static Delegate? Clean(Delegate? chain)
    {
        if (chain == null) return null;
        var handlers = chain.GetInvocationList();
        // The list is a snapshot, so removals from chain don't shift these indexes.
        for (int i = handlers.Length - 1; i >= 0; i--)
        {
            var handler = handlers[i];
            // A static method has no target to test, so it is reported and stays in the chain.
            if (handler.Target == null)
            {
                KezLogger.LogWarning(LogTag, "Static function (" + handler.Method.Name + " of Class "
                    + handler.Method.DeclaringType?.Name + ") could not be unassigned!");
                continue;
            }
            // Other targets stay, including a lambda's closure object that merely captured a
            // destroyed object.
            if (handler.Target is EngineObject target && target.IsDestroyed) chain = Delegate.Remove(chain, handler);
        }
        return chain;
    }
}
