using BravikWorld.Engine;

namespace BravikWorld.Framework;

// Service tiles of the parent centre. The first argument is always the service id.

/// <summary>A service offers a big tile: service id, order, the tile's rectangle.</summary>
public sealed class OnPrimaryServiceInitialized : KezBaseEventBase<string, int, RectTransform>;

/// <summary>A service offers a small tile: service id, order, the tile's content (may be none), the tap handler.</summary>
public sealed class OnSecondaryServiceInitialized : KezBaseEventBase<string, int, RectTransform?, Action>;

/// <summary>A small tile that handles its own taps: service id, order, the tile's rectangle.</summary>
public sealed class OnCustomSecondaryServiceInitialized : KezBaseEventBase<string, int, RectTransform>;

public sealed class OnServiceRemovalRequested : KezBaseEventBase<string>;

public sealed class OnServiceOpened : KezBaseEventBase<string>;

public sealed class OnServiceClosed : KezBaseEventBase<string>;

public sealed class OnServicesCanLoad : KezBaseEventBase;

public sealed class OnServicesCanUnload : KezBaseEventBase;

public sealed class OnAllServicesCanEnable : KezBaseEventBase;

public sealed class OnAllServicesDisabled : KezBaseEventBase;
