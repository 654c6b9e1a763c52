namespace BravikWorld.Tests.HouseActivities;

/// <summary>Where the window tests of the house's activities keep their screenshots.</summary>
internal static class HouseActivityShots
{
    public static string Folder()
    {
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        return results;
    }
}
