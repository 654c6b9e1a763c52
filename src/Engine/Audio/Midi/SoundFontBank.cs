namespace BravikWorld.Engine;

/// <summary>A parsed SoundFont (SF2) bank, shareable between synthesizers.</summary>
public sealed class SoundFontBank
{
    /// <summary>The General MIDI bank from Debian's timgm6mb-soundfont package.</summary>
    public const string DefaultPath = "/usr/share/sounds/sf2/TimGM6mb.sf2";

    /// <summary>The same bank as a raw-bytes data asset of the assets folder.</summary>
    public const string DefaultAssetName = "Midi/TimGM6mb.sf2";

    private SoundFontBank(string name, MeltySynth.SoundFont soundFont)
    {
        Name = name;
        SoundFont = soundFont;
    }

    public string Name { get; }

    internal MeltySynth.SoundFont SoundFont { get; }

    public int PresetCount => SoundFont.Presets.Count;

    public static SoundFontBank FromBytes(string name, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return FromStream(name, stream);
    }

    public static SoundFontBank FromStream(string name, Stream stream)
    {
        try { return new SoundFontBank(name, new MeltySynth.SoundFont(stream)); }
        catch (Exception e) when (e is not IOException)
        {
            throw new InvalidDataException($"'{name}' is not a readable SoundFont: {e.Message}", e);
        }
    }

    /// <summary>Reads the bank a resource adapter opens.</summary>
    public static SoundFontBank FromResource(IMidiResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        using var stream = resource.OpenResourceForRead();
        return FromStream(resource.GetName(), stream);
    }

    public static SoundFontBank FromFile(string path)
    {
        using var stream = File.OpenRead(path);
        return FromStream(Path.GetFileName(path), stream);
    }
}
