/*
 * Names the three stages of module start-up, numbered in order.
 */
namespace BravikWorld.Framework;

public enum ModuleProxyManagerState
{
    PendingModuleInitialization = 0,
    ModulesInitializationInProgress = 1,
    ModulesInitialized = 2,
}
