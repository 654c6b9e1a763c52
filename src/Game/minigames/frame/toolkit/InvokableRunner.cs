namespace BravikWorld.Playables;

/// <summary>Runs scene-wired lists of invokables in order, skipping empty entries.</summary>
internal static class InvokableRunner
{
    public static void RunAll(IEnumerable<Invokable?>? actions)
    {
        if (actions == null) return;
        foreach (var action in actions)
            if (action != null) action.InvokeAction();
    }
}
