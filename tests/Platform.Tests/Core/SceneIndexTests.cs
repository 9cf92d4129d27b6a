/*
 * Builds small scenes from nested component types that share a base class or an interface, then
 * searches them by concrete type, base type and interface. Names turns a search result into a
 * comma-separated list of owner names, so one string comparison checks both content and order.
 * Objects are added or destroyed between searches, because an answer given earlier must not hide
 * the change.
 */
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

/// <summary>Finding components by type through the scene's index, as objects come and go during play.</summary>
public class SceneIndexTests
{
    private interface IScored { }
    /// <summary>
    /// Left unsealed and also added on its own, so a search for it has to return exact matches as
    /// well as derived ones.
    /// </summary>
    private class Part : Component { }
    private sealed class Wing : Part, IScored { }
    private sealed class Tail : Part { }
    private sealed class Badge : Component, IScored { }

    private static string Names<T>(Scene s) where T : class
    {
        var found = new List<T>();
        s.FindComponents(found);
        // The cast goes through object because T is only known to be a class, and may be an
        // interface such as IScored.
        return string.Join(",", found.Select(c => ((Component)(object)c).Owner.Name));
    }

    [Fact]
    public void A_search_by_base_type_or_interface_returns_every_match_in_the_order_added()
    {
        var t = new TestScene(s =>
        {
            s.Create("w1").AddComponent<Wing>();
            s.Create("t1").AddComponent<Tail>();
            s.Create("b1").AddComponent<Badge>();
            s.Create("w2").AddComponent<Wing>();
            s.Create("p1").AddComponent<Part>();
        });
        Assert.Equal("w1,w2", Names<Wing>(t.Scene));
        Assert.Equal("w1,t1,w2,p1", Names<Part>(t.Scene));
        Assert.Equal("w1,b1,w2", Names<IScored>(t.Scene));
        Assert.Equal("t1", t.Scene.FindComponent<Tail>()!.Owner.Name);
        Assert.Equal("w1", ((Component)t.Scene.FindComponent<IScored>()!).Owner.Name);
        // A search without a match gives null. It also comes before the SphereCollider below is
        // added, so the later search shows that an empty answer does not stick.
        Assert.Null(t.Scene.FindComponent<Collider>());

        // A type first seen after a base type was searched for is found by the next search.
        t.Scene.Create("b2").AddComponent<Badge>();
        t.Scene.Create("s1").AddComponent<SphereCollider>();
        Assert.Equal("w1,b1,w2,b2", Names<IScored>(t.Scene));
        Assert.Equal("s1", t.Scene.FindComponent<Collider>()!.Owner.Name);
    }

    [Fact]
    public void Destroyed_objects_leave_the_index_at_once_and_inactive_ones_stay()
    {
        var t = new TestScene(s =>
        {
            var group = s.Create("group");
            s.Create("w1", group).AddComponent<Wing>();
            s.Create("w2").AddComponent<Wing>();
            s.Create("w3").AddComponent<Wing>();
        });
        t.Scene.Find("w3")!.SetActive(false);
        t.Scene.Destroy(t.Scene.Find("group")!);
        // Destroy takes effect when the frame ends, so a frame has to run before the index is
        // looked at.
        t.Host.RunFrame();
        // w1 went with its parent although only the group was destroyed, while w3 is merely
        // inactive and is still found.
        Assert.Equal("w2,w3", Names<Wing>(t.Scene));
        Assert.Equal("w2,w3", Names<Part>(t.Scene));
        Assert.Equal("w2", t.Scene.FindComponent<Part>()!.Owner.Name);
    }
}
