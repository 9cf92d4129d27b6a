/*
 * Checks how an equipped plane number becomes a visible model, a paint and a running or stopped
 * propeller. ModelIndexFor maps the number to a model, and UpdateAirplane shows that model and
 * sets up MoveAirplane to match. With final false the other models are only hidden, so the player
 * can still switch; with final true they are destroyed.
 */
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Shops;
using static SkyRumble.Game.Tests.Planes.SceneQueries;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>Which model and paint the player's plane shows for the equipped plane, in the menu and at match start.</summary>
public sealed class PlaneDisplayTests
{
    /// <summary>
    /// Planes 0 to 3 use model 0, 4 to 7 model 1 and 8 to 10 model 2. From 11 on the model is the
    /// number minus 8, so 11 gives 3 and 26 gives 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(14, 6)]
    [InlineData(26, 18)]
    public void Planes_share_the_first_three_models_and_then_get_one_each(int planeNumber, int model) =>
        Assert.Equal(model, PlanesShop.ModelIndexFor(planeNumber));

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 2)]
    public void A_painted_plane_shows_its_model_in_its_paint_and_hands_the_propeller_over(int planeNumber, int model)
    {
        var s = new PlayerPlaneScene();
        s.Shop.UpdateAirplane(planeNumber, final: false);

        // Looks at the whole row of models, because one left active would be drawn on top of the
        // chosen one.
        for (int i = 0; i < PlaneModels.Count; i++) Assert.Equal(i == model, s.Model(i).ActiveSelf);
        var shown = s.Model(model).Transform;
        var paint = PlaneMaterials.For(planeNumber);
        var painted = Renderers(shown.GetChild(0).Owner).Concat(Renderers(shown.GetChild(1).Owner)).Select(r => r.Color).ToHashSet();
        Assert.Equal(new[] { paint.Body, paint.Accent }.ToHashSet(), painted);
        // MoveAirplane must hold the shown model's own propeller, or it would turn one that is
        // hidden.
        Assert.Same(shown.GetChild(1), s.Move.fanTransform);
        Assert.True(s.Move.Enabled);
    }

    [Fact]
    public void A_plane_beyond_the_painted_ones_shows_its_own_model_and_stops_the_propeller()
    {
        var s = new PlayerPlaneScene();
        s.Shop.UpdateAirplane(14, final: false);

        for (int i = 0; i < PlaneModels.Count; i++) Assert.Equal(i == 6, s.Model(i).ActiveSelf);
        Assert.False(s.Move.Enabled);
    }

    [Fact]
    public void Going_back_from_a_jet_to_a_propeller_plane_spins_the_propeller_again()
    {
        var s = new PlayerPlaneScene();
        s.Shop.UpdateAirplane(14, final: false);
        // The jet before it switched MoveAirplane off, so this call has to enable it again as well
        // as give it model 1's propeller.
        s.Shop.UpdateAirplane(5, final: false);

        Assert.False(s.Model(6).ActiveSelf);
        Assert.True(s.Model(1).ActiveSelf);
        Assert.True(s.Move.Enabled);
        Assert.Same(s.Model(1).Transform.GetChild(1), s.Move.fanTransform);
    }

    [Fact]
    public void At_match_start_the_plane_keeps_only_its_model_which_becomes_its_first_child()
    {
        var s = new PlayerPlaneScene();
        s.Shop.UpdateAirplane(14, final: false);
        // Collected before the final call because Model(i) goes by child position, and those
        // positions shift once the others are destroyed.
        var models = Enumerable.Range(0, PlaneModels.Count).Select(s.Model).ToList();

        s.Shop.UpdateAirplane(14, final: true);
        // Destruction waits for the end of the frame, so the models still count as alive right
        // after the call.
        Assert.All(models, m => Assert.False(m.IsDestroyed));
        s.Frame();

        for (int i = 0; i < PlaneModels.Count; i++) Assert.Equal(i != 6, models[i].IsDestroyed);
        Assert.Same(models[6], s.Model(0));
        // Clearing the models must spare the plane's other children, such as the confetti.
        Assert.NotNull(s.Plane.FindChild(PlaneModels.ConfettiName));
        Assert.False(s.Move.Enabled);
    }
}
