/*
 * Holds one node of the scene tree: its components, its own active flag and the cached flag that
 * says whether it is active together with its ancestors. Membership changes run through JoinScene
 * and the scene's root list, after which RefreshActiveState recomputes the cached flag and passes
 * each flip to the engine's Lifecycle, which the components' callbacks depend on. Adding a
 * component to an active object activates it at once; otherwise it waits for the object's next
 * flip. Lookups walk the component list and the Transform links, while destruction is handed to
 * Lifecycle.
 */
namespace Busway.Platform;

/// <summary>
/// A scene object: name, tag, layer, active flag, a place in the hierarchy and components.
/// It joins the scene being built (during a background load) or else the active scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>
    /// Needs an engine running on this thread. The scene is joined before the root list is touched
    /// and the active state computed, since both read Scene; a new object in a live scene ends up
    /// active here, before it has any components.
    /// </summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        Engine = Engine.Current ?? throw new InvalidOperationException("No engine is running on this thread");
        JoinScene(Engine.SceneForNewObjects);
        AttachToSceneRoots();
        RefreshActiveState();
    }

    /// <summary>
    /// The object first becomes a root of the scene for new objects, then moves under the parent;
    /// false is passed for keeping its world position.
    /// </summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => _layer;
        set
        {
            // The range matches the 32 bits of an int mask, one per layer.
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value), $"'{Name}': layer {value} is not in 0..31");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke();
        }
    }

    /// <summary>Called when <see cref="Layer"/> changes, so the physics world need not poll static colliders' layers.</summary>
    internal Action? LayerChanged { get; set; }

    public Transform Transform { get; }
    internal Engine Engine { get; }
    public Scene? Scene { get; private set; }
    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Cached result written by RefreshActiveState alone, so any change to the parent, the scene or
    /// the own flag has to be followed by a call to it.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Under an inactive parent the own flag still changes, but the refresh finds no flip and
        // no callbacks run; the flag takes effect once the parent becomes active.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveState();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        // Attach throws if the component belongs to another object, and does so before the list is
        // changed. OnAttached follows once the component can be found on its object, and
        // activation comes last so that engine-layer set-up precedes Awake.
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (ActiveInHierarchy) Engine.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Returns the first match in the order of adding. T may be an interface, and components
        // marked destroyed but still listed are skipped.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Depth first, this object before its children. Without includeInactive an inactive object
        // hides its whole subtree, as nothing below it can be active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list through the recursion, in the same order as GetComponentInChildren
    /// searches.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root, ignoring whether the objects are
        // active.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The active object with this name in the active or kept scene, or null.</summary>
    public static GameObject? Find(string name) => Engine.Require().FindFirst(o => o.Name == name);

    /// <summary>The active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Require().FindFirst(o => o.Tag == tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Engine.Require().FindAll(o => o.Tag == tag);

    public static T? FindObjectOfType<T>() where T : Component
    {
        // Searches the awake components held by Lifecycle instead of walking the scenes, so which
        // of several matches is returned depends on that list's order.
        foreach (var c in Engine.Require().Lifecycle.AllAwake())
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>A deep copy of a template, its components' references into the template remapped onto the copy.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(template, parent, worldPositionStays);

    /// <summary>
    /// The object stays in place and usable until Lifecycle flushes its destroys, after LateUpdate
    /// and drawing in the frame.
    /// </summary>
    public static void Destroy(GameObject obj) => Engine.Require().Lifecycle.DestroyAtEndOfFrame(obj);

    public static void Destroy(Component component) => Engine.Require().Lifecycle.DestroyAtEndOfFrame(component);

    /// <summary>Destroys now, for builders and tests; game code uses <see cref="Destroy(GameObject)"/>.</summary>
    public static void DestroyImmediate(GameObject obj) => Engine.Require().Lifecycle.DestroyNow(obj);

    /// <summary>Moves the object's root into the kept set so it survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Scenes own whole trees through their roots, so passing a child keeps its root and all
        // the root's other descendants too.
        var root = obj.Transform.Root.GameObject;
        var engine = Engine.Require();
        root.MoveToScene(engine.KeptScene);
    }

    public override string ToString() => $"GameObject '{Name}'";

    internal void JoinScene(Scene? scene)
    {
        // An object already in the scene ends the recursion, which relies on its children sharing
        // that scene.
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.JoinScene(scene);
    }

    /// <summary>
    /// The order matters: the root must leave the old scene's list while Scene still points there,
    /// and enter the new list after Scene has changed. The refresh then covers a move between a
    /// live scene and one that is not.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        DetachFromSceneRoots();
        JoinScene(scene);
        AttachToSceneRoots();
        RefreshActiveState();
    }

    internal void DetachFromSceneRoots() => Scene?.RemoveRoot(this);

    internal void AttachToSceneRoots()
    {
        if (Transform.Parent == null) Scene?.AddRoot(this);
    }

    /// <summary>
    /// Neither OnAttached nor activation happens here, so the caller must see to both; a later flip
    /// of the object to active does activate the component.
    /// </summary>
    internal void AddComponentSilently(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Recomputes the hierarchy-active flag of this subtree and fires enable/disable callbacks where it flips.</summary>
    internal void RefreshActiveState()
    {
        // A root takes its state from its scene, so objects in a scene that is not live stay
        // inactive until it goes live and they are refreshed.
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? (Scene?.IsLive ?? false);
        var now = _activeSelf && parentActive && !IsDestroyed;
        // No flip here means none below, because children depend on this flag and their own:
        // switching off a child of an inactive parent stops at this line.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Iterates over a copy, because callbacks may add or remove components during the loop.
        foreach (var c in _components.ToArray())
        {
            if (ActiveInHierarchy != now) return; // a callback flipped us back; that call handled the rest
            if (now) Engine.Lifecycle.Activate(c);
            else Engine.Lifecycle.Deactivate(c);
        }
        // Children come after this object's own components and read the flag just set; the copy
        // allows callbacks to reparent them meanwhile.
        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActiveState();
    }
}
