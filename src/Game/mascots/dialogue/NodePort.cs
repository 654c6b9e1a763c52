namespace BravikWorld.Mascots.Dialogue;

/// <summary>A named input or output of a dialogue node; keeps its connections in order.</summary>
public sealed class NodePort
{
    private readonly List<NodePort> _connections = new();

    public NodePort(DialogueBaseNode node, string name, bool isOutput)
    {
        Node = node;
        Name = name;
        IsOutput = isOutput;
    }

    public DialogueBaseNode Node { get; }
    public string Name { get; }
    public bool IsOutput { get; }
    public IReadOnlyList<NodePort> Connections => _connections;
    public bool IsConnected => _connections.Count > 0;

    public void Connect(NodePort other)
    {
        _connections.Add(other);
        other._connections.Add(this);
    }

    /// <summary>The value the node at the far end of the first connection gives for that port; none when unconnected.</summary>
    public object? GetInputValue() => _connections.Count == 0 ? null : _connections[0].Node.GetValue(_connections[0]);
}
