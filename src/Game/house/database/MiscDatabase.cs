/*
 * Finds a message entry by exact, case-sensitive name in one serialized record; the first match in
 * list order wins, and an unknown name gives null.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Named messages.</summary>
public sealed class MiscDatabase : GenericDatabase<MiscData>
{
    public MessageEntry? FindMessage(string name) => Database.Messages.FirstOrDefault(m => m.Name == name);
}

[Serializable]
public class MiscData
{
    public List<MessageEntry> Messages = new();
}

[Serializable]
public class MessageEntry
{
    public string Name = "";
    public MessageID MessageID;
    public EngineObject? UserData;
}
