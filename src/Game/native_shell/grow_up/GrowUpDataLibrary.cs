using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>The growth system's tuning: experience by mode and the level page's tubes, in level order.</summary>
public sealed class GrowUpDataLibrary : DataAsset
{
    public const string LibraryPath = "GrowUpDataLibrary";

    public List<GrowUpExperienceLibrary> ExperienceLibraries = new();
    public List<GrowUpTubeLibrary> TubeLibraries = new();

    public static GrowUpDataLibrary? Load() => DataAssets.Load<GrowUpDataLibrary>(LibraryPath);

    public GrowUpExperienceLibrary? ExperienceOf(ExperienceModeEnum mode) => ExperienceLibraries.Find(e => e.ExpMode == mode);
}
