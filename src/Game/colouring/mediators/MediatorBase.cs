/*
 * Ties a group of views to the message tree and to named states. AddView and RemoveView keep two
 * lists in step, the tree's children for command delivery and _views for cleanup. Subclasses
 * supply behaviour by overriding the empty hooks and GetBelongStates.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The root of one message tree: creates and removes its views, turns their actions into commands and follows
/// the state machine through the states it belongs to.
/// </summary>
public abstract class MediatorBase : MessageTreeNode
{
    public const string DefaultState = "All";

    /// <summary>
    /// One list shared by every mediator that does not override GetBelongStates, so a caller must
    /// not change the returned list.
    /// </summary>
    private static readonly List<string> DefaultStates = new() { DefaultState };

    protected readonly List<ViewBase> _views = new();

    public IReadOnlyList<ViewBase> Views => _views;

    public virtual List<string> GetBelongStates() => DefaultStates;

    public bool HasState(string? state) => state != null && GetBelongStates().Contains(state, StringComparer.Ordinal);

    protected virtual void OnInitialize() { }

    protected virtual void OnUninitialize() { }

    public virtual void OnSwitchState(string? oldState, string? newState, StateArgument? argument) { }

    public virtual void OnStateStay(string? oldState, string? newState, StateArgument? argument) { }

    public virtual void OnStateEnter(string? oldState, string? newState, StateArgument? argument) { }

    public virtual void OnStateLeave(string? oldState, string? newState, StateArgument? argument) { }

    public void Initialize()
    {
        // Having no parent makes this node the top, where an unanswered action ends with false.
        SetTreeParent(null);
        OnInitialize();
    }

    public void Uninitialize()
    {
        // Walks a copy, so a view may remove itself while being uninitialised. OnUninitialize runs
        // last and finds _views empty.
        foreach (var view in _views.ToArray()) view.Uninitialize();
        _views.Clear();
        OnUninitialize();
    }

    public T AddView<T>(Transform? parentTransform, Action? completion = null) where T : ViewBase, new()
    {
        var view = new T();
        // The view is initialised before it joins the children, so a command sent down the tree
        // during its Initialize does not reach it.
        view.Initialize(this, parentTransform, "", completion);
        AddTreeChild(view);
        _views.Add(view);
        return view;
    }

    public void RemoveView(ViewBase? view)
    {
        if (view == null) return;
        // Detached first, so commands sent while the view shuts down no longer reach it through
        // the tree.
        RemoveTreeChild(view);
        _views.Remove(view);
        view.Uninitialize();
    }
}
