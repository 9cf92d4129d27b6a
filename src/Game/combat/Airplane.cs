using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A plane's combat state beside its <see cref="Control"/>: hits taken, shield spheres, the ring shield, damage
/// effects, destruction and respawn, its name, live score and rank, and the crown over the bot meant to lead.
/// Two hits leave it smoking, then burning; the third destroys it.
/// </summary>
public sealed class Airplane : Component
{
    /// <summary>Seconds between two building hits that count.</summary>
    public const float PROTECTION_TIME = 2f;

    public const float BOT_RESPAWN_TIME = 2f;
    private const float SHIELD_DURATION_DEFAULT = 8f;

    /// <summary>The killer's name a building hit reports.</summary>
    public const string BuildingKillerName = "自己  ";

    // Scene references.
    public IMatchState TheGameManager = null!;
    public ParticleEffect? SmokeSystem;
    public ParticleEffect? FireSystem;
    public UiText? NameText;
    public Animator? RedAnimator;
    public NameFollow? mNameFollow;
    public Color[] SphereShieldGradient = { Color.FromHex(0xFFE45C).WithAlpha(0.55f), Color.FromHex(0xFF9A2E).WithAlpha(0.4f) };
    public Color[] SphereShieldGlowRingGradient = { Color.FromHex(0xFFF3A0), Color.FromHex(0xFFB347) };
    public Color SphereShieldColor = Color.FromHex(0x7FD8FF).WithAlpha(0.45f);

    public SceneObject[] mVisibleObjects = Array.Empty<SceneObject>();
    public MeshRenderer? VisiblePartRenderer;
    public ParticleEffect? sphereShield;
    public ParticleEffect? sphereShieldGlowRing;

    public bool isShielded;
    public float shieldDurationDefault = SHIELD_DURATION_DEFAULT;
    public float shieldDuration;
    public float shieldTimer;
    public int hits;
    public float playerRespawnTime;
    public int additionalDefenseDefault;
    public int additionalDefense;
    public float protectedTimer;
    public string airplaneName = "";
    public int currentScore;
    public int currentRank = 20;
    public bool intendendFirst;
    public SceneObject? mCrown;
    public bool crownActive;
    public Control mControl = null!;

    /// <summary>The player's plane (index 0); its hits turn into deaths of the player.</summary>
    public bool IsPlayer => mControl.IsPlayer;

    /// <summary>The log's line when this plane is destroyed, made with its name so a kill writes it without making text.</summary>
    public string DestroyedLine { get; private set; } = "plane destroyed: ";

    /// <summary>The log's line for this bot's first rocket.</summary>
    public string FirstRocketLine { get; private set; } = "bot rocket launched: ";

    /// <summary>The log's line when this bot's label first shows.</summary>
    public string LabelShownLine { get; private set; } = "label shown: ";

    /// <summary>Destroyed and waiting to come back.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The plane's name label on screen, when it has one.</summary>
    private SceneObject? Label => NameText?.Owner.Transform.Parent?.Owner;

    private Action respawn = null!;

    protected override void Awake()
    {
        mControl ??= GetComponent<Control>()!;
        respawn = Respawn;
    }

    protected override void Start()
    {
        sphereShield ??= Owner.FindDeep("SphereShield")?.GetComponent<ParticleEffect>();
        if (sphereShield != null && sphereShield.Transform.ChildCount > 0)
            sphereShieldGlowRing ??= sphereShield.Transform.GetChild(0).Owner.GetComponent<ParticleEffect>();
        if (IsPlayer)
        {
            TakeName(TheGameManager.PlayerName);
            InitializeSphereShield(TheGameManager.Perks.extraShields);
            shieldDurationDefault *= TheGameManager.Perks.ringTimeMultiplicator;
            playerRespawnTime = UpgradeEffects.RespawnWait(Upgrades.Respawn.Level(Runtime.Store));
        }
        var model = Transform.GetChild(0).Owner;
        int visible = System.Math.Min(2, model.Transform.ChildCount);
        mVisibleObjects = new SceneObject[visible];
        for (int i = 0; i < visible; i++) mVisibleObjects[i] = model.Transform.GetChild(i).Owner;
        if (visible > 0) VisiblePartRenderer = mVisibleObjects[0].GetComponentInChildren<MeshRenderer>();
    }

    /// <summary>Grants shield spheres: each absorbs one ordinary hit; a power shot breaks them all.</summary>
    public void InitializeSphereShield(int sphereCount)
    {
        additionalDefenseDefault = additionalDefense = sphereCount;
        if (sphereCount > 0) ShowSpheres();
    }

    /// <summary>
    /// Applies a hit and returns 0 when it was absorbed, else the new hit count (3: destroyed). A building hit
    /// within <see cref="PROTECTION_TIME"/> of the last counted one is ignored.
    /// </summary>
    public int OnHit(bool building, string attackerName, bool powershot)
    {
        if (isShielded || IsDestroyed) return 0;
        if (additionalDefense > 0)
        {
            if (!powershot)
            {
                additionalDefense--;
                if (additionalDefense == 0) StopBubble();
                return 0;
            }
            StopBubble();
            additionalDefense = 0;
            hits = 2;
        }
        else if (powershot) hits = 2;

        if (building)
        {
            if (protectedTimer < PROTECTION_TIME) return 0;
            protectedTimer = 0f;
        }

        int h = hits;
        hits = h + 1;
        switch (h)
        {
            case 0:
                SmokeSystem?.Play();
                if (IsPlayer)
                {
                    RedAnimator?.SetTrigger(Triggers.Damage);
                    TheGameManager.DoHaptic(5);
                    if (!building) TheGameManager.OnPlayerHitByRocket();
                }
                break;
            case 1:
                SmokeSystem?.Stop();
                FireSystem?.Play();
                if (IsPlayer)
                {
                    TheGameManager.DoHaptic(5);
                    if (!building) TheGameManager.OnPlayerHitByRocket();
                }
                break;
            default:
                Destroyed(building, attackerName);
                break;
        }
        return hits;
    }

    private void Destroyed(bool building, string attackerName)
    {
        IsDestroyed = true;
        Runtime.Log.Info(DestroyedLine);
        FireSystem?.Stop();
        foreach (var o in mVisibleObjects) o.SetActive(false);
        if (IsPlayer)
        {
            TheGameManager.OnPlayerDied(building ? BuildingKillerName : attackerName);
            if (!building) TheGameManager.OnPlayerHitByRocket();
        }
        else Label?.SetActive(false);
        mControl.OnAirplaneDied();
        mControl.Enabled = false;
        CallAfter(IsPlayer ? playerRespawnTime : BOT_RESPAWN_TIME, respawn);
    }

    /// <summary>Brings the plane back at a random spawn point, unless the match has ended while it waited.</summary>
    private void Respawn()
    {
        if (!TheGameManager.IsLive) return;
        var (position, rotation) = TheGameManager.RandomSpawn();
        Transform.Position = position;
        Transform.Rotation = rotation;
        foreach (var o in mVisibleObjects) o.SetActive(true);
        IsDestroyed = false;
        mControl.Enabled = true;
        mControl.OnAirplaneRespawned();
        if (IsPlayer) TheGameManager.OnPlayerRespawned();
        else Label?.SetActive(true);
        FireSystem?.Stop();
        SmokeSystem?.Stop();
        hits = 0;
        additionalDefense = additionalDefenseDefault;
        if (additionalDefense > 0) ShowSpheres();
    }

    /// <summary>A ring's shield: every hit is absorbed while it lasts; a second ring extends it.</summary>
    public void OnRingCollected()
    {
        isShielded = true;
        bool spheresLook = IsPlayer ? TheGameManager.Perks.extraShields > 0 : mControl.botPilotIndex == 1;
        if (spheresLook && sphereShield != null)
        {
            sphereShield.Color = SphereShieldGradient[0];
            sphereShield.AccentColor = SphereShieldGlowRingGradient[0];
            if (sphereShieldGlowRing != null) sphereShieldGlowRing.Color = SphereShieldGlowRingGradient[0];
        }
        PlayBubble();
        shieldDuration += shieldDurationDefault;
    }

    public void OnGameOver()
    {
        SmokeSystem?.Owner.SetActive(false);
        FireSystem?.Owner.SetActive(false);
        if (IsPlayer) RedAnimator?.Owner.SetActive(false);
    }

    /// <summary>Sets the display name and the flag; a name always shows the same flag.</summary>
    public void SetName(string name, int index)
    {
        TakeName(name);
        if (NameText != null)
        {
            NameText.Text = name;
            var copy = NameText.Transform.GetChild(0);
            if (copy.Owner.GetComponent<UiText>() is { } shadow) shadow.Text = name;
            if (intendendFirst && copy.ChildCount > 0) mCrown = copy.GetChild(0).Owner;
        }
        if (mNameFollow != null) mNameFollow.flagIndex = index % mNameFollow.FlagCount;
    }

    private void TakeName(string name)
    {
        airplaneName = name;
        DestroyedLine = "plane destroyed: " + name;
        FirstRocketLine = "bot rocket launched: " + name;
        LabelShownLine = "label shown: " + name;
    }

    protected override void Update()
    {
        if (!TheGameManager.IsLive) return;
        float dt = Runtime.Clock.DeltaTime;
        protectedTimer += dt;
        if (isShielded)
        {
            shieldTimer += dt;
            if (shieldTimer > shieldDuration)
            {
                shieldTimer = 0f;
                isShielded = false;
                shieldDuration = 0f;
                if (additionalDefense <= 0) StopBubble();
                else ShowSpheres();
            }
        }
        bool show = intendendFirst && TheGameManager.Planes[0].currentRank != 1;
        if (show == crownActive) return;
        mCrown?.SetActive(show);
        crownActive = show;
    }

    private void ShowSpheres()
    {
        if (sphereShield == null) return;
        sphereShield.Color = SphereShieldColor;
        sphereShield.AccentColor = SphereShieldColor;
        if (sphereShieldGlowRing != null) sphereShieldGlowRing.Color = SphereShieldColor;
        PlayBubble();
    }

    private void PlayBubble()
    {
        sphereShield?.Play();
        sphereShieldGlowRing?.Play();
    }

    private void StopBubble()
    {
        sphereShield?.Stop();
        sphereShieldGlowRing?.Stop();
    }
}
