using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// The binding QR code of a page: its decoded texture, the expiry countdown and the binding-status polls, both on real
/// time. Starting either stops the running one of its kind first.
/// </summary>
internal sealed class KezAccountQRCodeTimers
{
    private readonly Behaviour _owner;
    private readonly Action _onExpired;
    private Coroutine? _expiry;
    private Coroutine? _poll;

    public KezAccountQRCodeTimers(Behaviour owner, Action onExpired)
    {
        _owner = owner;
        _onExpired = onExpired;
    }

    public Texture2D? Texture { get; private set; }

    public int BoundCheckTimes { get; set; }

    public int BoundCheckInterval { get; set; }

    public bool IsRunning => _expiry != null || _poll != null;

    /// <summary>Takes the poll numbers and the code the account's binding manager holds, then applies the code.</summary>
    public void ApplyBindingManagerData(Action<long, byte[]> applyQRCodeData)
    {
        var binding = KezAccount.Instance?.BindingManager;
        if (binding == null) return;
        BoundCheckTimes = binding.BoundCheckTimes;
        BoundCheckInterval = binding.BoundCheckInterval;
        applyQRCodeData(binding.QRCodeExpireTime, binding.QRCodeByes);
    }

    /// <summary>Replaces the texture with the decoded bytes and restarts both timers, whether or not the bytes decode.</summary>
    public void Apply(RawImage? image, long expireSeconds, byte[] bytes)
    {
        if (Texture != null) EngineObject.DestroyImmediate(Texture);
        // The engine has no empty texture; a 1x1 one takes the picture's size when it decodes.
        Texture = new Texture2D(1, 1, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Clamp, FilterMode = FilterMode.Point };
        Texture.Apply();
        Texture.LoadImage(bytes ?? []);
        if (image != null)
        {
            image.Texture = Texture;
            image.GameObject.SetActive(true);
        }
        StartExpiry(expireSeconds);
        StartPolling();
    }

    public void Stop()
    {
        if (_expiry != null) _owner.StopCoroutine(_expiry);
        if (_poll != null) _owner.StopCoroutine(_poll);
        _expiry = null;
        _poll = null;
    }

    public void DestroyTexture()
    {
        if (Texture != null) EngineObject.Destroy(Texture);
        Texture = null;
    }

    private void StartExpiry(long seconds)
    {
        if (_expiry != null) _owner.StopCoroutine(_expiry);
        _expiry = null;
        if (seconds <= 0)
        {
            Expire();
            return;
        }
        _expiry = _owner.StartCoroutine(CountDown(seconds));
    }

    private void StartPolling()
    {
        if (_poll != null) _owner.StopCoroutine(_poll);
        _poll = _owner.StartCoroutine(Poll(BoundCheckTimes, BoundCheckInterval));
    }

    private IEnumerator CountDown(long seconds)
    {
        while (seconds >= 1)
        {
            yield return new WaitForSecondsRealtime(1f);
            seconds--;
        }
        _expiry = null;
        Expire();
    }

    private IEnumerator Poll(int times, int interval)
    {
        while (times >= 1)
        {
            yield return new WaitForSecondsRealtime(interval);
            times--;
            var account = KezAccount.Instance;
            if (account != null) account.BindingManager.RequestAccountBindingStatus(account.AccountManager.GetAccountToken());
        }
        _poll = null;
    }

    private void Expire()
    {
        Stop();
        _onExpired();
    }
}
