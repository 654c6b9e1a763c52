/*
 * Pairs the looks for the on and off states, fixed at construction, so the panel can pick one by
 * the saved flag.
 */
namespace BravikWorld.Framework;

/// <summary>The test-mode toggle's two looks.</summary>
public sealed class KezBaseTestModeButtonSettings(KezBaseTestModeButtonConfig enabledButtonConfig, KezBaseTestModeButtonConfig disabledButtonConfig)
{
    public KezBaseTestModeButtonConfig EnabledButtonConfig { get; } = enabledButtonConfig;

    public KezBaseTestModeButtonConfig DisabledButtonConfig { get; } = disabledButtonConfig;
}
