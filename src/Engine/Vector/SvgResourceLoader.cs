using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>Teaches <see cref="Resources"/> to load ".svg" files as <see cref="SvgPicture"/>s when the engine loads.</summary>
internal static class SvgResourceLoader
{
#pragma warning disable CA2255 // The loader must exist before any game code asks for a picture.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
        => Resources.RegisterLoader<SvgPicture>(new[] { ".svg" }, static (name, file) => SvgPicture.FromFile(file, name));
}
