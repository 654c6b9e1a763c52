namespace BravikWorld.Engine;

/// <summary>
/// Turns the device's fingers and the mouse into touches with phases, once per input sample.
/// A finger ends (or is cancelled) for one frame, then is gone. With multi-touch off, a finger that comes
/// down while another is tracked is ignored until it lifts.
/// </summary>
internal sealed class TouchTracker
{
    public const float MouseMoveThreshold = 1f;
    public const float TapInterval = 0.5f;
    public const float TapRadius = 40f;

    private sealed class Contact
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 Start;
        public int TapCount;
        public bool Gone;
    }

    private readonly List<Contact> _contacts = new();
    // Contacts of lifted fingers, for the next fingers to come down.
    private readonly Stack<Contact> _spareContacts = new();
    private readonly HashSet<int> _ignored = new();
    private readonly List<Touch> _touches = new();
    private readonly List<(int FingerId, Vector2 Position)> _down = new();
    private (Vector2 Position, float Time, int Count)? _lastTap;

    public IReadOnlyList<Touch> Touches => _touches;

    public void Sample(RawInputState device, bool multiTouch, float now, float deltaTime)
    {
        _touches.Clear();
        var down = _down;
        down.Clear();
        down.AddRange(device.Touches);
        if (device.MousePresent && device.MouseButtons[0]) down.Add((Input.MouseFingerId, device.MousePosition));

        // Contacts stay in the order their fingers came down, so the first touch is the oldest.
        foreach (var contact in _contacts)
        {
            bool cancelled = device.CancelledTouches.Contains(contact.FingerId);
            int at = IndexOf(down, contact.FingerId);
            if (at >= 0 && !cancelled)
            {
                Track(contact, down[at].Position, deltaTime);
                continue;
            }
            // A cancelled finger still on the glass is ignored until it lifts.
            if (at >= 0) _ignored.Add(contact.FingerId);
            var last = at >= 0 ? down[at].Position : contact.Position;
            var endDelta = last - contact.Position;
            contact.Position = last;
            contact.Gone = true;
            Add(contact, cancelled ? TouchPhase.Cancelled : TouchPhase.Ended, endDelta, deltaTime);
            if (!cancelled) _lastTap = (last, now, contact.TapCount);
        }
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            if (!_contacts[i].Gone) continue;
            _spareContacts.Push(_contacts[i]);
            _contacts.RemoveAt(i);
        }
        device.CancelledTouches.Clear();
        if (_ignored.Count > 0) _ignored.RemoveWhere(id => IndexOf(_down, id) < 0);

        foreach (var (fingerId, position) in down)
        {
            if (_ignored.Contains(fingerId) || IsTracked(fingerId)) continue;
            if (!multiTouch && _contacts.Count > 0)
            {
                _ignored.Add(fingerId);
                continue;
            }
            var contact = _spareContacts.Count > 0 ? _spareContacts.Pop() : new Contact();
            contact.FingerId = fingerId;
            contact.Position = position;
            contact.Start = position;
            contact.TapCount = NextTapCount(position, now);
            contact.Gone = false;
            _contacts.Add(contact);
            Add(contact, TouchPhase.Began, Vector2.Zero, 0f);
        }
    }

    private static int IndexOf(List<(int FingerId, Vector2 Position)> fingers, int fingerId)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].FingerId == fingerId) return i;
        return -1;
    }

    private bool IsTracked(int fingerId)
    {
        foreach (var contact in _contacts)
            if (contact.FingerId == fingerId) return true;
        return false;
    }

    private void Track(Contact contact, Vector2 position, float deltaTime)
    {
        var delta = position - contact.Position;
        bool isMouse = contact.FingerId == Input.MouseFingerId;
        bool moved = isMouse ? delta.Magnitude > MouseMoveThreshold : delta != Vector2.Zero;
        // Below the threshold the mouse keeps its last moved position, so slow drags still add up.
        if (moved || !isMouse) contact.Position = position;
        Add(contact, moved ? TouchPhase.Moved : TouchPhase.Stationary, moved ? delta : Vector2.Zero, deltaTime);
    }

    public void Reset()
    {
        _contacts.Clear();
        _ignored.Clear();
        _touches.Clear();
        _lastTap = null;
    }

    private int NextTapCount(Vector2 position, float now)
    {
        if (_lastTap is { } tap && now - tap.Time <= TapInterval && (position - tap.Position).Magnitude <= TapRadius) return tap.Count + 1;
        return 1;
    }

    private void Add(Contact contact, TouchPhase phase, Vector2 delta, float deltaTime) => _touches.Add(new Touch
    {
        FingerId = contact.FingerId,
        Phase = phase,
        Position = contact.Position,
        RawPosition = contact.Start,
        DeltaPosition = delta,
        DeltaTime = deltaTime,
        TapCount = contact.TapCount,
    });
}
