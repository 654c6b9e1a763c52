/*
 * Holds two lists of drags and drives them from the engine's callbacks: Update calls KezUpdate on
 * one list, FixedUpdate calls KezFixedUpdate on the other. Instance creates the manager on first
 * use, while Awake also accepts one that already sits in a scene. A drag is stepped only between
 * its register and unregister calls, and the two lists are independent of each other.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Steps every touched drag each frame and every physics drag each physics step.</summary>
public sealed class KezDragManager : Behaviour
{
    /// <summary>
    /// Only the starting capacity of the lists, not a limit: a seventeenth drag makes them grow.
    /// </summary>
    public const int maximumTouchesCount = 16;

    private static KezDragManager? instance;
    private static bool initialized;

    public readonly List<KezDrag> listKezUpdate = new(maximumTouchesCount);
    public readonly List<KezDrag> listKezFixedUpdate = new(maximumTouchesCount);

    public static KezDragManager Instance
    {
        get
        {
            if (!initialized || instance == null)
            {
                var owner = new GameObject("KezDragManager");
                DontDestroyOnLoad(owner);
                instance = owner.AddComponent<KezDragManager>();
                initialized = true;
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        // A manager of an ended engine host reads as gone, so only a live one keeps its place.
        if (initialized && instance != null && instance != this)
        {
            // The extra manager goes with its whole GameObject, so the first one keeps its
            // registered drags.
            Destroy(GameObject);
            return;
        }
        instance = this;
        initialized = true;
    }

    /// <summary>
    /// Duplicates are not filtered: a drag added twice is stepped twice per frame, and each removal
    /// takes out one entry.
    /// </summary>
    public void RegisterKezUpdate(KezDrag drag) => listKezUpdate.Add(drag);

    public void UnRegisterKezUpdate(KezDrag drag) => listKezUpdate.Remove(drag);

    public void RegisterKezFixedUpdate(KezDrag drag) => listKezFixedUpdate.Add(drag);

    public void UnRegisterKezFixedUpdate(KezDrag drag) => listKezFixedUpdate.Remove(drag);

    protected override void Update()
    {
        // Count is read anew on each turn, so a drag appended during the loop is still stepped in
        // this pass.
        for (int i = 0; i < listKezUpdate.Count; i++) listKezUpdate[i].KezUpdate();
    }

    protected override void FixedUpdate()
    {
        for (int i = 0; i < listKezFixedUpdate.Count; i++) listKezFixedUpdate[i].KezFixedUpdate();
    }
}
