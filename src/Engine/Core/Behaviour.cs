using System.Collections;
using SlotKnight.Engine.Coroutines;

namespace SlotKnight.Engine.Core;

/// <summary>
/// A component with a lifecycle: Awake once when first active, OnEnable/OnDisable with activity,
/// Start before the first Update, then Update and LateUpdate every frame, OnDestroy at the end.
/// </summary>
public abstract class Behaviour : Component
{
    bool isEnabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (!destroyed) TellSubtreeChanged();
            if (destroyed || !gameObject.activeInHierarchy) return;
            if (value) Activate(); else CallDisable();
        }
    }

    public bool isActiveAndEnabled => isEnabled && !destroyed && gameObject.activeInHierarchy;

    protected Time Time => world.Time;

    protected Input Input => world.Input;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void Activate()
    {
        if (destroyed) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            // A duplicate that destroys itself in Awake is never enabled or started.
            if (isDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (isEnabled && !enabledCalled)
        {
            enabledCalled = true;
            OnEnable();
            world.QueueStart(this);
        }
    }

    internal void Deactivate()
    {
        // Deactivating the object ends its sequences, as disabling the component alone does not.
        world.Coroutines.StopAll(this);
        CallDisable();
    }

    void CallDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        OnDisable();
    }

    /// <summary>Starts a sequence: the body runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => world.Coroutines.StopAll(this);

    public static void Destroy(GameObject? go) => GameObject.Destroy(go);
}
