namespace BravikWorld.ParentCentre;

/// <summary>
/// The news tile beside the entry button. It keeps the news section it is given; the tile itself is not built yet,
/// so it never comes on screen and showing or hiding it changes nothing.
/// </summary>
public sealed class KezMyCenterNewsPage
{
    private bool _launched;

    /// <summary>Raised whenever <see cref="IsOnScreen"/> changes.</summary>
    public event Action? OnUIToggled;

    public bool IsOnScreen { get; private set; }

    public KezMyCenterNewsPageData NewsPageData { get; private set; } = new();

    public bool IsLaunched => _launched;

    public void Launch() => _launched = true;

    public void ApplyBackendData(KezMyCenterNewsPageData data) => NewsPageData = data;

    public void AnimateInNewsPage()
    {
    }

    public void AnimateInNewsPageInstantly()
    {
    }

    public void AnimateOutNewsPage()
    {
    }

    public void AnimateOutNewsPageInstantly()
    {
    }

    public void SendToBackground()
    {
    }

    public void ReturnToForeground()
    {
    }

    public void Dispose()
    {
        _launched = false;
        if (!IsOnScreen) return;
        IsOnScreen = false;
        OnUIToggled?.Invoke();
    }
}
