namespace SkyRumble.Platform.Core;

/// <summary>The objects of one loaded scene. Built once by its builder, then live until the next scene replaces it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    private readonly ComponentIndex index = new();
    private readonly List<Component>[] passes = { new(), new(), new() };
    private List<SceneObject> pendingDestroy = new();
    private List<SceneObject> destroying = new();
    private int removed;

    internal Scene(GameRuntime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
    }

    public GameRuntime Runtime { get; }
    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLive { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every component in the scene in the order it was added (removed ones stay until the end of the frame).</summary>
    internal List<Component> AllComponents => components;

    /// <summary>The components that take part in a per-frame pass, in the order they were added.</summary>
    internal List<Component> PassList(FramePass pass) => passes[(int)pass];

    /// <summary>Copies for walks over an object's components or children whose callbacks may change them.</summary>
    internal ScratchLists<Component> ComponentScratch { get; } = new();
    internal ScratchLists<Transform> ChildScratch { get; } = new();

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent == null) roots.Add(o);
        else o.Transform.AttachNew(parent.Transform);
        return o;
    }

    /// <summary>Marks an object for removal at the end of the frame, as the frame order promises.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsDestroyed && !pendingDestroy.Contains(obj)) pendingDestroy.Add(obj);
    }

    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name) return r;
            var d = r.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> added to the scene, active or not.</summary>
    public T? FindComponent<T>() where T : class => index.First<T>();

    /// <summary>Adds every component of type <typeparamref name="T"/>, active or not, in the order they were added.</summary>
    public void FindComponents<T>(List<T> into) where T : class => index.All(into);

    internal void Register(Component c)
    {
        components.Add(c);
        index.Add(c);
        var mask = FramePasses.Of(c.GetType());
        for (int p = 0; p < passes.Length; p++)
            if ((mask & (1 << p)) != 0) passes[p].Add(c);
    }

    /// <summary>
    /// Marks a removed component; the lists drop it at the end of the frame in one sweep. Searching each list per
    /// component would cost a noticeable hitch when a match start throws thousands of model parts away.
    /// </summary>
    internal void Unregister(Component c)
    {
        c.Unregistered = true;
        index.Removed(c);
        removed++;
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void MoveToRoots(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveFromRoots(SceneObject o) => roots.Remove(o);

    internal void GoLive()
    {
        IsLive = true;
        foreach (var r in roots.ToArray()) r.GoLive();
    }

    internal void FlushDestroys()
    {
        if (pendingDestroy.Count > 0)
        {
            // A destroy asked for while these go waits for the next frame's end.
            (pendingDestroy, destroying) = (destroying, pendingDestroy);
            foreach (var o in destroying) o.DestroyNow();
            destroying.Clear();
        }
        if (removed > 0)
        {
            components.RemoveAll(static c => c.Unregistered);
            foreach (var list in passes) list.RemoveAll(static c => c.Unregistered);
            index.Sweep();
            removed = 0;
        }
    }

    /// <summary>
    /// Destroys every object, then lets go of them all: an object of this scene that something still holds (a
    /// service's last banner strip) must not keep the whole scene alive while the next one is built.
    /// </summary>
    internal void Unload()
    {
        foreach (var r in roots.ToArray()) r.DestroyNow();
        IsLive = false;
        components.Clear();
        foreach (var list in passes) list.Clear();
        index.Clear();
        pendingDestroy.Clear();
        removed = 0;
    }
}
