/*
 * Registers the .wav and .ogg loader with Resources from a module initializer, so no start-up code
 * has to call it.
 */
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>Teaches <see cref="Resources"/> to load sounds when the engine assembly loads.</summary>
internal static class AudioClipLoader
{
#pragma warning disable CA2255 // the engine's own loaders register at start-up
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
        => Resources.RegisterLoader<AudioClip>([".wav", ".ogg"], static (name, file) =>
        {
            // A WAV is decoded whole here; an OGG only has its header read.
            var clip = AudioClip.Decode(name, File.ReadAllBytes(file));
            SoundsDecodedOnLoad.Offer(clip);
            return clip;
        });
}
