/*
 * Dresses a projectile for each launch and clears its look afterwards. Prepare calls FindLook once
 * to find the child objects. Each rocket launch then runs ResetLook before ApplyModel, which
 * relies on the defaults set there. In flight, Update reveals the projectile through ShowInFlight
 * and OrientTowards turns the mesh through SpinMesh, until OnExplode stops the trails and resets
 * the mesh. Bullets use only the mesh, so their effect, trail and explosion fields stay unset.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

public sealed partial class Bullet
{
    /// <summary>The names of the children a rocket finds once, when it first wakes.</summary>
    public static readonly string[] EffectNames = { "Steam", "Stars", "Footballs", "Dodgeballs", "Hearts", "Hamburgers", "Octopusses", "RocketXs" };

    /// <summary>Rocket bodies by model, handed over by the pool.</summary>
    public RocketMesh[] RocketMeshes = Array.Empty<RocketMesh>();

    private BulletPool? pool;

    /// <summary>
    /// Child 0 carries the spin and scale while the projectile's own Transform carries the heading,
    /// so spinning does not turn the direction a dodged rocket flies in.
    /// </summary>
    private Transform mesh = null!;
    private MeshRenderer[] meshParts = Array.Empty<MeshRenderer>();
    /// <summary>
    /// Lined up with EffectNames by index; an entry is null where that child is missing.
    /// </summary>
    private readonly SceneObject?[] effects = new SceneObject?[EffectNames.Length];
    private ParticleEffect? rocketXFire;
    private TrailRenderer? trail;
    private SceneObject? powerShotObject;
    private TrailRenderer? powerShotTrail;
    private ParticleEffect? explosion;
    private ParticleEffect? powerShotExplosion;
    private SceneObject? activeEffect;

    /// <summary>
    /// Update calls ShowInFlight while this is false and rotationPrepared is set, so hiding the
    /// mesh is what arms the next reveal.
    /// </summary>
    private bool MeshShown => mesh.Owner.ActiveSelf;

    private void FindLook()
    {
        pool = Transform.Parent?.Owner.GetComponent<BulletPool>();
        mesh = Transform.GetChild(0);
        var parts = new List<MeshRenderer>(RocketMesh.MaxParts);
        mesh.Owner.GetComponentsInChildren(parts);
        meshParts = parts.ToArray();
        if (!IsRocket) return;
        for (int i = 0; i < EffectNames.Length; i++) effects[i] = Owner.FindChild(EffectNames[i]);
        rocketXFire = Owner.FindChild("RocketXs")?.FindChild("Fire")?.GetComponent<ParticleEffect>();
        trail = Owner.FindChild("Trail")?.GetComponent<TrailRenderer>();
        powerShotObject = Owner.FindChild("PowerShotTrail");
        powerShotTrail = powerShotObject?.FindChild("Trail")?.GetComponent<TrailRenderer>();
        explosion = Owner.FindChild("Explosion")?.GetComponent<ParticleEffect>();
        powerShotExplosion = Owner.FindChild("PowerShot_Explosion")?.GetComponent<ParticleEffect>();
    }

    /// <summary>Back to the plain look: smoke, spinning by default, every effect hidden.</summary>
    private void ResetLook()
    {
        useRocketX = false;
        useSmoke = defaultRocket = useRotation = true;
        rotationSpeed = 250;
        // The pool can hand over a rocket still in flight, so the effect of its last launch may
        // still be showing.
        foreach (var e in effects) e?.SetActive(false);
        activeEffect = null;
        HideMesh();
    }

    /// <summary>
    /// Launched normally, model 10 becomes rocket-X variant 2, whose scale 0.42 replaces the look's
    /// 1. As a power shot it keeps scale 1, does not spin and trails no effect.
    /// </summary>
    private void ApplyModel(int model)
    {
        Look = RocketLook.For(model);
        if (RocketMeshes.Length > 0) ShapeMesh(RocketMeshes[System.Math.Clamp(model, 0, RocketMeshes.Length - 1)]);
        float scale = playerIsAttacker ? Look.PlayerScale : Look.BotScale;
        // Tested before the model, so a power shot leaves the orientation and rocket-X flags as
        // ResetLook set them. Model 0 keeps its smoke and loses only the default spin.
        if (isPowerShot)
        {
            useSmoke = false;
            useRotation = false;
        }
        else if (model == 0) useRotation = false;
        else
        {
            useSmoke = false;
            defaultRocket = Look.KeepsDefaultOrientation;
            useRotation = Look.Spins;
            rotationSpeed = Look.SpinSpeed;
            if (Look.Spins) leftRotation = Runtime.Random.Value() > 0.5f;
            useRocketX = Look.IsRocketX;
            rocketXNumber = System.Math.Max(0, Look.RocketXNumber);
            if (useRocketX) scale = RocketLook.RocketXScale(rocketXNumber);
        }
        mesh.LocalScale = new Vector3(scale);
        int effect = Array.IndexOf(EffectNames, Look.Effect);
        activeEffect = effect >= 0 && !isPowerShot ? effects[effect] : null;
    }

    private void ShapeMesh(RocketMesh model)
    {
        for (int i = 0; i < meshParts.Length; i++)
        {
            var r = meshParts[i];
            // Part objects are reused between models: with six objects and a four-part model,
            // indexes 4 and 5 are switched off. Model parts beyond the objects available are
            // ignored.
            bool used = i < model.Parts.Length;
            r.Owner.SetActive(used);
            if (!used) continue;
            var p = model.Parts[i];
            r.Shape = p.Shape;
            r.Color = p.Color;
            r.Emissive = p.Emissive;
            r.Transform.LocalPosition = p.Position;
            r.Transform.LocalScale = p.Scale;
            r.Transform.LocalRotation = MathX.Euler(p.Euler);
        }
    }

    private void SpinMesh(float dt)
    {
        float step = rotationSpeed * dt * (leftRotation ? -1f : 1f);
        // At speed 250 and a dt of 0.02 the step is 5 degrees. Multiplying on the right turns the
        // mesh about its own axis, and normalizing stops rounding errors building up over many
        // frames.
        mesh.LocalRotation = Quaternion.Normalize(mesh.LocalRotation * (Look.SpinAboutUp ? MathX.Euler(0f, step, 0f) : MathX.Euler(0f, 0f, step)));
    }

    /// <summary>The second frame of flight: the mesh shows, with its trail and effect, and the collider wakes.</summary>
    private void ShowInFlight()
    {
        mesh.Owner.SetActive(true);
        // Bullets stop here, so their collider stays off as OnShoot left it.
        if (!IsRocket) return;
        if (isPowerShot && powerShotTrail != null)
        {
            mesh.Owner.SetActive(false);
            powerShotObject!.SetActive(true);
            powerShotTrail.Clear();
            powerShotTrail.Emitting = true;
        }
        else if (trail != null)
        {
            // Cleared before emitting, so points from an earlier flight do not join the new trail.
            trail.Clear();
            trail.Emitting = true;
            trail.Color = Look.TrailStart;
            trail.EndColor = Look.TrailEnd.WithAlpha(0f);
            activeEffect?.SetActive(true);
        }
        mCollider.Enabled = true;
    }

    /// <summary>The rocket-X flames take their variant's colours from the pool (start and end of the flames).</summary>
    private void ApplyRocketXColours()
    {
        if (rocketXFire == null || pool == null || pool.RocketXFirstColors.Length == 0) return;
        // The variant wraps round the palette: with five colours, variant 7 takes entry 2.
        rocketXFire.Color = pool.RocketXFirstColors[rocketXNumber % pool.RocketXFirstColors.Length];
        rocketXFire.AccentColor = pool.RocketXSecondColors[rocketXNumber % pool.RocketXSecondColors.Length];
    }

    private void StopTrails()
    {
        if (trail != null)
        {
            trail.Emitting = false;
            trail.Clear();
        }
        if (powerShotTrail != null)
        {
            powerShotTrail.Emitting = false;
            powerShotTrail.Clear();
        }
        activeEffect?.SetActive(false);
    }

    private void HideMesh() => mesh.Owner.SetActive(false);

    /// <summary>
    /// Drops the spin built up in flight. A launch sets the scale again but not this rotation.
    /// </summary>
    private void ResetMesh()
    {
        mesh.LocalScale = Vector3.One;
        mesh.LocalRotation = Quaternion.Identity;
    }
}
