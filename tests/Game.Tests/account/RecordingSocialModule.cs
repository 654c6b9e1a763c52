/*
 * Plays the social app's side of account binding over the static event aggregator. The constructor
 * subscribes one private handler per request event, and each handler only appends a line to Heard,
 * so a test can check what was asked and in which order. The public methods publish the other way,
 * with Name as the first argument. Nothing is answered by itself: a request stays open until the
 * test calls a report method.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Account;

/// <summary>A social-app module that meets the account module only through framework events: it records the requests it hears and answers when told.</summary>
public sealed class RecordingSocialModule : IDisposable
{
    public const string Name = "WeChat";

    public RecordingSocialModule()
    {
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Subscribe(OnStatus);
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Subscribe(OnBind);
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Subscribe(OnUnbind);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Subscribe(OnQrCode);
        KezBaseEventAggregator.GetEvent<OnAccountOpenSocialAppRequested>().Subscribe(OnOpenApp);
    }

    /// <summary>
    /// One line per request in order of arrival: a verb, the sdk and the token, as in "bind WeChat
    /// Bearer t"; "open" lines carry no token.
    /// </summary>
    public List<string> Heard { get; } = new();

    public void Announce(Dictionary<string, string>? texts = null)
        => KezBaseEventAggregator.GetEvent<OnAccountBindingEnabled>().Publish(Name, texts ?? new Dictionary<string, string>());

    public void ReportStatus(bool bound) => KezBaseEventAggregator.GetEvent<OnAccountBindingStatusUpdated>().Publish(Name, bound);

    public void ReportBinding(bool success, string message) => KezBaseEventAggregator.GetEvent<OnAccountBindingComplete>().Publish(Name, success, message);

    public void ReportUnbinding(bool success) => KezBaseEventAggregator.GetEvent<OnAccountUnBindingComplete>().Publish(Name, success);

    public void DeliverQrCode(long expiry, byte[] image) => KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataLoaded>().Publish(Name, expiry, image);

    /// <summary>
    /// The aggregator is reached statically, so a subscription would outlive the test. Delegates
    /// built from the same method and instance compare equal, which lets these calls match the ones
    /// made in the constructor.
    /// </summary>
    public void Dispose()
    {
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Unsubscribe(OnStatus);
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Unsubscribe(OnBind);
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Unsubscribe(OnUnbind);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Unsubscribe(OnQrCode);
        KezBaseEventAggregator.GetEvent<OnAccountOpenSocialAppRequested>().Unsubscribe(OnOpenApp);
    }

    private void OnStatus(string sdk, string token) => Heard.Add("status " + sdk + " " + token);

    private void OnBind(string sdk, string token) => Heard.Add("bind " + sdk + " " + token);

    private void OnUnbind(string sdk, string token) => Heard.Add("unbind " + sdk + " " + token);

    private void OnQrCode(string sdk, string token) => Heard.Add("qr " + sdk + " " + token);

    private void OnOpenApp(string sdk) => Heard.Add("open " + sdk);
}
