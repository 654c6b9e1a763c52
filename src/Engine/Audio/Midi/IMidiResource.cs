namespace BravikWorld.Engine;

/// <summary>Where the synthesizer's loaders read a sound bank or a MIDI file from.</summary>
public interface IMidiResource
{
    bool ReadAllowed();

    bool WriteAllowed();

    bool DeleteAllowed();

    string GetName();

    Stream OpenResourceForRead();

    Stream OpenResourceForWrite();

    void DeleteResource();
}
