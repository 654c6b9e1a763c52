/*
 * Connects a stored deep link to the class that handles it. Initialize creates a lasting listener
 * object and one instance of each IKezDeepLinker implementation found by reflection. The
 * listener's event on a focus change, or a direct call of TryToRunAccessPoint, leads to
 * RunStoredAccessPoint, which picks a handler by name and runs it. The link itself travels through
 * Preferences: one key holds the access point's name, the other the full URL.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.DeepLinks;

namespace BravikWorld.Device;

/// <summary>
/// Runs the access point a deep link stored: the first handler whose name matches (ignoring case), then both stored
/// keys are deleted, whether or not a handler answered.
/// </summary>
public sealed class KezDeepLinker
{
    public const string ClassName = "KezDeepLinker";
    public const string AccessPointKey = KezDeepLinkShell.AccessPointKey;
    public const string AccessPointURLKey = KezDeepLinkShell.AccessPointURLKey;
    public const string LogTag = "<color=orange>" + ClassName + "</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezDeepLinkerListener? _deepLinkerListener;
    private readonly List<IKezDeepLinker> _deepLinkerAccessPointGates = new();
    /// <summary>
    /// Keeps the last match even after the keys are deleted; a run without a match leaves it
    /// unchanged.
    /// </summary>
    private IKezDeepLinker? _deepLinkerAccessPointGate;
    private bool _isInitialized;

    public static KezDeepLinker Instance => _holder.Value.Linker ??= new KezDeepLinker();

    public string ImplementedAccessPointsLog { get; private set; } = "Implemented AccessPoints:\n";

    /// <summary>The handler run last, if any.</summary>
    public IKezDeepLinker? LastRunAccessPoint => _deepLinkerAccessPointGate;

    public IReadOnlyList<IKezDeepLinker> AccessPoints => _deepLinkerAccessPointGates;

    public static bool HasAccessPointData() => Preferences.HasKey(AccessPointKey);

    public void Initialize()
    {
        if (_isInitialized) return;
        // Set before the setup, so a repeated call neither adds a second listener nor fills the
        // handler list twice.
        _isInitialized = true;
        var holder = new GameObject(KezDeepLinkerListener.CLASS_NAME);
        EngineObject.DontDestroyOnLoad(holder);
        _deepLinkerListener = holder.AddComponent<KezDeepLinkerListener>();
        // The listener raises this only with a stored name and while no framework module is on
        // screen; TryToRunAccessPoint checks for the name alone.
        _deepLinkerListener.OnFindAccessPointParameterData += RunStoredAccessPoint;
        _deepLinkerAccessPointGates.AddRange(KezBaseReflectionHelper.CreateInstance<IKezDeepLinker>());
        foreach (var gate in _deepLinkerAccessPointGates)
            ImplementedAccessPointsLog += " Access point: " + gate.AccessPoint + " |  AccessPointClass: " + gate.GetType().Name + "\n";
        KezLogger.Log(LogTag, "\n" + ImplementedAccessPointsLog);
    }

    /// <summary>
    /// Call it after Initialize: with the handler list still empty, a stored link would be deleted
    /// without being run.
    /// </summary>
    public void TryToRunAccessPoint()
    {
        if (HasAccessPointData()) RunStoredAccessPoint();
    }

    /// <summary>Only in the development editor, which this build never is.</summary>
    public void EditorTestRunAccessPoint(string accessPoint)
    {
        if (!Application.IsEditor) return;
        // Stores only the name; a handler that reads the URL finds whatever that key already
        // holds.
        Preferences.SetString(AccessPointKey, accessPoint);
        RunStoredAccessPoint();
    }

    private void RunStoredAccessPoint()
    {
        foreach (var gate in _deepLinkerAccessPointGates)
        {
            string stored = Preferences.GetString(AccessPointKey);
            // The first match ends the loop, so if two handlers share a name, the one earlier in
            // the list runs.
            if (!string.Equals(stored, gate.AccessPoint, StringComparison.CurrentCultureIgnoreCase)) continue;
            _deepLinkerAccessPointGate = gate;
            // An exception from a handler is logged and goes no further, so the keys are still
            // deleted below.
            try { gate.OnAccessPointTriggered(); }
            catch (Exception e) { KezLogger.LogException(e); }
            KezLogger.Log(LogTag, "Found AccessPoint implementation for parameter " + stored);
            break;
        }
        // Deleted only after the handler has run, because KezDeepLinkAddress.ReadStored reads the
        // URL key during that call. If the keys stayed, the next focus change would run the same
        // link again.
        Preferences.DeleteKey(AccessPointKey);
        Preferences.DeleteKey(AccessPointURLKey);
    }

    /// <summary>
    /// The next use of Instance builds a new linker with no handlers, which needs its own
    /// Initialize.
    /// </summary>
    internal static void ResetForTests() => _holder.Value.Linker = null;

    private sealed class Holder
    {
        public KezDeepLinker? Linker;
    }
}
