using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Timing;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Physics;

/// <summary>Records the contacts its object receives, in its own list and, when given one, in a list shared by several.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Events = new();
    public List<string>? Shared;
    public Collision? LastCollision;

    /// <summary>Runs inside the callback, after the contact is recorded.</summary>
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Record("enter:" + other.Tag);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Record("exit:" + other.Tag);

    protected internal override void OnCollisionEnter(Collision c)
    {
        Record("hit:" + c.OtherTag);
        LastCollision = c;
    }

    private void Record(string e)
    {
        Events.Add(e);
        Shared?.Add(Owner.Name + " " + e);
    }
}

/// <summary>Scene pieces for the physics tests: moving spheres, boxes of scenery, and one fixed step per frame.</summary>
internal static class PhysicsScene
{
    /// <summary>A test scene whose every frame is exactly one fixed step.</summary>
    public static TestScene OneStepPerFrame(Action<Scene> build)
    {
        var t = new TestScene(build);
        t.Host.FrameTime = FrameClock.FixedDeltaTime;
        return t;
    }

    public static SceneObject Mover(Scene s, Vector3 at, float radius = 0.5f, string name = "Plane", bool trigger = false)
    {
        var o = s.Create(name);
        o.Tag = name;
        o.Transform.LocalPosition = at;
        o.AddComponent<Rigidbody>();
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return o;
    }

    public static SceneObject Box(Scene s, string tag, Vector3 center, Vector3 size, bool trigger, float yaw = 0, SceneObject? parent = null)
    {
        var o = s.Create(tag, parent);
        o.Tag = tag;
        o.Transform.LocalPosition = center;
        o.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return o;
    }
}
