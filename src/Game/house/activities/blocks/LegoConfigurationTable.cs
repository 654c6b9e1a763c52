/*
 * Holds the constructions that LegoController copies in Initialize and draws from; a null slot
 * makes it fall back on its _callbackConfig.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The constructions the building-block activity draws from.</summary>
public class LegoConfigurationTable : DataAsset
{
    public const string LegoConfigurationLibraryName = "LegoConfigurationLibrary";

    [SerializeField] private LegoConfiguration?[] _legoConfigurations = [];

    public LegoConfiguration?[] LegoConfigurations { get => _legoConfigurations; set => _legoConfigurations = value; }
}
