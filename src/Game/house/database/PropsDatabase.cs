/*
 * Keeps scene props in a list keyed by a serialized byte identifier, and compares these
 * identifiers by content. Contained and RemoveFromDb both rely on ByteArrayCompare, so they agree
 * on which entries match.
 */
namespace BravikWorld.House;

/// <summary>Scene props by their persistent identifiers, so dialogues can start their animations.</summary>
public sealed class PropsDatabase : ListGenericDatabase<PropsData>
{
    public override string[] ListEntryNames() => Database.Select(static p => p.Name).ToArray();

    public bool Contained(byte[]? guid) => Database.Any(p => ByteArrayCompare(p.SerializedGuid, guid));

    /// <summary>Removes the last entry with that identifier.</summary>
    public void RemoveFromDb(byte[]? guid)
    {
        int index = Database.FindLastIndex(p => ByteArrayCompare(p.SerializedGuid, guid));
        if (index >= 0) Database.RemoveAt(index);
    }

    public static bool ByteArrayCompare(byte[]? a1, byte[]? a2)
    {
        // Null matches only null, so a null identifier differs from an empty array. Contents are
        // compared because == on arrays would only test whether both are the same object.
        if (a1 == null || a2 == null) return a1 == null && a2 == null;
        return a1.AsSpan().SequenceEqual(a2);
    }
}

[Serializable]
public class PropsData
{
    public string Name = "";
    public byte[] SerializedGuid = Array.Empty<byte>();

    public PropsData()
    {
    }

    public PropsData(string name, byte[] serializedGuid)
    {
        Name = name;
        SerializedGuid = serializedGuid;
    }
}
