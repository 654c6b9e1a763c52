namespace BravikWorld.Menu;

/// <summary>One scene switch the menu asks for: the scene by name, the loader look and the kind of scene left.</summary>
public sealed record MenuSceneRequest(string Scene, int LoaderType, int LastSceneType, bool ManualFadeOut, bool Animated, bool Forced);
