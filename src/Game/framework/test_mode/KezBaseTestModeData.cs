/*
 * Plain record stored as JSON through its public fields; the read-only properties hand out the
 * same values and are ignored by the serializer, so no value is stored twice. Writers go through
 * the setter interface.
 */
using System.Text.Json.Serialization;
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The tester's saved choices. The field names are the stored format.</summary>
public sealed class KezBaseTestModeData : IKezBaseTestModeDataSetter
{
    [JsonInclude] public bool _isTestModeEnabled;
    /// <summary>
    /// A member missing from the stored JSON keeps its initializer, so an entry without a log level
    /// loads as Full.
    /// </summary>
    [JsonInclude] public KezLogLevel _logLevel = KezLogLevel.Full;
    [JsonInclude] public KezBaseTestModeTierType _testModeTierType = KezBaseTestModeTierType.Production;
    [JsonInclude] public KezBaseTestModeForcedRegion _testModeForcedRegion = KezBaseTestModeForcedRegion.None;

    [JsonIgnore] public bool IsTestModeEnabled => _isTestModeEnabled;

    [JsonIgnore] public KezLogLevel LogLevel => _logLevel;

    [JsonIgnore] public KezBaseTestModeTierType TestModeTierType => _testModeTierType;

    [JsonIgnore] public KezBaseTestModeForcedRegion TestModeForcedRegion => _testModeForcedRegion;

    /// <summary>
    /// Implemented explicitly, so these setters are reached only through a reference typed as the
    /// interface.
    /// </summary>
    bool IKezBaseTestModeDataSetter.IsTestModeEnabled { set => _isTestModeEnabled = value; }

    KezLogLevel IKezBaseTestModeDataSetter.TestMoveLogLevel { set => _logLevel = value; }

    KezBaseTestModeTierType IKezBaseTestModeDataSetter.TestModeTierType { set => _testModeTierType = value; }

    KezBaseTestModeForcedRegion IKezBaseTestModeDataSetter.TestModeForcedRegion { set => _testModeForcedRegion = value; }
}
