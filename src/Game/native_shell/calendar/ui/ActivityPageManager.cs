/*
 * Keeps the open pages with the latest on top; Initialize starts with a fresh stack and
 * Unintialize empties the current one.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;

namespace BravikWorld.NativeShell;

/// <summary>The stack of the calendar's open pages.</summary>
public sealed class ActivityPageManager : Singleton<ActivityPageManager>
{
    public Stack<IUIPage> OpenedPages { get; private set; } = new();

    protected override void Initialize() => OpenedPages = new Stack<IUIPage>();

    protected override void Unintialize() => OpenedPages.Clear();
}
