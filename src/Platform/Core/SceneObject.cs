/*
 * Holds the components of one node in the scene tree and turns changes of its own flag, its
 * parents or its lifetime into component callbacks. While a scene is being built nothing wakes;
 * GoLive then walks down from the roots, and from there SetActive and OnParentChanged go through
 * RefreshActivation, which compares the current state with the last one delivered. Scene.Destroy
 * only queues an object, and DestroyNow tears down its subtree when the frame ends or the scene
 * unloads.
 */
namespace SkyRumble.Platform.Core;

/// <summary>A named thing in a scene: tag, layer, active flag, a transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// The state last delivered by a walk, not the current one; RefreshActivation acts only where
    /// it differs from ActiveInHierarchy.
    /// </summary>
    private bool wasActiveInHierarchy;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents; a root has none and counts as true. An
    /// object with its own flag on under a switched-off parent gives ActiveSelf true but false
    /// here.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>
    /// Lets the caller set properties first: in a live scene Awake runs before this returns, so an
    /// AudioSource given PlayOnAwake afterwards would not play.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>
    /// Binding comes first because callbacks reach the scene and runtime through Owner, and
    /// registering precedes Activate so that searches made in Awake already find the component.
    /// </summary>
    private void Attach(Component c)
    {
        c.Bind(this);
        components.Add(c);
        Scene.Register(c);
        if (Scene.IsLive && ActiveInHierarchy) c.Activate();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The search begins with this object itself, then climbs; inactive objects count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, parents before their children, inactive ones included.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children) child.Owner.GetComponentsInChildren(into);
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.Owner;

    public SceneObject? FindDeep(string name) => Transform.FindDeep(name)?.Owner;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivation();
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void OnParentChanged()
    {
        RefreshActivation();
        if (Scene.IsLive) Scene.Runtime.Physics.RefreshBodies(this);
    }

    /// <summary>
    /// Delivers enable/disable to this object and its subtree after any change that may flip activation. The
    /// callbacks may add components or move children, so each walk goes over a copy taken when it starts.
    /// </summary>
    internal void RefreshActivation()
    {
        if (!Scene.IsLive) return;
        bool now = ActiveInHierarchy;
        if (now != wasActiveInHierarchy)
        {
            // Stored before the callbacks, so a nested refresh they cause does not deliver the
            // same change again.
            wasActiveInHierarchy = now;
            var own = Scene.ComponentScratch.CopyOf(components);
            foreach (var c in own)
                if (now) c.Activate(); else c.Deactivate();
            Scene.ComponentScratch.Return(own);
        }
        var children = Scene.ChildScratch.CopyOf(Transform.ChildList);
        foreach (var child in children) child.Owner.RefreshActivation();
        Scene.ChildScratch.Return(children);
    }

    /// <summary>
    /// Called when the scene goes live: wake every component of active objects, depth first. Nothing under an
    /// inactive object wakes, so its subtree is not walked: the planes' hidden models are most of a scene.
    /// </summary>
    internal void GoLive()
    {
        if (!ActiveInHierarchy) return;
        wasActiveInHierarchy = true;
        var own = Scene.ComponentScratch.CopyOf(components);
        foreach (var c in own) c.Activate();
        Scene.ComponentScratch.Return(own);
        var children = Scene.ChildScratch.CopyOf(Transform.ChildList);
        foreach (var child in children) child.Owner.GoLive();
        Scene.ChildScratch.Return(children);
    }

    internal void DestroyNow()
    {
        // A parent and its child may both be queued; the parent takes the child along, and the
        // child's own turn then ends here.
        if (IsDestroyed) return;
        var children = Scene.ChildScratch.CopyOf(Transform.ChildList);
        foreach (var child in children) child.Owner.DestroyNow();
        Scene.ChildScratch.Return(children);
        foreach (var c in components)
        {
            // OnDisable thus comes before OnDestroy, and IsDestroyed is still false during both.
            if (wasActiveInHierarchy) c.Deactivate();
            c.Destroyed();
            Scene.Unregister(c);
        }
        wasActiveInHierarchy = false;
        IsDestroyed = true;
        if (Transform.Parent == null) Scene.RemoveRoot(this);
        Transform.DetachForDestroy();
    }

    public override string ToString() => Name;
}
