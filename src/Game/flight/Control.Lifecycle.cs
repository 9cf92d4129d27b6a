using System.Collections;
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Flight;

public sealed partial class Control
{
    private static readonly string[] TwoTrails = { "Trail_Left", "Trail_Right" };
    private static readonly string[] FourTrails = { "Trail_Left", "Trail_Right", "Trail_Left_1", "Trail_Right_1" };
    private static readonly string[] TwoBoostTrails = { "Trail_Left_Boost", "Trail_Right_Boost" };
    private static readonly string[] FourBoostTrails = { "Trail_Left_Boost", "Trail_Right_Boost", "Trail_Left_Boost_1", "Trail_Right_Boost_1" };

    /// <summary>The name the flown model carries from the match on, so the plane's own animator finds it.</summary>
    public const string MODEL_NAME = "Model";

    private Collider? modelCollider;

    /// <summary>Building hits taken (the aircraft's own damage comes with its state).</summary>
    public int BuildingHits { get; private set; }

    /// <summary>Gets the plane ready for the match: its trails, its roll animation and its engine sound.</summary>
    public void Initialize()
    {
        Awake();
        if (!IsPlayer) ChooseBotModel();
        var model = Transform.GetChild(0).Owner;
        model.Name = MODEL_NAME;
        RollAnimator = model.GetComponent<Animator>();
        modelCollider = Owner.GetComponent<Collider>();
        bool propeller;
        if (IsPlayer)
        {
            int plane = Runtime.Store.GetInt(StoreKeys.ActivePlane, 0);
            confettiSystem = Owner.FindChild("Confetti")?.GetComponent<ParticleEffect>();
            bool four = plane is >= 8 and <= 11;
            mTrailRenderers = FindTrails(model, four ? FourTrails : TwoTrails);
            mRingBoostTrailRenderers = FindTrails(model, four ? FourBoostTrails : TwoBoostTrails);
            propeller = plane <= 10;
        }
        else
        {
            mTrailRenderers = FindTrails(model, BotModelIndex is 2 or 3 ? FourTrails : TwoTrails);
            propeller = BotModelIndex <= 2;
        }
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

    /// <summary>The body model a bot flies this match.</summary>
    public int BotModelIndex { get; private set; }

    /// <summary>
    /// A bot picks a plane the way the shop numbers them and flies that plane's model; the other models go.
    /// Until leagues exist every bot draws from the first 14 planes, as in the lower leagues.
    /// </summary>
    private void ChooseBotModel()
    {
        int r = Runtime.Random.Range(0, 14);
        BotModelIndex = r < 4 ? 0 : r < 8 ? 1 : r < 11 ? 2 : r - 8;
        if (Transform.ChildCount < AIRPLANES_MODEL_COUNT) return;
        var chosen = Transform.GetChild(BotModelIndex);
        chosen.SetAsFirstSibling();
        chosen.Owner.SetActive(true);
        for (int i = 1; i < AIRPLANES_MODEL_COUNT; i++) Scene.Destroy(Transform.GetChild(i).Owner);
        if (moveAirplane == null) return;
        moveAirplane.Enabled = BotModelIndex <= 2;
        if (BotModelIndex <= 2) moveAirplane.OnModelSwitched(BotModelIndex);
    }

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
        VELOCITY_FORWARDS = DEFAULT_VELOCITY_FORWARDS * (1f + 0.02f * (Runtime.Store.GetInt(StoreKeys.SpeedLvl, 1) - 1));
        RING_BOOST_TIME *= TheGameManager.Perks.ringTimeMultiplicator;
        currentControlled = true;
        currentVelocityForwards = VELOCITY_FORWARDS;
    }

    /// <summary>A bot's first activation at match start: it flies at cruise speed with its trails.</summary>
    private void OnBotStarted()
    {
        StartRoutine(ShowTrailsSoon());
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
        float z = Transform.InverseTransformPoint(point).Z;
        float pitch = MathX.Signed(Transform.LocalEulerAngles.Z);
        Transform.Rotate(0f, z >= 0f ? 90f : -90f, pitch);
        BuildingHits++;
        if (!IsPlayer) return;
        PlayOneShot(HitBuildingSound, 0.5f);
        animator?.SetTrigger(Triggers.Shake);
        TheGameManager.DoHaptic(5);
        cameraShake?.Shake(0.055f, 0.8f, 0f);
    }

    public void OnKeyCollected()
    {
        confettiSystem?.Play();
        TheGameManager.DoHaptic(5);
    }

    public void OnAirplaneDied()
    {
        if (IsPlayer)
        {
            engine?.Stop();
            if (modelCollider != null) modelCollider.Enabled = false;
            foreach (var t in mRingBoostTrailRenderers) t.Emitting = false;
            foreach (var t in mTrailRenderers) t.Emitting = true;
            TheGameManager.DoHaptic(6);
        }
        currentVelocityForwards = 0f;
        currentControllable = currentControlled = currentRingBoost = currentBarrelRollBoost = false;
        currentTouchPosition = lastTouchPosition = Vector2.Zero;
        foreach (var t in mTrailRenderers)
        {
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
            recentlyDiedTimer = 0f;
            diedRecently = true;
            currentControlled = false;
        }
        else currentControllable = true;
        currentOutOfAirspace = false;
        backInAirspace = true;
        currentHitGround = false;
        currentVelocityForwards = VELOCITY_FORWARDS;
        foreach (var t in mTrailRenderers) t.Emitting = true;
    }

    public void OnCrosshairActivated()
    {
        readyToBarrelRoll = true;
        currentControllable = true;
        currentLoop = false;
    }

    public void OnGameOver()
    {
        if (engine != null) engine.Volume = 0.12f;
        currentVelocityForwards = 0f;
        currentControllable = currentControlled = currentRingBoost = false;
        currentTouchPosition = lastTouchPosition = Vector2.Zero;
        if (!IsPlayer) Enabled = false;
    }

    private void PlayOneShot(string clip, float volume) => Runtime.Audio.PlayOneShot(clip, volume);
}
