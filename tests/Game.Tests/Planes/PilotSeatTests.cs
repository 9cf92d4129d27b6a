/*
 * Checks where the equipped pilot's two figures end up as the pilot, the plane and the shown model
 * change. EquipPilot reads Active_Pilot from the store, so a test writes the key first, then calls
 * it, then runs a frame before counting figures. The shop keeps the seated figure in ingamePilot
 * and the preview in currentPilot. UpdateAirplane later moves the seated one along with the model.
 */
using System.Numerics;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using static SkyRumble.Game.Tests.Planes.SceneQueries;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>The equipped pilot's figures: one riding in the player's plane, one for the shop preview.</summary>
public sealed class PilotSeatTests
{
    [Fact]
    public void Without_a_pilot_no_figure_is_made()
    {
        // No Active_Pilot is written here, so EquipPilot has nobody to seat and both of the shop's
        // references stay null.
        var s = new PlayerPlaneScene();
        s.Shop.EquipPilot(currentSceneLoaded: true);
        s.Frame();

        Assert.Empty(Figures(s.Scene));
        Assert.Null(s.Shop.ingamePilot);
        Assert.Null(s.Shop.currentPilot);
    }

    [Fact]
    public void Equipping_a_pilot_seats_one_figure_in_the_plane_and_parks_the_preview_hidden_under_the_shop()
    {
        var s = new PlayerPlaneScene();
        s.Store.SetInt("Active_Pilot", 3);
        s.Shop.EquipPilot(currentSceneLoaded: false);
        s.Frame();

        var seated = Assert.Single(Figures(s.Plane));
        Assert.Equal("Pilot_3", seated.Name);
        Assert.Same(s.Shop.PilotFinalPositionIngame.Transform, seated.Transform.Parent);
        Assert.Equal(Vector3.Zero, seated.Transform.LocalPosition);
        var preview = s.Shop.currentPilot!;
        Assert.Same(s.Shop.Owner.Transform, preview.Transform.Parent);
        // The preview is made at once but stays inactive, so it does not show while parked under
        // the shop.
        Assert.False(preview.ActiveSelf);
        // Counting over the whole scene finds the seated figure and the preview; counting under
        // the plane finds only the first.
        Assert.Equal(2, Figures(s.Scene).Count);
    }

    [Fact]
    public void Equipping_the_seated_pilot_again_makes_nothing_new()
    {
        var s = new PlayerPlaneScene();
        s.Store.SetInt("Active_Pilot", 3);
        s.Shop.EquipPilot(currentSceneLoaded: true);
        s.Frame();
        var seated = s.Shop.ingamePilot;

        s.Shop.EquipPilot(currentSceneLoaded: false);
        s.Frame();

        // The same object, not merely an equal one: a rebuilt Pilot_3 would pass a check by name.
        Assert.Same(seated, Assert.Single(Figures(s.Plane)));
        Assert.Equal(2, Figures(s.Scene).Count);
    }

    [Fact]
    public void Another_pilot_replaces_both_figures()
    {
        var s = new PlayerPlaneScene();
        s.Store.SetInt("Active_Pilot", 3);
        s.Shop.EquipPilot(currentSceneLoaded: false);
        s.Frame();
        s.Store.SetInt("Active_Pilot", 5);
        s.Shop.EquipPilot(currentSceneLoaded: false);
        // Destroyed objects go at the end of a frame, so the figures of pilot 3 may still be
        // counted until this has run.
        s.Frame();

        Assert.Equal("Pilot_5", Assert.Single(Figures(s.Plane)).Name);
        Assert.Equal(new[] { "Pilot_5", "Pilot_5" }, Figures(s.Scene).Select(f => f.Name));
    }

    [Fact]
    public void With_plane_9_selected_the_preview_figure_sits_in_its_preview()
    {
        var s = new PlayerPlaneScene();
        // One preview per plane number, so that index 9 is plane 9, which is one of those with a
        // seat.
        s.Shop.Plane_Preview = Enumerable.Range(0, 27).Select(n => Preview(s.Scene, n)).ToArray();
        s.Store.SetInt("Active_Plane", 9);
        s.Store.SetInt("Active_Pilot", 3);
        s.Shop.EquipPilot(currentSceneLoaded: true);
        s.Frame();

        var preview = Assert.Single(Figures(s.Shop.Plane_Preview[9]));
        // Here the preview figure is visible, unlike the one parked under the shop.
        Assert.True(preview.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, preview.Transform.LocalPosition);
        Assert.Single(Figures(s.Plane));
    }

    [Fact]
    public void The_seated_pilot_moves_with_the_shown_model_and_stays_for_the_match()
    {
        var s = new PlayerPlaneScene();
        s.Store.SetInt("Active_Pilot", 3);
        s.Shop.EquipPilot(currentSceneLoaded: true);
        s.Shop.UpdateAirplane(14, final: false);
        // Plane 14 uses model 14 - 8 = 6, so the figure must have moved to that model's seat.
        Assert.Same(PlaneModels.SeatOf(s.Model(6)).Transform, s.Shop.ingamePilot!.Transform.Parent);

        // The final call destroys the other models, and a pilot still sitting in one of them would
        // be lost with it.
        s.Shop.UpdateAirplane(14, final: true);
        s.Frame();

        var seated = Assert.Single(Figures(s.Plane));
        Assert.False(seated.IsDestroyed);
        // Model 6 has become the plane's first child, so it is now found at index 0; the two
        // parent steps lead from the figure to its seat and on to the model.
        Assert.Same(s.Model(0), seated.Transform.Parent!.Parent!.Owner);
    }

    [Fact]
    public void Each_pilot_wears_headgear_of_its_own_colour()
    {
        var s = new PlayerPlaneScene();
        var colours = Enumerable.Range(0, PilotFigures.Count)
            .Select(p => PilotFigures.Build(s.Scene, s.Shop.Owner, p).FindChild(PilotFigures.HeadgearName)!.GetComponent<MeshRenderer>()!.Color)
            .ToList();
        // A colour used twice would make the distinct count smaller than the number of pilots.
        Assert.Equal(PilotFigures.Count, colours.Distinct().Count());
    }

    /// <summary>A stand-in for a shop preview; those of planes 8 to 10 have a seat for the pilot.</summary>
    private static SceneObject Preview(Scene scene, int planeNumber)
    {
        var preview = scene.Create($"Preview_{planeNumber}");
        // Planes 8 to 10 are the ones that share model 2.
        if (planeNumber is >= 8 and <= 10) scene.Create(PlanesShop.PILOT_POSITION, preview);
        return preview;
    }
}
