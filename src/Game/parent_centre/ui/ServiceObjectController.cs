using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>A row of service elements, kept in order (lower first, equal orders in order of arrival).</summary>
public class ServiceObjectController : Behaviour
{
    private readonly List<ServiceObject> _serviceObjects = new();

    public IReadOnlyList<ServiceObject> ServiceObjects => _serviceObjects;

    public void Initialize() => _serviceObjects.Clear();

    public ServiceObject AddNewServiceObject(string id, int order, RectTransform element)
    {
        element.SetParent(Transform, false);
        var serviceObject = new ServiceObject(id, order, element);
        serviceObject.OnServiceRemoved += HandleOnServiceRemoved;
        _serviceObjects.Add(serviceObject);
        Sort();
        GameObject.SetActive(true);
        return serviceObject;
    }

    private void Sort()
    {
        // OrderBy is stable, so equal orders keep the order they arrived in.
        var sorted = _serviceObjects.OrderBy(static s => s.Order).ToList();
        _serviceObjects.Clear();
        _serviceObjects.AddRange(sorted);
        for (int i = 0; i < _serviceObjects.Count; i++) _serviceObjects[i].ObjectTransform.SetSiblingIndex(i);
    }

    private void HandleOnServiceRemoved(ServiceObject serviceObject)
    {
        var element = serviceObject.ObjectTransform;
        if (EngineObject.IsAlive(element)) element.GameObject.SetActive(false);
        serviceObject.OnServiceRemoved -= HandleOnServiceRemoved;
        _serviceObjects.Remove(serviceObject);
        if (EngineObject.IsAlive(element)) DestroyImmediate(element.GameObject);
        // An empty row takes no room, so the other row sits in the middle of the overlay.
        if (_serviceObjects.Count == 0) GameObject.SetActive(false);
    }
}
