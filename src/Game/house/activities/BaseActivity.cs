/*
 * Carries an activity from template to running clone and on to its stop. ActivityManager calls
 * CreateAndPlaceOnFloor on the template, then Setup and StartActivity on the clone. Subclasses
 * fill the empty hooks, and removing the object is left to them, since StopActivity does not call
 * RemoveInstance.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A play set that shows up in the house on request; also stored as a template the manager clones.</summary>
public class BaseActivity : Behaviour
{
    public Vector2 SpawnOffset = new(-4f, 0f);

    /// <summary>In front of the camera on the floor where it stands.</summary>
    public virtual Vector3 SpawnPosition()
    {
        // A camera at x 10 over a floor at y 0 gives (6, 0) with the default offset; without a
        // camera or floor that coordinate counts as 0.
        var camera = Camera.Main;
        float x = camera != null ? camera.Transform.Position.X : 0f;
        var controller = FindFirstObjectByType<CameraController>();
        float y = controller != null && controller.CurrentFloorLevel != null ? controller.CurrentFloorLevel.Transform.Position.Y : 0f;
        return new Vector3(x + SpawnOffset.X, y + SpawnOffset.Y, 0f);
    }

    public virtual void Setup()
    {
    }

    public virtual void ActivityStarted()
    {
    }

    public virtual void ActivityStopped()
    {
    }

    public BaseActivity CreateAndPlaceOnFloor()
    {
        var clone = Instantiate(GameObject);
        clone.Transform.Position = SpawnPosition();
        clone.SetActive(true);
        // Looking up the template's runtime type finds the same subclass on the clone.
        return clone.GetComponent(GetType()) as BaseActivity ?? clone.GetComponent<BaseActivity>()!;
    }

    public void StartActivity()
    {
        ActivityStarted();
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Toys, GenericAnalyticsParam.Time);
    }

    public void StopActivity()
    {
        ActivityStopped();
        // ActivityManager forgets its current activity on this message, so it can make the next
        // one.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StopActivity, MessageReceiverID.UNLINKED);
        // Ends the time measurement that StartActivity began, so the two calls belong in pairs.
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Toys, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.Toys.ToString(), new Dictionary<string, object?>
        {
            [AnalParam.ToysName.ToString()] = GameObject.Name,
            [AnalParam.Time.ToString()] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsType.Sensor);
    }

    public void RemoveInstance() => Destroy(GameObject);
}
