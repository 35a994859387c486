namespace SlotKnight.Engine.Core;

/// <summary>A part of an object. Plain components hold data; <see cref="Behaviour"/> adds the lifecycle.</summary>
public abstract class Component
{
    GameObject? owner;
    internal bool destroyed;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform transform => gameObject.transform;

    public World world => gameObject.world;

    public string name => gameObject.name;

    public bool isDestroyed => destroyed || (owner?.isDestroyed ?? false);

    /// <summary>Tells the object's subtree (and those above) that its make-up changed; nothing before it is on an object.</summary>
    internal void TellSubtreeChanged() => owner?.transform.SubtreeChanged();

    internal virtual void Attach(GameObject go)
    {
        if (owner != null) throw new InvalidOperationException("The component is already on an object.");
        owner = go;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentsInChildren<T>(includeInactive);
}
