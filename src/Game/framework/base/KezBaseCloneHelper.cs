using System.Xml.Serialization;

namespace BravikWorld.Framework;

/// <summary>A deep copy through the XML form of a type: only what the XML writer carries is copied.</summary>
public static class KezBaseCloneHelper
{
    public static T? CloneByXmlSerialization<T>(T source)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var stream = new MemoryStream();
        serializer.Serialize(stream, source);
        stream.Position = 0;
        return serializer.Deserialize(stream) is T copy ? copy : default;
    }
}
