using System.Collections;
using BravikWorld.Core;

namespace BravikWorld.Shell;

/// <summary>
/// A step the loader hands to the scenes (a callback, a listener's call or a routine), run so that its failure is
/// logged and the loader's run goes on: the cover still lifts and the input comes back.
/// </summary>
internal static class LoaderStep
{
    private const string LogTag = "LwLoader";

    public static void Run(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Failed(step, e);
        }
    }

    /// <summary>Steps the routine and each routine it waits on; a failure ends them, logged.</summary>
    public static IEnumerator Run(string step, IEnumerator routine)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                Failed(step, e);
                yield break;
            }
            yield return current is IEnumerator nested ? Run(step, nested) : current;
        }
    }

    private static void Failed(string step, Exception e)
        => KezLogger.LogError(LogTag, "The step " + step + " failed and is skipped: " + e);
}
