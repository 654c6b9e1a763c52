namespace BravikWorld.Mascots.Dialogue;

/// <summary>A node of a dialogue graph: named ports, what it does when flow reaches it, the value it gives.</summary>
public abstract class DialogueBaseNode
{
    /// <summary>An empty marker for ports that only pass control on.</summary>
    public sealed class Connection;

    private readonly Dictionary<string, NodePort> _ports = new();

    /// <summary>The node's id in its graph file.</summary>
    public string Name = "";

    public DialogueGraph? Graph { get; internal set; }

    protected DialogueBaseNode() => DeclarePorts();

    /// <summary>Declares the node's fixed ports.</summary>
    protected virtual void DeclarePorts() { }

    /// <summary>Adds the per-entry ports once the node's settings are read.</summary>
    protected internal virtual void AddDynamicPorts() { }

    /// <summary>Whether a port of this name may be made on demand by a connection (numbered outputs).</summary>
    protected internal virtual bool AcceptsDynamicPort(string name) => false;

    protected NodePort Input(string name) => AddPort(name, false);

    protected NodePort Output(string name) => AddPort(name, true);

    internal NodePort AddPort(string name, bool isOutput)
    {
        if (!_ports.TryGetValue(name, out var port)) _ports[name] = port = new NodePort(this, name, isOutput);
        return port;
    }

    /// <summary>The port of that name, or none.</summary>
    public NodePort? GetPort(string name) => _ports.TryGetValue(name, out var port) ? port : null;

    public IEnumerable<NodePort> Ports => _ports.Values;

    /// <summary>The input value arriving at the named port, or none.</summary>
    public object? GetInputValue(string name) => GetPort(name)?.GetInputValue();

    /// <summary>The name of the node at the far end of the given port's first connection, or none.</summary>
    public virtual object? GetValue(NodePort port) => port.IsConnected ? port.Connections[0].Node.Name : null;

    public abstract void Trigger();

    public virtual float GetNodePlayTime => 0f;

    public static void TriggerAllConnections(NodePort? port)
    {
        if (port == null) return;
        foreach (var connection in port.Connections.ToArray()) connection.Node.Trigger();
    }

    public static void TriggerFirstConnection(NodePort? port)
    {
        if (port is { IsConnected: true }) port.Connections[0].Node.Trigger();
    }

    protected void TriggerAll(string portName) => TriggerAllConnections(GetPort(portName));
}
