using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The scene's one test-mode message component; it has no state of its own.</summary>
public sealed class TestModeMessage : ComponentSingleton<TestModeMessage>;
