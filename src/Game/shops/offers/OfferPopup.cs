using SkyRumble.Game.Content.Combat;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The offer after a match: one plane or rocket the player lacks, prepared as the match starts and shown after the
/// match reward, to buy for coins or to fly for one match after a video. "PLAY" goes on to the next arena.
/// </summary>
public sealed class OfferPopup : Screen, IButtonHandler, IAnimationEventReceiver
{
    /// <summary>The entrance's cue for <see cref="ActivatePreviewNoise"/>.</summary>
    public const string PREVIEW_NOISE_EVENT = "ActivatePreviewNoise";

    public GameManager TheGameManager = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;

    /// <summary>What offers are drawn from; the shops' pools once they can answer.</summary>
    public IOfferPools Pools = null!;

    /// <summary>Where the chosen preview is shown, in front of the camera, each on its turntable.</summary>
    public SceneObject mPlanePreview = null!;
    public SceneObject mRocketPreview = null!;

    /// <summary>The stage both previews stand on: shown only while the pop-up is.</summary>
    public SceneObject PreviewStage = null!;
    public ParticleEffect PreviewNoise = null!;
    public ParticleEffect ConfettiExplosionSystem = null!;
    public UiImage TryFreeButtonImage = null!;

    /// <summary>0: no video to show, 1: a video is available.</summary>
    public Color[] TryFreeButtonColors = null!;
    public SceneObject TryFreeShiny = null!;

    /// <summary>"Buy " and the price; entry 1 copies entry 0.</summary>
    public UiText[] PriceTexts = null!;
    public UiText DollarsText = null!;
    public UiText ItemText = null!;

    /// <summary>The two ways to take the offer, gone once it is taken; then "ShowPlay" brings the play button forward.</summary>
    public SceneObject BuyButton = null!;
    public SceneObject TryFreeButton = null!;
    public Animator PopupAnimator = null!;
    public AudioSource Sound = null!;

    public int indexNumber;
    public bool isPlane;
    public int price;
    public bool buttonPressed;
    public readonly List<ParticleEffect> particleSystems = new();

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;

    /// <summary>The offer was bought or lent: the pop-up only waits for "PLAY".</summary>
    public bool Taken { get; private set; }

    private bool IsShown => IsOpen && Owner.ActiveInHierarchy;

    /// <summary>At match start: prepares the offer due now, if any; true when the pop-up is to follow this match.</summary>
    public bool OnGameStarted(int matchCount)
    {
        var store = Runtime.Store;
        if (!OfferLaw.Due(matchCount, GameManager.Final_Dollars, store.GetInt(StoreKeys.NextOfferMatchCount, OfferLaw.FIRST_OFFER_MATCH))) return false;
        store.SetInt(StoreKeys.NextOfferMatchCount, OfferLaw.NextOfferMatchCount(matchCount));
        if (OfferLaw.Choose(GameManager.Final_Dollars, Pools, Runtime.Random) is not { } offer) return false;

        indexNumber = offer.Index;
        isPlane = offer.IsPlane;
        price = offer.Price;
        BuildPreview();
        TextPair.Set(PriceTexts, "Buy " + Amount.Format(price));
        DollarsText.Text = Amount.Format(GameManager.Final_Dollars);
        ItemText.Text = isPlane ? "PLANE " + (indexNumber + 1) : "ROCKET " + (indexNumber + 1);
        Runtime.Log.Info($"offer prepared: {(isPlane ? "plane" : "rocket")} {indexNumber} for {price}");
        return true;
    }

    /// <summary>Played by the pop-up's entrance: the stage's sparkle and every effect of a rocket's preview.</summary>
    public void ActivatePreviewNoise()
    {
        PreviewNoise.Play();
        foreach (var effect in particleSystems) effect.Play();
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == PREVIEW_NOISE_EVENT) ActivatePreviewNoise();
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonPressed) return;
        // A taken offer is not on offer again, however quickly the next press comes.
        if (Taken && buttonName != Buttons.Play) return;
        switch (buttonName)
        {
            case Buttons.Buy:
                buttonPressed = true;
                Buy();
                break;
            case Buttons.TryFree:
                buttonPressed = true;
                videoOffer.Show();
                break;
            case Buttons.Play:
                buttonPressed = true;
                TheGameManager.DoHaptic(4);
                TheGameManager.StartNewLevel();
                break;
        }
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        // A video that fails to show leaves the button as it is: the pop-up only greys it when none is to be had.
        videoOffer = new VideoOffer(TheRewardVideoAdapter, videos, () => IsShown,
            starting: () => TheGameManager.DoHaptic(4),
            grant: GrantLoan, showAvailability: ShowAvailability, failed: static () => { },
            release: () => buttonPressed = false);
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        base.OnEnter();
        PreviewStage.SetActive(true);
        ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        PreviewStage.SetActive(false);
    }

    private void Buy()
    {
        TheGameManager.DoHaptic(6);
        Celebrate();
        var store = Runtime.Store;
        GameManager.Final_Dollars -= price;
        // Together: the coins go with the item, never one without the other.
        store.WriteTogether(() =>
        {
            if (isPlane) GivePlane(store);
            else GiveRocket(store);
            store.SetInt(StoreKeys.Dollars, GameManager.Final_Dollars);
        });
        DollarsText.Text = GameManager.Final_Dollars <= 0 ? "0" : Amount.Format(GameManager.Final_Dollars);
        Runtime.Log.Info($"offer bought: {(isPlane ? "plane" : "rocket")} {indexNumber} for {price}");
        ShowPlay();
        buttonPressed = false;
    }

    /// <summary>The watched video lends the item for the next match; the match's end takes it back as for the shops' trials.</summary>
    private void GrantLoan()
    {
        Celebrate();
        var store = Runtime.Store;
        store.WriteTogether(() =>
        {
            if (isPlane)
            {
                int active = store.GetInt(StoreKeys.ActivePlane, 0);
                if (store.GetInt(StoreKeys.PlaneUnlockedFree(active), 0) != 1) store.SetInt(StoreKeys.LastActivePlane, active);
                store.SetInt(StoreKeys.PlaneUnlockedFree(indexNumber), 1);
                GivePlane(store);
            }
            else
            {
                int active = store.GetInt(StoreKeys.ActiveRocket, 0);
                if (store.GetInt(StoreKeys.RocketUnlockedFree(active), 0) != 1) store.SetInt(StoreKeys.LastActiveRocket, active);
                store.SetInt(StoreKeys.RocketUnlockedFree(indexNumber), 1);
                GiveRocket(store);
            }
        });
        TheGameManager.DoHaptic(6);
        Runtime.Log.Info($"offer lent: {(isPlane ? "plane" : "rocket")} {indexNumber}");
        ShowPlay();
    }

    private void GivePlane(Platform.Storage.IProfileStore store)
    {
        store.SetInt(StoreKeys.ActivePlane, indexNumber);
        store.SetInt(StoreKeys.PlaneUnlocked(indexNumber), 1);
        store.SetInt(StoreKeys.ActivePlaneModel, PlanesShop.ModelIndexFor(indexNumber));
    }

    private void GiveRocket(Platform.Storage.IProfileStore store)
    {
        store.SetInt(StoreKeys.ActiveRocket, indexNumber);
        store.SetInt(StoreKeys.RocketUnlocked(indexNumber), 1);
    }

    private void Celebrate()
    {
        Sound.Play();
        ConfettiExplosionSystem.Play();
    }

    /// <summary>The offer is taken once: its buttons go at once, so no later press can buy or lend it again.</summary>
    private void ShowPlay()
    {
        Taken = true;
        BuyButton.SetActive(false);
        TryFreeButton.SetActive(false);
        PopupAnimator.SetTrigger(Triggers.ShowPlay);
    }

    private void ShowAvailability(bool available)
    {
        TryFreeButtonImage.Color = TryFreeButtonColors[available ? 1 : 0];
        TryFreeShiny.SetActive(available);
    }

    /// <summary>The offered item's look on the turntable: the plane's model in its paint, or the rocket's body and effect.</summary>
    private void BuildPreview()
    {
        mPlanePreview.SetActive(isPlane);
        mRocketPreview.SetActive(!isPlane);
        if (isPlane)
        {
            var model = PlaneModels.BuildModel(Scene, mPlanePreview, PlanesShop.ModelIndexFor(indexNumber));
            if (indexNumber < PlaneMaterials.Count) PlaneMaterials.For(indexNumber).ApplyTo(model);
            return;
        }
        RocketPreview.Build(Scene, mRocketPreview, indexNumber, particleSystems);
    }
}
