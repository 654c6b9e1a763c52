using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Mascots.Dialogue;

namespace BravikWorld.Mascots;

/// <summary>
/// A dialogue authored as a node graph; <see cref="Current"/> is the line being said. As a data asset it is read
/// from its file's own layout (see <see cref="DialogueGraphLoader"/>).
/// </summary>
public class DialogueGraph : DataAsset, ISelfReadingDataAsset
{
    public readonly List<DialogueBaseNode> Nodes = new();

    public Dialogue.Chat? Current { get; internal set; }

    /// <summary>Starts again from the first entry node; with none, nothing happens.</summary>
    public void Restart()
    {
        Current = null;
        Nodes.OfType<Entry>().FirstOrDefault()?.Trigger();
    }

    public void AnswerQuestion(Dialogue.Chat.Answer answer) => Current?.AnswerQuestion(answer);

    public T Add<T>(T node, string? name = null) where T : DialogueBaseNode
    {
        if (name != null) node.Name = name;
        node.Graph = this;
        node.AddDynamicPorts();
        Nodes.Add(node);
        return node;
    }

    /// <summary>Connects an output port of one node to an input port of another.</summary>
    public void Connect(DialogueBaseNode from, string fromPort, DialogueBaseNode to, string toPort)
    {
        var output = from.GetPort(fromPort) ?? (from.AcceptsDynamicPort(fromPort) ? from.AddPort(fromPort, true) : null)
            ?? throw new InvalidOperationException("Dialogue " + Name + ": node " + from.Name + " has no port " + fromPort + ".");
        var input = to.GetPort(toPort) ?? throw new InvalidOperationException("Dialogue " + Name + ": node " + to.Name + " has no port " + toPort + ".");
        output.Connect(input);
    }

    void ISelfReadingDataAsset.ReadFile(JsonElement root)
    {
        try
        {
            DialogueGraphLoader.Fill(this, JsonNode.Parse(root.GetRawText())!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
