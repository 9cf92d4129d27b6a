using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Content.Combat;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content;

/// <summary>
/// The shop's 3D stage, carried in front of the menu camera: a bright backdrop that hides the arena, a podium, and
/// the previews of every plane and rocket in exactly the model, paint and size they fly with, turning slowly. The
/// shop's panels are laid around the window the stage shows through, in the upper part of the screen.
/// </summary>
public static class ShopStage
{
    // In the camera's own axes (+z ahead): far enough that a plane's span fills most of a portrait screen's width.
    private static readonly Vector3 PlaneSpot = new(0f, 2.5f, 10f);
    private static readonly Vector3 RocketSpot = new(0f, 1.6f, 6f);
    // Its top edge 0.42 below the camera's axis at 4.4 ahead: just under where the shop's bottom panel begins on a
    // 9 : 16 screen, so there it stays out of sight.
    private static readonly Vector3 StageFront = new(0f, 0.42f - 10f, 4.4f);
    private static readonly Color Backdrop = Color.FromHex(0x5BB8F5);
    private static readonly Color Podium = Color.FromHex(0xFFE08A);
    private static readonly Vector2 CurtainSize = new(40f, 20f);
    private const float RocketPreviewSize = 0.95f;

    // How far ahead of the camera the curtains under the podiums hang: nearer than any part of the menu's own plane,
    // and nearer than the rockets' podium too.
    private const float PlaneCurtainDepth = 5.5f;
    private const float RocketCurtainDepth = 4.2f;

    public sealed record Stage(SceneObject Root, SceneObject Planes, SceneObject Rockets, SceneObject[] PlanePreviews,
        SceneObject[] RocketPreviews, ParticleEffect PlaneConfetti, ParticleEffect RocketConfetti);

    public static Stage Build(Scene scene, SceneObject camera)
    {
        var root = scene.Create("ShopStage", camera);
        // Just behind the plane's podium: nearer, and the arena's things beside the camera would show in front of it on
        // a wide window.
        Shapes.Box(scene, root, "Backdrop", new Vector3(0f, 0f, 14f), new Vector3(60f, 60f, 1f), Backdrop);
        // The stage's front, just in front of the menu's own plane and below every podium: on a screen taller than
        // 9 : 16 the window between the shop's panels reaches lower, and would show the menu's plane under the preview.
        Shapes.Box(scene, root, "Front", StageFront, new Vector3(40f, 20f, 0.1f), Backdrop);
        var planes = Spot(scene, root, "Plane_Preview", PlaneSpot);
        PodiumWithCurtain(scene, planes, -0.7f, 4.2f, 0.25f, PlaneCurtainDepth);
        var rockets = Spot(scene, root, "Rocket_Preview", RocketSpot);
        PodiumWithCurtain(scene, rockets, -0.8f, 2.2f, 0.16f, RocketCurtainDepth);
        var stage = new Stage(root, planes, rockets, PlanePreviews(scene, Turner(scene, planes, rocket: false)),
            RocketPreviews(scene, Turner(scene, rockets, rocket: true)), Confetti(scene, planes), Confetti(scene, rockets));
        root.SetActive(false);
        return stage;
    }

    /// <summary>A preview spot tilted a little toward the camera, so the top of the item shows.</summary>
    internal static SceneObject Spot(Scene scene, SceneObject root, string name, Vector3 at)
    {
        var spot = scene.Create(name, root);
        spot.Transform.LocalPosition = at;
        spot.Transform.LocalRotation = MathX.Euler(-12f, 0f, 0f);
        return spot;
    }

    /// <summary>A podium on the spot, with a curtain under it that starts on the screen where the podium ends.</summary>
    private static void PodiumWithCurtain(Scene scene, SceneObject spot, float y, float diameter, float height, float curtainDepth)
    {
        Shapes.Cylinder(scene, spot, "Podium", new Vector3(0f, y, 0f), diameter, height, Podium);
        Curtain(scene, spot, new Vector3(0f, y - height / 2f, -diameter / 2f), curtainDepth);
    }

    /// <summary>
    /// A curtain of the backdrop's colour, <paramref name="depth"/> ahead of the camera and square to it like the
    /// backdrop (so lit the same), whose top edge lies on the line from the camera through a point of the spot (in the
    /// spot's own axes): it hides whatever lies behind it below that line on the screen, such as the menu's own plane,
    /// parked in front of the camera, that would otherwise show under a preview.
    /// </summary>
    internal static void Curtain(Scene scene, SceneObject spot, Vector3 edge, float depth)
    {
        var tilt = spot.Transform.LocalRotation;
        var ahead = spot.Transform.LocalPosition + Vector3.Transform(edge, tilt);
        var top = ahead * (depth / ahead.Z);
        var untilt = Quaternion.Inverse(tilt);
        var curtain = Shapes.Box(scene, spot, "Curtain", Vector3.Zero, new Vector3(CurtainSize.X, CurtainSize.Y, 0.1f), Backdrop);
        curtain.Transform.LocalRotation = untilt;
        curtain.Transform.LocalPosition = Vector3.Transform(top - new Vector3(0f, CurtainSize.Y / 2f, 0f) - spot.Transform.LocalPosition, untilt);
    }

    private static SceneObject Turner(Scene scene, SceneObject spot, bool rocket)
    {
        var turner = scene.Create("ShopRotation", spot);
        turner.AddComponent<ShopRotation>().IsRocket = rocket;
        return turner;
    }

    /// <summary>
    /// Plane n's preview is the model it flies (model m(n)) in its paint; the previews of planes 8 to 10 carry a
    /// "Pilot_Position" exactly where the model's own seat is.
    /// </summary>
    private static SceneObject[] PlanePreviews(Scene scene, SceneObject turner)
    {
        var previews = new SceneObject[PlanesShop.AIRPLANE_COUNT];
        for (int n = 0; n < previews.Length; n++)
        {
            var model = PlaneModels.BuildModel(scene, turner, PlanesShop.ModelIndexFor(n));
            model.Name = "Plane_Preview_" + n;
            if (n < PlaneMaterials.Count) PlaneMaterials.For(n).ApplyTo(model);
            if (n is >= 8 and <= 10)
            {
                var seat = PlaneModels.SeatOf(model).Transform;
                var spot = scene.Create(PlanesShop.PILOT_POSITION, model).Transform;
                spot.LocalPosition = seat.LocalPosition;
                spot.LocalRotation = seat.LocalRotation;
                spot.LocalScale = seat.LocalScale;
            }
            StillTrails(model);
            model.SetActive(false);
            previews[n] = model;
        }
        return previews;
    }

    /// <summary>A turning preview is not flying: its wing-tip trails stay off.</summary>
    private static void StillTrails(SceneObject model)
    {
        var trails = new List<TrailRenderer>();
        model.GetComponentsInChildren(trails);
        foreach (var t in trails) t.Owner.SetActive(false);
    }

    /// <summary>Rocket n's preview is the body it is fired with, in its colours, turned to show its length.</summary>
    private static SceneObject[] RocketPreviews(Scene scene, SceneObject turner)
    {
        var meshes = RocketModels.Create();
        var previews = new SceneObject[RocketsShop.ROCKET_COUNT];
        for (int n = 0; n < previews.Length; n++)
        {
            var preview = scene.Create("Rocket_Preview_" + n, turner);
            var look = RocketLook.For(n);
            bool alongUp = n == 0 || look.IsRocketX;
            var body = scene.Create("Body", preview);
            body.Transform.LocalRotation = alongUp ? MathX.Euler(0f, 0f, -60f) : Quaternion.Identity;
            float scale = look.IsRocketX ? RocketLook.RocketXScale(look.RocketXNumber) : look.PlayerScale;
            body.Transform.LocalScale = new Vector3(scale * RocketPreviewSize);
            int i = 0;
            foreach (var part in meshes[n].Parts)
            {
                var o = Shapes.Make(scene, body, "Part_" + i++, part.Shape, part.Position, part.Scale, part.Color, part.Euler);
                o.GetComponent<MeshRenderer>()!.Emissive = part.Emissive;
            }
            preview.SetActive(false);
            previews[n] = preview;
        }
        return previews;
    }

    internal static ParticleEffect Confetti(Scene scene, SceneObject spot)
    {
        var o = scene.Create("Confetti", spot);
        var effect = o.AddComponent<ParticleEffect>();
        effect.Kind = EffectKind.Confetti;
        effect.Size = 3f;
        effect.Duration = 1.4f;
        o.SetActive(false);
        return effect;
    }
}
