using SkyRumble.Game.Screens;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

/// <summary>
/// The controller of an arena scene: the menu before the match, the match clock, auto rockets, death and respawn,
/// the end of the match and the next arena. A new one is built with every arena scene.
/// </summary>
public sealed partial class GameManager : Component, IButtonHandler
{
    // The Wallet: the store's balances and what the counters show while a gain is counted in.
    public static int Current_Dollars;
    public static int Dollars_Reward;
    public static int Final_Dollars;
    public static int Current_Stars;
    public static int Stars_Reward;
    public static int Final_Stars;

    public static bool VIP_MODE_ENABLED;
    public static bool NO_ADS_ENABLED;
    public static bool GameRunning;
    public static bool HapticEngine = true;
    public static bool gdprAccepted;

    public MapType CurrentMapType;

    /// <summary>The player's figures of this match.</summary>
    public readonly MatchStats Stats = new();

    /// <summary>The match clock and its schedules.</summary>
    public readonly MatchClock Clock = new();

    /// <summary>The player's respawn after being shot down.</summary>
    public readonly RespawnFlow Respawn = new();

    // Scene references.
    public SceneObject[] Airplanes = null!;
    public SceneObject PlayerBody = null!;
    public System.Numerics.Vector3[] SpawnPositions = null!;
    public System.Numerics.Quaternion[] SpawnRotations = null!;
    public Camera MainCamera = null!;
    public MatchHud Hud = null!;
    public GamePause ThePause = null!;
    public AudioSource ClockTickingSound = null!;
    public AudioSource ClickSound = null!;
    public SceneObject Names = null!;
    public SceneObject Walls = null!;
    public MainMenuScreen MainMenu = null!;

    /// <summary>This scene's screens and pop-ups, the main menu at the bottom.</summary>
    public ScreenStack Screens = null!;

    public static void ResetStatics()
    {
        Current_Dollars = Dollars_Reward = Final_Dollars = 0;
        Current_Stars = Stars_Reward = Final_Stars = 0;
        VIP_MODE_ENABLED = NO_ADS_ENABLED = GameRunning = false;
        HapticEngine = true;
        gdprAccepted = false;
    }

    /// <summary>Vibrates when the engine and the player's vibration switch allow it: 4 light, 5 medium, 6 heavy.</summary>
    public void DoHaptic(int type)
    {
        if (!HapticEngine || !Settings.Haptic.hapticEnabled) return;
        var impact = type switch { 4 => HapticImpact.Light, 5 => HapticImpact.Medium, _ => HapticImpact.Heavy };
        Runtime.Services.Get<IHaptics>().Impact(impact);
    }
}
