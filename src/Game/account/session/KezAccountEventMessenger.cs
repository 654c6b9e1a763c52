/*
 * Relays account events between parts that hold no reference to one another: a sender calls a Send
 * method, and the matching event runs its subscribers. Delivery is synchronous, so the Send call
 * returns only after the handlers have run, and an exception from one reaches the sender and stops
 * the handlers after it. With no subscriber the call does nothing, and nothing is kept for later,
 * so a listener must subscribe before the event is sent.
 */
namespace BravikWorld.Account;

/// <summary>The account module's internal notice board: steps, the facade and the provider manager hear of each other here.</summary>
public sealed class KezAccountEventMessenger
{
    public event Action<string, KezAccountOpenConfig>? OnOpenAccountModule;

    public event Action<string>? OnThirdPartyAccountServiceSelectedForAction;

    /// <summary>
    /// Carries the provider id first and the login data second; both are strings, so swapped
    /// arguments would still compile.
    /// </summary>
    public event Action<string, string>? OnThirdPartyAccountLoginSuccessful;

    public event Action? OnThirdPartyAccountServiceFlowCompleted;

    public event Action? OnInitialAccountModuleIsOutOffScreen;

    public event Action? OnFailedToLaunchOnline;

    public event Action? OnLoginOrSignupFlowCompleted;

    public event Action? OnCloseSuspendedPopup;

    public void SendOnOpenAccountModuleEvent(string accessPoint, KezAccountOpenConfig config) => OnOpenAccountModule?.Invoke(accessPoint, config);

    public void SendOnThirdPartyAccountServiceSelectedForActionEvent(string providerId) => OnThirdPartyAccountServiceSelectedForAction?.Invoke(providerId);

    public void SendOnThirdPartyAccountLoginSuccessfulEvent(string providerId, string loginData) => OnThirdPartyAccountLoginSuccessful?.Invoke(providerId, loginData);

    public void SendOnThirdPartyAccountServiceFlowCompletedEvent() => OnThirdPartyAccountServiceFlowCompleted?.Invoke();

    public void SendOnInitialAccountModuleIsOutOffScreenEvent() => OnInitialAccountModuleIsOutOffScreen?.Invoke();

    public void SendOnFailedToLaunchOnline() => OnFailedToLaunchOnline?.Invoke();

    public void SendOnLoginOrSignupFlowCompletedEvent() => OnLoginOrSignupFlowCompleted?.Invoke();

    public void SendOnCloseSuspendedPopup() => OnCloseSuspendedPopup?.Invoke();
}
