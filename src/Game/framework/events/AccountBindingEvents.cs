namespace BravikWorld.Framework;

// Account binding between the account module and the social module that binds. The first text is the SDK's key or name.

/// <summary>SDK name and its localised messages.</summary>
public sealed class OnAccountBindingEnabled : KezBaseEventBase<string, Dictionary<string, string>>;

/// <summary>SDK key and account token.</summary>
public sealed class OnAccountBindingStatusRequested : KezBaseEventBase<string, string>;

/// <summary>SDK key and whether the account is bound.</summary>
public sealed class OnAccountBindingStatusUpdated : KezBaseEventBase<string, bool>;

public sealed class OnAccountBindingQRCodeDataRequested : KezBaseEventBase<string, string>;

/// <summary>SDK name, expiry time and the QR-code image.</summary>
public sealed class OnAccountBindingQRCodeDataLoaded : KezBaseEventBase<string, long, byte[]>;

public sealed class OnAccountBindingQRCodeDataRequestFailed : KezBaseEventBase<string>;

/// <summary>SDK name, number of bound checks and the interval between checks.</summary>
public sealed class OnAccountBindingScanQRCodeTimeLimitationDataLoaded : KezBaseEventBase<string, int, int>;

public sealed class OnAccountBindingRequested : KezBaseEventBase<string, string>;

public sealed class OnAccountBindingSDKNotInstalled : KezBaseEventBase<string>;

public sealed class OnAccountBindingCanceled : KezBaseEventBase<string>;

/// <summary>SDK name, success and a message text.</summary>
public sealed class OnAccountBindingComplete : KezBaseEventBase<string, bool, string>;

public sealed class OnAccountUnBindingRequested : KezBaseEventBase<string, string>;

public sealed class OnAccountUnBindingComplete : KezBaseEventBase<string, bool>;

public sealed class OnAccountOpenSocialAppRequested : KezBaseEventBase<string>;
