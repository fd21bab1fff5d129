using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Turns the pairs in touch this step into enter and exit events by comparing them with last step's pairs, then
/// delivers them to the behaviours of both sides.
/// <para>
/// A collider that is disabled, deactivated or destroyed leaves its pairs silently: no exit is sent for it, and if
/// it comes back while still overlapping, an enter is sent again. An event whose collider went away earlier in the
/// same delivery (say, a coin switched off by the hero's handler) is dropped.
/// </para>
/// </summary>
internal sealed class ContactTracker
{
    private HashSet<long> _now = new();
    private HashSet<long> _before = new();
    private List<ContactPair> _nowPairs = new();
    private List<ContactPair> _beforePairs = new();
    private readonly List<(ContactEventKind kind, ContactPair pair)> _events = new();
    private readonly Collision _collision = new();

    public int PairCount => _beforePairs.Count;

    public void Touch(Collider a, Collider b, in Contact contact, bool trigger)
    {
        long low = Math.Min(a.Id, b.Id), high = Math.Max(a.Id, b.Id);
        long key = (low << 33) | (high << 1) | (trigger ? 1L : 0L);
        if (!_now.Add(key)) return;
        _nowPairs.Add(new ContactPair(a, b, key, trigger, contact.Point, contact.Normal));
    }

    /// <summary>Closes the step: works out the events, and this step's pairs become the ones to compare with next.</summary>
    public void Finish()
    {
        _events.Clear();
        foreach (var p in _beforePairs)
            if (p.A != null && p.Trigger && !_now.Contains(p.Key)) _events.Add((ContactEventKind.TriggerExit, p));
        foreach (var p in _nowPairs)
            if (!_before.Contains(p.Key)) _events.Add((p.Trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter, p));
        (_before, _now) = (_now, _before);
        (_beforePairs, _nowPairs) = (_nowPairs, _beforePairs);
        _now.Clear();
        _nowPairs.Clear();
    }

    public void Deliver()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var (kind, p) = _events[i];
            var a = p.A!;
            var b = p.B!;
            if (!a.IsRegistered || !b.IsRegistered) continue;
            var relative = Velocity(a) - Velocity(b);
            Send(kind, a, b, p.Point, p.Normal, relative);
            Send(kind, b, a, p.Point, -p.Normal, -relative);
        }
        _events.Clear();
    }

    /// <summary>Drops a leaving collider's pairs so that it sends no exit.</summary>
    public void Forget(Collider c)
    {
        Forget(c, _before, _beforePairs);
        Forget(c, _now, _nowPairs);
    }

    public void Clear()
    {
        _now.Clear();
        _before.Clear();
        _nowPairs.Clear();
        _beforePairs.Clear();
        _events.Clear();
    }

    private static void Forget(Collider c, HashSet<long> keys, List<ContactPair> pairs)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.A != c && p.B != c) continue;
            keys.Remove(p.Key);
            pairs[i] = p with { A = null, B = null };
        }
    }

    private static Vector3 Velocity(Collider c) => c.Body?.StepVelocity ?? Vector3.Zero;

    /// <summary>To the behaviours on the collider's object, and on its body's object when that is another one.</summary>
    private void Send(ContactEventKind kind, Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        var obj = self.SceneObject;
        SendTo(obj, kind, other, point, normal, relative);
        var bodyObject = self.Body?.SceneObject;
        if (bodyObject != null && bodyObject != obj && !bodyObject.IsDestroyed) SendTo(bodyObject, kind, other, point, normal, relative);
    }

    private void SendTo(SceneObject obj, ContactEventKind kind, Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        var engine = obj.Scene.Engine;
        var list = obj.Components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.LiveEnabled || b.IsDestroyed) continue;
            switch (kind)
            {
                case ContactEventKind.TriggerEnter:
                    engine.Guard(b, "OnTriggerEnter", other, static (x, o) => ((Behaviour)x).OnTriggerEnter(o));
                    break;
                case ContactEventKind.TriggerExit:
                    engine.Guard(b, "OnTriggerExit", other, static (x, o) => ((Behaviour)x).OnTriggerExit(o));
                    break;
                default:
                    engine.Guard(b, "OnCollisionEnter", _collision.Set(other, point, normal, relative),
                        static (x, c) => ((Behaviour)x).OnCollisionEnter(c));
                    break;
            }
        }
    }
}
