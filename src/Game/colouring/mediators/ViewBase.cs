/*
 * Runs the life of a view from asynchronous template load to teardown. Initialize marks the view
 * initialized at once and starts the load; OnTemplateLoaded later instantiates the template, keeps
 * its holder and calls the subclass hooks. Until then RootObj is null, and part lookups and frame
 * callbacks do nothing. Uninitialize runs the closing hooks, then the children's teardown, then
 * destroys the template's root, after which the view can be initialized again.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// One piece of screen in the message tree: loads its template asynchronously under a parent transform, then
/// fetches its parts (<see cref="OnResourceLoaded"/>) and registers its handlers (<see cref="OnInitialize"/>).
/// It owns the child views it creates and tears them down with itself.
/// </summary>
public abstract class ViewBase : MessageTreeNode
{
    protected readonly List<ViewBase> _childViews = new();
    protected TemplateHolder? _templateHolderInstance;
    protected bool _hasInitialized;

    // Counts loads, so a load that completes after the view went is dropped.
    private int _loadGeneration;

    public GameObject? RootObj => _templateHolderInstance != null && !_templateHolderInstance.IsDestroyed ? _templateHolderInstance.GameObject : null;

    public Transform? RootTf => RootObj?.Transform;

    /// <summary>
    /// True from the start of Initialize, so the template may still be loading; RootObj tells
    /// whether it is there.
    /// </summary>
    public bool HasInitialized => _hasInitialized;

    public IReadOnlyList<ViewBase> ChildViews => _childViews;

    public virtual string GetTemplatePath() => "";

    protected virtual void OnResourceLoaded() { }

    protected virtual void OnResourceDestroy() { }

    protected virtual void OnInitialize() { }

    protected virtual void OnUninitialize() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    /// <summary>
    /// An empty templatePath falls back to GetTemplatePath; when that is empty too, nothing is
    /// loaded and neither the hooks nor completion run.
    /// </summary>
    public void Initialize(MessageTreeNode? messageParent, Transform? parentTransform, string? templatePath, Action? completion)
    {
        if (_hasInitialized) return;
        SetTreeParent(messageParent);
        _hasInitialized = true;
        if (_templateHolderInstance != null) return;
        var path = string.IsNullOrEmpty(templatePath) ? GetTemplatePath() : templatePath;
        int generation = ++_loadGeneration;
        if (string.IsNullOrEmpty(path)) return;
        var request = Resources.LoadAsync<Template>(path);
        request.Completed += _ => OnTemplateLoaded(request, generation, parentTransform, completion);
    }

    private void OnTemplateLoaded(ResourceRequest request, int generation, Transform? parentTransform, Action? completion)
    {
        // A first load carries generation 1; Uninitialize raises the counter to 2 and a new
        // Initialize to 3, so the first load's late answer no longer matches and is dropped.
        if (generation != _loadGeneration || !_hasInitialized) return;
        if (request.Asset is not Template template) return;
        // Matches only a parent that was given and has since been destroyed; a null parent passes
        // and the template is instantiated without one.
        if (parentTransform is { IsDestroyed: true }) return;
        var root = template.Instantiate(parentTransform);
        var holder = root.GetComponent<TemplateHolder>();
        if (holder == null)
        {
            // Without a holder the view would keep no reference to this object, so it is destroyed
            // here and completion is not called.
            EngineObject.Destroy(root);
            return;
        }
        _templateHolderInstance = holder;
        // Parts are fetched first because OnInitialize attaches handlers to them.
        OnResourceLoaded();
        OnInitialize();
        completion?.Invoke();
    }

    /// <summary>
    /// Also runs its hooks when the template never arrived, so overrides must cope with parts that
    /// are still null.
    /// </summary>
    public void Uninitialize()
    {
        if (!_hasInitialized) return;
        // Cleared before the hooks, so a nested call returns at once.
        _hasInitialized = false;
        _loadGeneration++;
        // The hooks come before the root is destroyed, so they can still reach the parts to detach
        // from them.
        OnUninitialize();
        OnResourceDestroy();
        ClearTreeChilds();
        DestroyAllCreatedChild();
        if (_templateHolderInstance != null && !_templateHolderInstance.IsDestroyed) EngineObject.Destroy(_templateHolderInstance.GameObject);
        _templateHolderInstance = null;
    }

    /// <summary>Creates a view, starts its template load and puts it in the message parent's tree at once.</summary>
    public static T InstantiateView<T>(MessageTreeNode? messageParent, Transform? parentTransform, string? templatePath = "", Action? completion = null) where T : ViewBase, new()
    {
        var view = new T();
        view.Initialize(messageParent, parentTransform, templatePath, completion);
        messageParent?.AddTreeChild(view);
        return view;
    }

    /// <summary>
    /// The child is recorded here as well as in the message tree; this list drives Show, Hide and
    /// teardown.
    /// </summary>
    public T InstantiateChildView<T>(Transform? parentTransform, string? templatePath = "", Action? completion = null) where T : ViewBase, new()
    {
        var view = InstantiateView<T>(this, parentTransform, templatePath, completion);
        _childViews.Add(view);
        return view;
    }

    public void DestroyChildView(ViewBase? child)
    {
        if (child == null) return;
        RemoveTreeChild(child);
        _childViews.Remove(child);
        child.Uninitialize();
    }

    public void DestroyAllCreatedChild()
    {
        // Goes backwards and checks the index again, because a child's teardown may itself shorten
        // the list.
        for (int i = _childViews.Count - 1; i >= 0; i--)
            if (i < _childViews.Count) _childViews[i].Uninitialize();
        _childViews.Clear();
    }

    /// <summary>
    /// A non-null RootObj implies a live holder, which is why the null check on the holder can be
    /// waived.
    /// </summary>
    public T? GetElement<T>(string shownName) where T : class => RootObj == null ? null : _templateHolderInstance!.GetElement<T>(shownName);

    public T? GetElement<T>(int index) where T : class => RootObj == null ? null : _templateHolderInstance!.GetElement<T>(index);

    /// <summary>
    /// Children are shown before their parent's OnShow; Hide goes the other way round.
    /// </summary>
    public void Show()
    {
        foreach (var child in _childViews.ToArray()) child.Show();
        OnShow();
    }

    public void Hide()
    {
        OnHide();
        foreach (var child in _childViews.ToArray()) child.Hide();
    }

    /// <summary>
    /// A callback given before the template has loaded is dropped, not kept for later, so register
    /// from OnResourceLoaded onwards.
    /// </summary>
    public void RegisterUpdate(Action? callback)
    {
        if (RootObj != null) _templateHolderInstance!.RegisterUpdate(callback);
    }

    public void RegisterLateUpdate(Action? callback)
    {
        if (RootObj != null) _templateHolderInstance!.RegisterLateUpdate(callback);
    }

    public void RegisterFixedUpdate(Action? callback)
    {
        if (RootObj != null) _templateHolderInstance!.RegisterFixedUpdate(callback);
    }
}
