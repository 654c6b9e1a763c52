using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The preference store as a fresh start of the game sees it: what was saved to the file, nothing held in memory.</summary>
public static class StoredPreferences
{
    public static void ReloadFromDisk() => Preferences.Unload();
}
