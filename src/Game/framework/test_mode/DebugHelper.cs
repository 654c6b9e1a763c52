using System.Runtime.CompilerServices;
using System.Diagnostics;
using System.Reflection;

namespace BravikWorld.Framework;

public static class DebugHelper
{
    /// <summary>One signature per frame of the current call stack, innermost first, starting at the caller (after <paramref name="skipFrames"/> more).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static List<string> GetStackTrace(int skipFrames)
    {
        var frames = new StackTrace(1 + Math.Max(0, skipFrames), false).GetFrames();
        return frames.Select(static f => f.GetMethod()).Where(static m => m != null).Select(static m => Signature(m!)).ToList();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStackTraceString() => string.Join("\n", GetStackTrace(1));

    private static string Signature(MethodBase method)
        => (method.DeclaringType?.Name ?? "") + "." + method.Name + "(" + string.Join(", ", method.GetParameters().Select(static p => p.ParameterType.Name)) + ")";
}
