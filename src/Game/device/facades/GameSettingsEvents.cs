using BravikWorld.Framework;

namespace BravikWorld.Device;

public sealed class OnGameSettingShouldEnable : KezBaseEventBase<KezGameSettingsProxySetting>;

public sealed class OnGameSettingShouldDisable : KezBaseEventBase<KezGameSettingsProxySetting>;
