namespace BravikWorld.Framework;

/// <summary>A file section of a multipart form: its bytes with a file name and a content type.</summary>
public sealed class KezWebRequestFileSection : KezWebRequestFormSection
{
    public KezWebRequestFileSection(string name, byte[] data, string fileName, string contentType) : base(name, data)
    {
        FileName = fileName;
        ContentType = contentType;
    }

    public string FileName { get; }

    public string ContentType { get; }
}
