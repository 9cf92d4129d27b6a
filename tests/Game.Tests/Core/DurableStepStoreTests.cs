/*
 * Checks what the recording store counts as a moment to be killed: a lone write or an outermost
 * group adds one step if it changes a value, and none otherwise. Each step pairs a description
 * with the profile as it stood then.
 */
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Core;

public class DurableStepStoreTests
{
    [Fact]
    public void Each_write_and_each_whole_group_is_one_place_to_be_killed_and_a_write_that_changes_nothing_is_none()
    {
        var store = new DurableStepStore();
        store.SetInt("A", 1);
        store.StartRecording();
        store.SetInt("A", 1);
        store.SetString("T", "x");
        // B passes through 1 to 2, yet only the net change is recorded, and the nested group joins
        // the outer step.
        store.WriteTogether(() =>
        {
            store.SetInt("B", 1);
            Assert.Equal(1, store.GetInt("B"));
            store.WriteTogether(() => store.SetInt("C", 1));
            store.SetInt("B", 2);
        });
        store.WriteTogether(() => store.SetInt("A", 1));

        Assert.Equal(new[] { "as recording began", "T: unset → x", "B: unset → 2, C: unset → 1" }, store.Steps.Select(s => s.Wrote));
        Assert.Equal((1, "", 0), (store.Steps[0].Profile.GetInt("A"), store.Steps[0].Profile.GetString("T"), store.Steps[0].Profile.GetInt("B")));
        Assert.Equal((2, 1), (store.Steps[2].Profile.GetInt("B"), store.Steps[2].Profile.GetInt("C")));
    }
}
