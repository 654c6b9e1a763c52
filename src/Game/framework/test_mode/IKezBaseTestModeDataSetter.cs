using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The write side of the test-mode record; only the data manager uses it.</summary>
public interface IKezBaseTestModeDataSetter
{
    bool IsTestModeEnabled { set; }

    KezLogLevel TestMoveLogLevel { set; }

    KezBaseTestModeTierType TestModeTierType { set; }

    KezBaseTestModeForcedRegion TestModeForcedRegion { set; }
}
