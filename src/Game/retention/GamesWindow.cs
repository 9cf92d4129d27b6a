using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// The games hub between the menu and the wheel of fortune and the chests: the free spins on the wheel's button, the
/// keys on the chest's, each with a mark and a shine while it has something to give. The chests open with three keys.
/// </summary>
public sealed class GamesWindow : MenuCardScreen, IButtonHandler
{
    public const int CHESTS = 0;
    public const int WHEEL = 1;

    /// <summary>The countdown's seconds change once a second.</summary>
    private const float LINE_REFRESH = 1f;

    /// <summary>A chest takes this many keys.</summary>
    public const int KEYS_PER_CHEST = 3;

    public GameManager TheGameManager = null!;
    public AudioSource ClickSound = null!;

    /// <summary>"Spin" or "Spin x" and the spins, a text pair.</summary>
    public UiText[] SpinAmount = null!;

    /// <summary>The keys out of three, a text pair.</summary>
    public UiText[] KeysAmount = null!;

    /// <summary>When the next daily reward comes, counting down while the hub is up.</summary>
    public UiText DailyRewardLine = null!;
    private float lineRefresh;

    /// <summary>The marks and shines of the two buttons: <see cref="CHESTS"/>, then <see cref="WHEEL"/>.</summary>
    public SceneObject[] Attentions = null!;
    public SceneObject[] Shinys = null!;

    public UiImage ChestButtonImage = null!;

    /// <summary>The chest button with fewer keys than a chest takes, then with enough.</summary>
    public Color[] ChestButtonColors = null!;

    /// <summary>The keys as the hub last read them; the chest screen reads them and takes what it spends.</summary>
    public int keysAvailable;

    public void OnButtonClicked(string buttonName) => OnButtonPressed(buttonName);

    /// <summary>
    /// The back arrow hands back to the menu; the wheel, and the chests with enough keys, take the hub's place: they
    /// come up over the menu a moment later and hand back to it when they are left.
    /// </summary>
    public void OnButtonPressed(string name)
    {
        if (buttonPressed) return;
        switch (name)
        {
            case Buttons.ArrowBack:
                Press();
                LeaveToMenu();
                break;
            case Buttons.Chest:
                if (keysAvailable < KEYS_PER_CHEST) return;
                Press();
                Close();
                TheGameManager.ShowChestWindow();
                break;
            case Buttons.Wheel:
                Press();
                Close();
                TheGameManager.ShowWheelOfFortune();
                break;
        }
    }

    /// <summary>Each time the hub comes up it shows the spins and keys the store holds now.</summary>
    protected override void OnEnable()
    {
        var store = Runtime.Store;
        int spins = store.GetInt(StoreKeys.AvailableSpins, 0);
        SetPair(SpinAmount, spins == 0 ? "Spin" : "Spin x" + spins.ToString(CultureInfo.InvariantCulture));
        SetMark(WHEEL, spins > 0);
        keysAvailable = store.GetInt(StoreKeys.AvailableKeys, 0);
        SetPair(KeysAmount, keysAvailable.ToString(CultureInfo.InvariantCulture) + "/" + KEYS_PER_CHEST.ToString(CultureInfo.InvariantCulture));
        bool chestReady = keysAvailable >= KEYS_PER_CHEST;
        SetMark(CHESTS, chestReady);
        ChestButtonImage.Color = ChestButtonColors[chestReady ? 1 : 0];
        ShowDailyRewardLine();
    }

    protected override void Update()
    {
        lineRefresh -= Runtime.Clock.DeltaTime;
        if (lineRefresh <= 0f) ShowDailyRewardLine();
    }

    private void ShowDailyRewardLine()
    {
        lineRefresh = LINE_REFRESH;
        var line = DailyRewardCountdown.Line(Runtime.Store, Runtime.DeviceClock.Now);
        DailyRewardLine.Owner.SetActive(line != null);
        if (line != null) DailyRewardLine.Text = line;
    }

    private void Press()
    {
        buttonPressed = true;
        ClickSound.Play();
        TheGameManager.DoHaptic(4);
    }

    private void SetMark(int which, bool shown)
    {
        Attentions[which].SetActive(shown);
        Shinys[which].SetActive(shown);
    }

    private static void SetPair(UiText[] pair, string text)
    {
        pair[0].Text = text;
        pair[1].Text = pair[0].Text;
    }
}
