using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Content;

/// <summary>
/// What turns a plane model into a flying plane: its body for collisions, the volume sensor, the controller, the
/// engine sound and the roll animation on every model.
/// </summary>
public static class PlaneRig
{
    public const int PlaneLayer = 8;
    public const float BodyRadius = 1.1f;
    private const float ROLL_TIME = 0.55f;

    private static readonly AnimationClip RollLeft = Roll("RollLeft", 360f);
    private static readonly AnimationClip RollRight = Roll("RollRight", -360f);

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
            model.AddComponent<Animator>().AddTrigger("RollLeft", RollLeft).AddTrigger("RollRight", RollRight);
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
        plane.AddComponent<Animator>();
        var control = plane.AddComponent<Control>();
        control.IsPlayer = isPlayer;
        control.Enabled = false;
        plane.AddComponent<AirplaneTrigger>().mControl = control;
        plane.AddComponent<AirplaneCollision>().mControl = control;
        return control;
    }
}
