namespace BravikWorld.App;

/// <summary>The scene controller of a scene whose screens are not built yet: the base behaviour only.</summary>
public sealed class PlaceholderSceneController : BravikWorld.Shell.Scene
{
}
