namespace SkyRumble.Platform.Core;

/// <summary>The objects of one loaded scene. Built once by its builder, then live until the next scene replaces it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Component>[] passes = { new(), new(), new() };
    private readonly List<SceneObject> pendingDestroy = new();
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

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent == null) roots.Add(o);
        else o.Transform.SetParent(parent.Transform, keepWorld: false);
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

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Unregistered) return t;
        return null;
    }

    public void FindComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Unregistered) into.Add(t);
    }

    internal void Register(Component c)
    {
        components.Add(c);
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
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) o.DestroyNow();
        }
        if (removed > 0)
        {
            components.RemoveAll(c => c.Unregistered);
            foreach (var list in passes) list.RemoveAll(c => c.Unregistered);
            removed = 0;
        }
    }

    internal void Unload()
    {
        foreach (var r in roots.ToArray()) r.DestroyNow();
        IsLive = false;
    }
}
