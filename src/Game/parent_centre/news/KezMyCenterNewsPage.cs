namespace BravikWorld.ParentCentre;

/// <summary>
/// The news tile beside the entry button. Its data manager keeps the news section and the entry this start shows;
/// the tile itself is not built yet, so it never comes on screen and showing or hiding it changes nothing.
/// </summary>
public sealed class KezMyCenterNewsPage
{
    private readonly NewsPageDataManager _dataManager = new();
    private bool _launched;

    public KezMyCenterNewsPage() => _dataManager.Initialize();

    /// <summary>Raised whenever <see cref="IsOnScreen"/> changes.</summary>
    public event Action? OnUIToggled;

    public bool IsOnScreen { get; private set; }

    public KezMyCenterNewsPageData NewsPageData => _dataManager.NewsPageData;

    public NewsPageDataManager DataManager => _dataManager;

    public bool IsLaunched => _launched;

    public void Launch() => _launched = true;

    public void ApplyBackendData(KezMyCenterNewsPageData data) => _dataManager.ApplyBackendData(data);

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
