/*
 * Tests InstanceList, which collects a frame's matrices with a reach each and sorts them by
 * ascending reach. Items may be longer than Count, so the tests read only the first Count entries.
 */
using System.Numerics;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class InstanceListTests
{
    [Fact]
    public void SortNearFirst_OrdersByReach_AndEachInstanceKeepsItsOwnReach_PastTheFirstGrowth()
    {
        var list = new InstanceList();
        // 40 instances, more than the arrays first hold, added in a scrambled order; each is marked by its reach.
        var reaches = Enumerable.Range(0, 40).Select(i => (i * 17 % 40) - 5f).ToArray();
        // 17 and 40 share no factor, so the reaches are -5 to 34, each once, starting -5, 12, 29,
        // 6; X repeats the reach to show which matrix went where.
        foreach (float reach in reaches) list.Add(Matrix4x4.CreateTranslation(reach, 0f, 0f), reach);

        list.SortNearFirst();

        Assert.Equal(40, list.Count);
        var drawn = list.Items.Take(list.Count).Select(m => m.Translation.X).ToArray();
        Assert.Equal(reaches.Order(), drawn);
    }

    [Fact]
    public void Clear_ForgetsTheFrame_AndTheNextFrameSortsOnlyItsOwn()
    {
        var list = new InstanceList();
        // Its reach of -10 would sort first if Clear left it behind.
        list.Add(Matrix4x4.CreateTranslation(1f, 0f, 0f), -10f);
        list.Clear();
        list.Add(Matrix4x4.CreateTranslation(3f, 0f, 0f), 3f);
        list.Add(Matrix4x4.CreateTranslation(2f, 0f, 0f), 2f);

        list.SortNearFirst();

        Assert.Equal([2f, 3f], list.Items.Take(list.Count).Select(m => m.Translation.X));
    }
}
