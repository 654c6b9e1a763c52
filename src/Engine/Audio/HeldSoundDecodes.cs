namespace BravikWorld.Engine;

/// <summary>
/// A hold on the decodes ahead of the sounds one thread reads (<see cref="Resources.HoldSoundDecodesAhead"/>), let go
/// of when disposed; the default one holds nothing.
/// </summary>
public readonly struct HeldSoundDecodes : IDisposable
{
    private readonly bool _holds;

    internal HeldSoundDecodes(bool holds) => _holds = holds;

    public void Dispose()
    {
        if (_holds) SoundsDecodedOnLoad.Release();
    }
}
