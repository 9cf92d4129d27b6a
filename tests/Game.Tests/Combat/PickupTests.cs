/*
 * Checks what happens when a plane meets a ring or the key, and who is credited for it. Each test
 * builds its own CombatFixture, sets plane positions directly, runs a few frames so the game
 * reacts, then reads the pickup, the plane and the match statistics. Index 0 is the player and the
 * other indexes used are bots, which is how the tests tell a scoring pickup from one that only
 * gives its effects.
 */
using System.Numerics;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Combat;

public class PickupTests
{
    /// <summary>Moves a plane along the ring's axis from one side to a depth and back out the way it came.</summary>
    private static void InAndBackOut(CombatFixture f, Platform.Core.SceneObject plane, SkyRumble.Game.Combat.Ring ring)
    {
        var axis = ring.Transform.TransformDirection(Vector3.UnitX);
        var entry = ring.Transform.Position - axis * 6f;
        plane.Transform.Position = entry;
        f.Game.Host.RunFrames(3);
        // The frames run between moves matter: without them only the last position would be seen,
        // and the plane would never have been inside the ring.
        plane.Transform.Position = ring.Transform.Position;
        f.Game.Host.RunFrames(3);
        plane.Transform.Position = entry;
        f.Game.Host.RunFrames(3);
    }

    [Fact]
    public void A_ring_left_through_its_entry_side_is_still_taken_and_scores_for_the_player()
    {
        using var f = new CombatFixture();
        f.HoldPlayer(f.Middle);
        var ring = f.Manager.Rings[0];
        InAndBackOut(f, f.Manager.Airplanes[0], ring);
        Assert.True(ring.Taken);
        Assert.Equal(1, f.Manager.Stats.ringsCounter);
        Assert.Equal(300, f.Manager.Stats.score);
        Assert.True(f.Manager.Controls[0].currentRingBoost);
        Assert.True(f.Player.isShielded);
        // Taken turns true at once, but the ring's object is only required to be inactive 2.1
        // seconds later.
        f.Game.Host.RunFor(2.1f);
        Assert.False(ring.Owner.ActiveSelf);
    }

    [Fact]
    public void A_bot_takes_a_ring_for_its_boost_and_shield_but_scores_nothing()
    {
        using var f = new CombatFixture();
        var ring = f.Manager.Rings[1];
        InAndBackOut(f, f.Manager.Airplanes[6], ring);
        Assert.True(ring.Taken);
        Assert.True(f.Bot(6).isShielded);
        Assert.True(f.Manager.Controls[6].currentRingBoost);
        Assert.Equal(0, f.Manager.Stats.score);
        Assert.Equal(0, f.Manager.Stats.ringsCounter);
    }

    [Fact]
    public void A_key_touched_by_a_bot_stays_and_the_player_takes_it()
    {
        using var f = new CombatFixture();
        var key = f.Manager.Key!;
        Assert.True(key.ActiveSelf);
        f.Manager.Airplanes[7].Transform.Position = key.Transform.Position;
        f.Game.Host.RunFrames(3);
        Assert.False(key.GetComponent<SkyRumble.Game.Combat.Key>()!.Taken);

        // The bot is not moved away first, so its earlier touch must not block the player's.
        f.HoldPlayer(key.Transform.Position);
        f.Game.Host.RunFrames(3);
        Assert.True(key.GetComponent<SkyRumble.Game.Combat.Key>()!.Taken);
        Assert.True(f.Manager.Stats.keyCollected);
        Assert.Equal(500, f.Manager.Stats.score);
    }

    [Fact]
    public void The_menu_hangs_the_rings_at_shuffled_spawn_points()
    {
        using var f = new CombatFixture();
        var spots = f.Manager.Ring_Spawnpositions.Select(s => s.Position).ToArray();
        foreach (var ring in f.Manager.Rings)
            Assert.Contains(spots, p => Vector3.Distance(p, ring.Transform.Position) < 1e-3f || ring.Taken);
        // Distinct compares exact positions, so two rings hung at one spawn point would lower the
        // count and fail.
        Assert.Equal(f.Manager.Rings.Length, f.Manager.Rings.Select(r => r.Transform.Position).Distinct().Count());
    }
}
