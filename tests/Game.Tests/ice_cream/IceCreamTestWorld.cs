/*
 * Gives a test its engine and a way to publish ice-cream catalogues built from arrays of flags.
 * The constructor drops the rewards singleton before it creates the engine, and Dispose drops it
 * again before the engine goes. That singleton is static and would carry earned items into the
 * next test, so a world has to be disposed, as a using statement does.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

/// <summary>A headless engine with its own preference store, a fresh rewards store and a published configuration.</summary>
internal sealed class IceCreamTestWorld : IDisposable
{
    public IceCreamTestWorld()
    {
        Wexa2RewardSaveData.DestroySingleton();
        Engine = new TestEngine();
    }

    public TestEngine Engine { get; }

    /// <summary>A configuration whose catalogues hold these entries (true: needs an unlock), published by a game component's start.</summary>
    public IceCreamConfiguration Publish(bool[] cones, bool[] flavours, bool[] patterns, bool[] garnishes, bool[] addons)
    {
        // The place in the array becomes the config index: flavours { false, true } give a free
        // Flavour0 and a Flavour1 that needs an unlock.
        var configuration = new IceCreamConfiguration
        {
            _coneConfigs = cones.Select((locked, i) => new IceCreamConeConfig { Name = "Cone" + i, IsNeedUnlock = locked }).ToArray(),
            _baseLayerConfigs = flavours.Select((locked, i) => new IceCreamBaseLayerConfig { Name = "Flavour" + i, IsNeedUnlock = locked }).ToArray(),
            _patternConfigs = patterns.Select((locked, i) => new IceCreamPatternConfig { Name = "Pattern" + i, IsNeedUnlock = locked }).ToArray(),
            _garnishConfigs = garnishes.Select((locked, i) => new IceCreamGarnishConfig { Name = "Garnish" + i, IsNeedUnlock = locked }).ToArray(),
            _addonConfigs = addons.Select((locked, i) => new IceCreamAddonConfig { Name = "Addon" + i, IsNeedUnlock = locked }).ToArray(),
        };
        var game = new GameObject("Game").AddComponent<Wexa>();
        game._configuration = configuration;
        // The component publishes its configuration when it starts, so a step has to pass before
        // the static property holds it.
        Engine.Step();
        Assert.Same(configuration, Wexa.Configuration);
        return configuration;
    }

    public void Dispose()
    {
        Wexa2RewardSaveData.DestroySingleton();
        Engine.Dispose();
    }
}
