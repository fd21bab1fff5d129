using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Time;

namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Game logic attached to a scene object. The engine's frame, in order:
/// <list type="number">
/// <item>input for the frame, then the pointer on the widgets (hover, press, button clicks);</item>
/// <item>fixed physics steps of game time (none while the time scale is 0): <see cref="FixedUpdate"/>, the
/// simulation, then its trigger and contact callbacks;</item>
/// <item><see cref="Start"/> of every enabled behaviour that has not started, by <see cref="RunOrderAttribute"/>
/// and then creation order;</item>
/// <item><see cref="Update"/>;</item>
/// <item>routines and delayed calls that are due;</item>
/// <item><see cref="LateUpdate"/>, then particles move and <see cref="OnBecameVisible"/>/<see cref="OnBecameInvisible"/> are judged;</item>
/// <item>end of frame: end-of-frame routines, destroys, then a requested scene load.</item>
/// </list>
/// Awake, OnEnable, OnDisable and OnDestroy are described on <see cref="Component"/>. Only overridden steps
/// cost anything: the engine lists a behaviour for Update only if its type overrides it.
/// </summary>
// Which steps a type overrides is read from its methods: a trimmed, ahead-compiled build keeps them.
[DynamicallyAccessedMembers(BehaviourTraits.Members)]
public abstract class Behaviour : Component
{
    internal bool Started;
    internal bool InStartQueue;
    internal bool Asleep;
    internal bool Listed;              // in the step lists its type takes part in

    /// <summary>
    /// An asleep behaviour takes no frame steps (<see cref="Update"/>, <see cref="LateUpdate"/>,
    /// <see cref="FixedUpdate"/>) and costs nothing per frame; everything else goes on as before: it starts,
    /// hears contacts, runs its routines and delayed calls. Woken, it takes its steps again in its old place in the
    /// order: from this very step on, unless that step's list is running at the moment, then from its next run.
    /// Things far from the player sleep this way, so a planet's per-frame cost does not grow with its size.
    /// </summary>
    public bool IsAsleep
    {
        get => Asleep;
        set => Scene.Lifecycle.SetAsleep(this, value);
    }
    private BehaviourTraits? _traits;

    // Looked up once per behaviour: sorting a planet's start queue asks for it tens of thousands of times.
    internal BehaviourTraits Traits => _traits ??= BehaviourTraits.Of(GetType());

    protected GameClock Time => Engine.Clock;
    protected IRandomSource Random => Engine.Random;
    protected TouchInput Input => Engine.Input;
    protected ILog Log => Engine.Log;
    protected ISettingsStore Settings => Engine.Settings;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Another collider entered one of this object's trigger volumes, or this object entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Two solid colliders touched (at least one side has a rigid body).</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>A renderer on this object came into, or went out of, the active camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>Starts a routine now; it runs until its first yield before this call returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, if the behaviour still exists.</summary>
    public void Invoke(Action action, float seconds) => Scene.Routines.Invoke(this, action, seconds);

    public void CancelInvoke() => Scene.Routines.CancelInvokes(this);

    public bool IsInvoking => Scene.Routines.HasInvokes(this);

    // Behaviours that want visibility callbacks are listed for the visibility pass, which visits only them.
    internal override Type? RegistryType =>
        Traits.HasVisibilityCallbacks ? typeof(Rendering.VisibilityPass) : null;
}
