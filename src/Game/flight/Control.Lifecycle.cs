/*
 * Carries a plane through its match: set-up, start, hits, death, respawn and game over. Initialize
 * comes first, because it finds the trails, collider and engine that the later events switch on
 * and off. Each event keeps three things in step: the speed, the manoeuvre state that decides who
 * may steer, and the touch and boost flags read by the per-frame steps. Player and bot share these
 * paths but differ in aim, sensors, sound and when control returns.
 */
using System.Collections;
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Flight;

public sealed partial class Control
{
    /// <summary>
    /// FindTrails looks these names up in the model, so they must match its objects.
    /// </summary>
    private static readonly string[] TwoTrails = { "Trail_Left", "Trail_Right" };
    private static readonly string[] FourTrails = { "Trail_Left", "Trail_Right", "Trail_Left_1", "Trail_Right_1" };
    private static readonly string[] TwoBoostTrails = { "Trail_Left_Boost", "Trail_Right_Boost" };
    private static readonly string[] FourBoostTrails = { "Trail_Left_Boost", "Trail_Right_Boost", "Trail_Left_Boost_1", "Trail_Right_Boost_1" };

    /// <summary>The name the flown model carries from the match on, so the plane's own animator finds it.</summary>
    public const string MODEL_NAME = "Model";

    /// <summary>
    /// Taken from the plane's own object, not from the model; only the player's is switched off at
    /// death.
    /// </summary>
    private Collider? modelCollider;

    /// <summary>Building hits taken (the aircraft's own damage comes with its state).</summary>
    public int BuildingHits { get; private set; }

    /// <summary>Gets the plane ready for the match: its trails, its roll animation and its engine sound.</summary>
    public void Initialize()
    {
        // awakeDone makes a repeated call harmless, and the component fields used below are filled
        // by it.
        Awake();
        if (!IsPlayer) ChooseBotModel();
        var model = Transform.GetChild(0).Owner;
        model.Name = MODEL_NAME;
        RollAnimator = model.GetComponent<Animator>();
        modelCollider = Owner.GetComponent<Collider>();
        if (mAirplane != null) mAirplane.Enabled = true;
        bool propeller;
        if (IsPlayer)
        {
            int plane = Runtime.Store.GetInt(StoreKeys.ActivePlane, 0);
            confettiSystem = Owner.FindChild("Confetti")?.GetComponent<ParticleEffect>();
            // Trail count and engine type are separate choices: plane 11 has four trails but not
            // the propeller sound, plane 10 has both.
            bool four = plane is >= 8 and <= 11;
            mTrailRenderers = FindTrails(model, four ? FourTrails : TwoTrails);
            mRingBoostTrailRenderers = FindTrails(model, four ? FourBoostTrails : TwoBoostTrails);
            propeller = plane <= 10;
        }
        else
        {
            // Boost trails stay empty for bots; their boosts recolour these trails instead. Index
            // 3 gets four trails without the propeller, index 2 gets both.
            mTrailRenderers = FindTrails(model, BotModelIndex is 2 or 3 ? FourTrails : TwoTrails);
            propeller = BotModelIndex <= 2;
        }
        // Trails stay off until ShowTrailsSoon turns them on after the start.
        foreach (var t in mTrailRenderers) t.Emitting = false;
        foreach (var t in mRingBoostTrailRenderers) t.Emitting = false;
        if (engine != null)
        {
            engine.ClipName = propeller ? PropellerSound : NormalSound;
            engine.Pitch = propeller ? 1f : 1.35f;
            engine.Loop = true;
            engine.Volume = IsPlayer ? 0.6f : 0f;
            engine.Play();
        }
        animator?.StopPlayback();
    }

    /// <summary>
    /// A name without a matching trail is skipped, so the array can be shorter than the list, or
    /// empty.
    /// </summary>
    private static TrailRenderer[] FindTrails(SceneObject model, string[] names)
    {
        var found = new List<TrailRenderer>(names.Length);
        foreach (var name in names)
            if (model.FindDeep(name)?.GetComponent<TrailRenderer>() is { } t) found.Add(t);
        return found.ToArray();
    }

    /// <summary>The player's plane takes off: cruise speed from the speed upgrade, the pilot's ring time, trails soon after.</summary>
    public void OnGameStarted()
    {
        StartRoutine(ShowTrailsSoon());
        // The field is static, so the player's speed upgrade sets the cruise speed that bots also
        // return to after a boost or respawn.
        VELOCITY_FORWARDS = DEFAULT_VELOCITY_FORWARDS * UpgradeEffects.SpeedFactor(Upgrades.Speed.Level(Runtime.Store));
        // Multiplies in place, so this must run once per plane: with a factor of 1.5, a second
        // call would turn 1.5 s into 2.25 s.
        RING_BOOST_TIME *= TheGameManager.Perks.ringTimeMultiplicator;
        currentControlled = true;
        currentVelocityForwards = VELOCITY_FORWARDS;
    }

    private IEnumerator ShowTrailsSoon()
    {
        yield return Wait.Seconds(TRAIL_SHOW_DELAY);
        foreach (var t in mTrailRenderers) t.Emitting = true;
    }

    /// <summary>Bounces off a building: a quarter turn away from the side that hit.</summary>
    public void OnHitBuilding(Vector3 point)
    {
        // The hit point in the plane's own space tells the side by the sign of Z; exactly zero
        // counts as positive.
        float z = Transform.InverseTransformPoint(point).Z;
        float pitch = MathX.Signed(Transform.LocalEulerAngles.Z);
        Transform.Rotate(0f, z >= 0f ? 90f : -90f, pitch);
        BuildingHits++;
        // OnHit runs inside the condition, for bots as well as the player; only result 3 sets off
        // the explosion.
        if (mAirplane != null && mAirplane.OnHit(true, "", false) == 3) TheBulletPool?.GetNext().NeedBigExplosion(Transform.Position);
        // From here on it is feedback for the player: sound, shake and haptics.
        if (!IsPlayer) return;
        PlayOneShot(HitBuildingSound, 0.5f);
        animator?.SetTrigger(Triggers.Shake);
        TheGameManager.DoHaptic(5);
        cameraShake?.Shake(0.055f, 0.8f, 0f);
    }

    public void OnKeyCollected()
    {
        confettiSystem?.Play();
        TheGameManager.OnKeyCollected();
        TheGameManager.DoHaptic(5);
    }

    public void OnAirplaneDied()
    {
        if (IsPlayer)
        {
            engine?.Stop();
            SetPlayerAim(false);
            if (modelCollider != null) modelCollider.Enabled = false;
            foreach (var t in mRingBoostTrailRenderers) t.Emitting = false;
            foreach (var t in mTrailRenderers) t.Emitting = true;
            TheGameManager.DoHaptic(6);
        }
        else SetBotSensors(false);
        currentVelocityForwards = 0f;
        manoeuvre.Die();
        // With a boost still running, BoostStep would raise the zeroed speed again. A leftover
        // barrel roll flag would also give the next ring a target of 19 instead of 17.
        currentControlled = currentRingBoost = currentBarrelRollBoost = false;
        // Equal positions leave no movement behind to steer with.
        currentTouchPosition = lastTouchPosition = Vector2.Zero;
        foreach (var t in mTrailRenderers)
        {
            // Clearing removes the trail already drawn; switching off emission only stops new
            // pieces.
            t.Clear();
            t.Emitting = false;
        }
    }

    public void OnAirplaneRespawned()
    {
        if (IsPlayer)
        {
            engine?.Play();
            if (modelCollider != null) modelCollider.Enabled = true;
            SetPlayerAim(true);
            recentlyDiedTimer = 0f;
            diedRecently = true;
            // Once firstTouch is used up, ReadTouch needs a new touch-down, so a finger held
            // through the respawn does not steer.
            currentControlled = false;
        }
        else SetBotSensors(true);
        // The player steers again when the crosshair comes back.
        manoeuvre.Respawn(regainControl: !IsPlayer);
        currentHitGround = false;
        // Death set the speed to zero, so cruise must be restored here.
        currentVelocityForwards = VELOCITY_FORWARDS;
        foreach (var t in mTrailRenderers) t.Emitting = true;
    }

    /// <summary>
    /// Die only takes steering away, so a loop or roll cut short by death would keep blocking new
    /// ones; RegainControl clears that too.
    /// </summary>
    public void OnCrosshairActivated() => manoeuvre.RegainControl();

    public void OnGameOver()
    {
        if (engine != null) engine.Volume = 0.12f;
        SetPlayerAim(false);
        mAirplane?.OnGameOver();
        currentVelocityForwards = 0f;
        manoeuvre.GameOver();
        // Without currentRingBoost, BoostStep returns at once and the speed stays zero.
        currentControlled = currentRingBoost = false;
        currentTouchPosition = lastTouchPosition = Vector2.Zero;
        if (IsPlayer) return;
        SetBotSensors(false);
        // Only bots are disabled; botStarted keeps a later enable from starting the bot a second
        // time.
        Enabled = false;
    }

    /// <summary>The player's aim follows the plane's life.</summary>
    private void SetPlayerAim(bool on)
    {
        // OnGameOver calls this before its player check, so planes without an aim must pass
        // through.
        if (mAim != null) mAim.Enabled = on;
    }

    private void PlayOneShot(string clip, float volume) => Runtime.Audio.PlayOneShot(clip, volume);
}
