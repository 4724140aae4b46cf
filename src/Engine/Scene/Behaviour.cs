using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// A component with per-frame hooks and resumable routines. Hooks run only while the behaviour
/// is enabled and its object active in the hierarchy.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awoken, started, onEnableCalled;
    internal int registrationOrder;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awoken || !gameObject.activeInHierarchy) return;
            if (value) CallEnable();
            else CallDisable();
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    /// <summary>Runs once, when the behaviour first finds its object active.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>Runs before the first Update, in the frame after the behaviour became active.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>Runs once when the game closes cleanly, before the unsaved preferences are written.</summary>
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>True for behaviours the animation step samples each frame.</summary>
    internal virtual bool Animates => false;
    internal virtual void Animate() { }

    /// <summary>A copy made by Instantiate starts its life over.</summary>
    internal void ResetLifecycle()
    {
        awoken = started = onEnableCalled = false;
    }

    internal void RunAwake()
    {
        awoken = true;
        Guard(Awake);
    }

    internal void BecameActive()
    {
        if (!awoken) RunAwake();
        if (enabledFlag && !destroyed) CallEnable();
    }

    internal void BecameInactive()
    {
        Runtime.Current.World.Routines.StopAll(this);
        if (enabledFlag && onEnableCalled) CallDisable();
    }

    void CallEnable()
    {
        onEnableCalled = true;
        Guard(OnEnable);
    }

    void CallDisable()
    {
        onEnableCalled = false;
        Guard(OnDisable);
    }

    internal void RunStart()
    {
        started = true;
        Guard(Start);
    }

    // The per-frame hooks are called directly, so a frame makes no delegate for each behaviour.
    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { LogFailure(e); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { LogFailure(e); }
    }

    internal void RunAnimate()
    {
        try { Animate(); }
        catch (Exception e) { LogFailure(e); }
    }
    internal void RunPause(bool paused) => Guard(() => OnApplicationPause(paused));
    internal void RunQuit() => Guard(OnApplicationQuit);

    internal override void Teardown()
    {
        Runtime.Current.World.Routines.StopAll(this);
        Runtime.Current.World.Invokes.CancelAll(this);
        if (awoken)
        {
            if (onEnableCalled) CallDisable();
            Guard(OnDestroy);
        }
    }

    /// <summary>A hook that throws is logged; the frame goes on for every other behaviour.</summary>
    internal void Guard(Action hook)
    {
        try { hook(); }
        catch (Exception e) { LogFailure(e); }
    }

    void LogFailure(Exception e) => Debug.LogError($"{GetType().Name} on {gameObject.name}: {e}");

    // --- routines ---

    /// <summary>Starts a routine; its first step runs now.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => StartRoutine(routine, null);

    /// <summary>Starts the routine made by the method of that name (with at most one argument), so it can be stopped by name.</summary>
    public Routine? StartCoroutine(string methodName, object? arg = null)
    {
        var method = MethodLookup.Find(GetType(), methodName, arg is null ? -1 : 1, m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType));
        if (method is null)
        {
            Debug.Log($"Coroutine '{methodName}' couldn't be started: no such routine on {GetType().Name}");
            return null;
        }
        var enumerator = (IEnumerator?)method.Invoke(this, MethodLookup.Arguments(method, arg));
        return enumerator is null ? null : StartRoutine(enumerator, methodName);
    }

    Routine? StartRoutine(IEnumerator routine, string? name)
    {
        if (destroyed || !gameObject.activeInHierarchy)
        {
            Debug.Log($"Coroutine couldn't be started because the game object '{gameObject.name}' is inactive!");
            return null;
        }
        return Runtime.Current.World.Routines.Start(this, routine, name);
    }

    public void StopCoroutine(string methodName) => Runtime.Current.World.Routines.StopByName(this, methodName);
    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopAllCoroutines() => Runtime.Current.World.Routines.StopAll(this);

    // --- delayed invocations ---

    /// <summary>Calls the method of that name (no arguments) after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = MethodLookup.Find(GetType(), methodName, 0, _ => true);
        if (method is null)
        {
            Debug.Log($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Runtime.Current.World.Invokes.Add(this, method, delay);
    }

    public void CancelInvoke(string methodName) => Runtime.Current.World.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.Current.World.Invokes.CancelAll(this);
    public bool IsInvoking(string methodName) => Runtime.Current.World.Invokes.IsPending(this, methodName);
}
