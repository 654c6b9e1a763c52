namespace BravikWorld.Framework;

// Start-up and module events. Text arguments are module keys.

/// <summary>Test mode was switched; the argument is whether it is on now.</summary>
public sealed class OnTestModeToggledEvent : KezBaseEventBase<bool>;

public sealed class OnTestModeHiddenEvent : KezBaseEventBase;

public sealed class OnAllModulesInitializedEvent : KezBaseEventBase;

public sealed class OnUtilitiesAndModulesLaunchStartingEvent : KezBaseEventBase;

public sealed class OnUtilitiesAndModulesLaunchedEvent : KezBaseEventBase;

public sealed class OnModuleInitializedEvent : KezBaseEventBase<string>;

public sealed class OnModuleLaunchedEvent : KezBaseEventBase<string>;

/// <summary>A module came on screen (true) or left it (false).</summary>
public sealed class OnModuleOnScreenEvent : KezBaseEventBase<string, bool>;

/// <summary>The module with this key wants the screen.</summary>
public sealed class OnModuleScreenRequestEvent : KezBaseEventBase<string>;

public sealed class OnModuleScreenGrantedEvent : KezBaseEventBase<string>;

public sealed class OnModuleScreenDeniedEvent : KezBaseEventBase<string>;
