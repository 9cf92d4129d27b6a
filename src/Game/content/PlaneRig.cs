using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Content;

/// <summary>
/// What turns a plane model into a flying plane: its body for collisions, the volume sensor, the controller, the
/// engine sound, the roll animation on every model and the knock of a building hit on the plane.
/// </summary>
public static class PlaneRig
{
    public const int PlaneLayer = 8;
    public const float BodyRadius = 1.1f;
    private const float ROLL_TIME = 0.55f;
    private const float SHAKE_TIME = 0.4f;

    private static readonly AnimationClip RollLeft = Roll("RollLeft", 360f);
    private static readonly AnimationClip RollRight = Roll("RollRight", -360f);

    /// <summary>
    /// A building knock: the flown model jolts aside on its mount and settles back where it was. It only moves the
    /// model and never turns it, so a roll under way on the model's own animator carries on.
    /// </summary>
    private static readonly AnimationClip Shake = new AnimationClip("Shake", SHAKE_TIME)
        .Track(Control.MODEL_NAME, AnimProperty.LocalPosition,
            (0f, Vector4.Zero),
            (0.05f, new Vector4(0f, 0.12f, 0.32f, 0f)),
            (0.12f, new Vector4(0f, -0.1f, -0.26f, 0f)),
            (0.2f, new Vector4(0f, 0.07f, 0.17f, 0f)),
            (0.28f, new Vector4(0f, -0.04f, -0.09f, 0f)),
            (0.34f, new Vector4(0f, 0.02f, 0.03f, 0f)),
            (SHAKE_TIME, Vector4.Zero));

    private static AnimationClip Roll(string name, float turn) =>
        new AnimationClip(name, ROLL_TIME)
            .Track("", AnimProperty.LocalEuler, (0f, Vector4.Zero), (ROLL_TIME * 0.5f, new Vector4(turn * 0.5f, 0, 0, 0)), (ROLL_TIME, new Vector4(turn, 0, 0, 0)))
            .Event(ROLL_TIME, RollRelay.ROLL_FINISHED);

    /// <summary>Gives every model under the plane (its first <paramref name="modelCount"/> children) the roll animation.</summary>
    public static void AddRolls(SceneObject plane, int modelCount)
    {
        for (int i = 0; i < modelCount && i < plane.Transform.ChildCount; i++)
        {
            var model = plane.Transform.GetChild(i).Owner;
            model.AddComponent<Animator>().AddTrigger(Triggers.RollLeft, RollLeft).AddTrigger(Triggers.RollRight, RollRight);
            model.AddComponent<RollRelay>();
        }
    }

    public static Control Rig(SceneObject plane, bool isPlayer)
    {
        plane.Layer = PlaneLayer;
        plane.AddComponent<Rigidbody>();
        plane.AddComponent<SphereCollider>().Radius = BodyRadius;
        var engine = plane.AddComponent<AudioSource>();
        engine.Loop = true;
        plane.AddComponent<Animator>().AddTrigger(Triggers.Shake, Shake);
        var control = plane.AddComponent<Control>();
        control.IsPlayer = isPlayer;
        control.Enabled = false;
        plane.AddComponent<AirplaneTrigger>().mControl = control;
        plane.AddComponent<AirplaneCollision>().mControl = control;
        return control;
    }
}
