namespace Gubbo.Engine.Platform;

/// <summary>
/// An advert service's listeners and the notifications waiting for them. A service queues here from any of its
/// calls and delivers only from its pump, on the main loop between frames, so a listener may change the scene
/// freely; each notification goes to the listeners registered when it is delivered.
/// </summary>
public sealed class AdvertNotifications
{
    private readonly List<IAdvertListener> _listeners = new();
    private readonly List<IAdvertListener> _delivering = new();
    private readonly Queue<AdvertNotification> _pending = new();

    public int Pending => _pending.Count;

    public void AddListener(IAdvertListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener) => _listeners.Remove(listener);

    public void Ready(string placementId) => _pending.Enqueue(new(AdvertNotificationKind.Ready, placementId));

    public void Error(string message) => _pending.Enqueue(new(AdvertNotificationKind.Error, message));

    public void Started(string placementId) => _pending.Enqueue(new(AdvertNotificationKind.Started, placementId));

    public void Finished(string placementId, ShowResult result) =>
        _pending.Enqueue(new(AdvertNotificationKind.Finished, placementId, result));

    /// <summary>
    /// Hands out everything queued, including what the listeners queue meanwhile. With <paramref name="contain"/>,
    /// a listener's failure goes there and the other listeners are still notified; without, it propagates.
    /// </summary>
    public void Deliver(Action<IAdvertListener, string, Exception>? contain = null)
    {
        while (_pending.TryDequeue(out var note))
        {
            // A listener may remove itself or another one while notified; the removed ones hear no more.
            _delivering.Clear();
            _delivering.AddRange(_listeners);
            foreach (var listener in _delivering)
            {
                if (!_listeners.Contains(listener)) continue;
                if (contain == null)
                {
                    Notify(listener, note);
                    continue;
                }
                try { Notify(listener, note); }
                catch (Exception e) { contain(listener, note.Kind.ToString(), e); }
            }
        }
        _delivering.Clear();
    }

    private static void Notify(IAdvertListener listener, AdvertNotification note)
    {
        switch (note.Kind)
        {
            case AdvertNotificationKind.Ready: listener.OnAdvertReady(note.Text); break;
            case AdvertNotificationKind.Error: listener.OnAdvertError(note.Text); break;
            case AdvertNotificationKind.Started: listener.OnAdvertStarted(note.Text); break;
            case AdvertNotificationKind.Finished: listener.OnAdvertFinished(note.Text, note.Result); break;
        }
    }
}
