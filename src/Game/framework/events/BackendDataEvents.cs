namespace BravikWorld.Framework;

// Backend configuration fetch and the per-module hand-out. Module data events carry the module's section as JSON text.

public sealed class OnDataFetchStartedEvent : KezBaseEventBase;

public sealed class OnDataFetchNotAllowedEvent : KezBaseEventBase;

/// <summary>The fetch failed; the argument is the error code.</summary>
public sealed class OnDataFetchFailureEvent : KezBaseEventBase<int>;

public sealed class OnDataReFetchRequestedEvent : KezBaseEventBase;

public sealed class OnDataFetchedEvent : KezBaseEventBase;

public sealed class OnGameDataReceivedEvent : KezBaseEventBase;

public sealed class OnAllDataReceivedEvent : KezBaseEventBase;

public sealed class OnMyCenterDataReceivedEvent : KezBaseEventBase<string>;

public sealed class OnCPReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnCP3ReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnAccountReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnUpdaterReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnWeChatReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnHuaweiReceiveDataEvent : KezBaseEventBase<string>;

public sealed class OnParentsLockDataEvent : KezBaseEventBase<string>;

public sealed class OnCustomGameReceiveDataEvent : KezBaseEventBase<string>;

/// <summary>Advertising id (OAID), IMEI and Android id.</summary>
public sealed class OnAndroidDeviceIdUpdateEvent : KezBaseEventBase<string, string, string>;
