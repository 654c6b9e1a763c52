using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>The mini-game scene's engine name, as the App registers its scene file.</summary>
public static class PlayablesRoute
{
    public const string PlayablesScene = nameof(SceneID.Playables);
}
