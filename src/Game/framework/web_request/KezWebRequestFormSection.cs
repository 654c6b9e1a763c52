namespace BravikWorld.Framework;

/// <summary>One data section of a multipart form.</summary>
public class KezWebRequestFormSection
{
    public KezWebRequestFormSection(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public string Name { get; }

    public byte[] Data { get; }
}
