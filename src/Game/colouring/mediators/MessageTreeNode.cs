/*
 * Passes numbered messages through a tree of nodes. At each node the virtual OnAction or OnCommand
 * is asked first, then the handlers registered under that id in order of registration, and only
 * then the parent or the children. Actions and commands have separate tables, so the same id can
 * serve in both. The returned bool tells the sender whether anyone answered.
 */
namespace BravikWorld.Colouring;

/// <summary>
/// A node of the colouring world's message tree: actions travel up from a node to its ancestors, commands down
/// through its children depth-first, and delivery ends at the first handler that answers true.
/// </summary>
public abstract class MessageTreeNode
{
    protected MessageTreeNode? _parent;
    protected readonly List<MessageTreeNode> _childs = new();
    protected readonly Dictionary<int, List<MessageTreeEventHandle>> _actionHandles = new();
    protected readonly Dictionary<int, List<MessageTreeEventHandle>> _commandHandles = new();

    public MessageTreeNode? TreeParent => _parent;

    public IReadOnlyList<MessageTreeNode> TreeChilds => _childs;

    public virtual bool OnAction(int id, object? parameter) => false;

    public virtual bool OnCommand(int id, object? parameter) => false;

    public void RegisterAction(int id, Func<object?, bool> handler) => Register(_actionHandles, id, handler);

    public void RegisterCommand(int id, Func<object?, bool> handler) => Register(_commandHandles, id, handler);

    public void UnRegisterAction(int id, Func<object?, bool> handler) => UnRegister(_actionHandles, id, handler);

    public void UnRegisterCommand(int id, Func<object?, bool> handler) => UnRegister(_commandHandles, id, handler);

    public bool DoAction(int id, object? parameter = null)
    {
        if (OnAction(id, parameter)) return true;
        if (InvokeAll(_actionHandles, id, parameter)) return true;
        // The sender's own node has already had its turn, so an action can be answered where it
        // was raised. At the root an unanswered action returns false.
        return _parent != null && _parent.DoAction(id, parameter);
    }

    /// <summary>
    /// For a node with children A and B, where A has a child A1, the order is the node, A, A1, B.
    /// If A1 answers true, B never receives the command.
    /// </summary>
    public bool DoCommand(int id, object? parameter = null)
    {
        if (OnCommand(id, parameter)) return true;
        if (InvokeAll(_commandHandles, id, parameter)) return true;
        // The children as they stood when the walk reached this node; handlers may change the list meanwhile.
        foreach (var child in _childs.ToArray())
            if (child.DoCommand(id, parameter)) return true;
        return false;
    }

    /// <summary>
    /// Sets the upward link only, as AddTreeChild sets the downward one only. A node needs both to
    /// send actions up and receive commands from above.
    /// </summary>
    public void SetTreeParent(MessageTreeNode? node) => _parent = node;

    public void AddTreeChild(MessageTreeNode node) => _childs.Add(node);

    public void RemoveTreeChild(MessageTreeNode? node)
    {
        if (node != null) _childs.Remove(node);
    }

    public void ClearTreeChilds() => _childs.Clear();

    private static void Register(Dictionary<int, List<MessageTreeEventHandle>> table, int id, Func<object?, bool> handler)
    {
        if (!table.TryGetValue(id, out var list)) table[id] = list = new List<MessageTreeEventHandle>();
        // Registering the same handler twice stores it twice, and it is called twice as long as it
        // answers false.
        list.Add(new MessageTreeEventHandle(handler));
    }

    private static void UnRegister(Dictionary<int, List<MessageTreeEventHandle>> table, int id, Func<object?, bool> handler)
    {
        if (!table.TryGetValue(id, out var list)) return;
        // A fresh handle matches the stored one because equality compares method and bound object.
        // Every duplicate is removed, and walking backwards keeps the remaining indexes valid.
        var removed = new MessageTreeEventHandle(handler);
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].Equals(removed)) list.RemoveAt(i);
    }

    private static bool InvokeAll(Dictionary<int, List<MessageTreeEventHandle>> table, int id, object? parameter)
    {
        if (!table.TryGetValue(id, out var list) || list.Count == 0) return false;
        // A copy is walked because a handler may register or unregister during the call. One
        // removed meanwhile can still be called in this round, and one added waits for the next
        // message.
        foreach (var handle in list.ToArray())
            if (handle.Invoke(parameter)) return true;
        return false;
    }
}
