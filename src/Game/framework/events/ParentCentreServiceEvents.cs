namespace BravikWorld.Framework;

// Service tiles of the parent centre. The argument is the service id.

public sealed class OnServiceRemovalRequested : KezBaseEventBase<string>;

public sealed class OnServiceOpened : KezBaseEventBase<string>;

public sealed class OnServiceClosed : KezBaseEventBase<string>;

public sealed class OnServicesCanLoad : KezBaseEventBase;

public sealed class OnServicesCanUnload : KezBaseEventBase;

public sealed class OnAllServicesCanEnable : KezBaseEventBase;

public sealed class OnAllServicesDisabled : KezBaseEventBase;
