namespace BravikWorld.Mascots.Dialogue;

/// <summary>An event of the periodic event database: its category and its index in it.</summary>
[Serializable]
public class EventSelection
{
    public int CategoryId;
    public int EventId;
}
