using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The coin burst and the stars' flight over the menu: thirty coins and three stars waiting, hidden, in the middle of
/// the menu's canvas, with the points they land on beside the counters' icons.
/// </summary>
public static class CollectEffectsBuilder
{
    private const float CoinSize = 120f;
    private const float StarSize = 84f;

    // The counter's icon sits this far left of its middle; the flights land their own shift right of the point.
    private const float IconOffset = -105f;

    /// <param name="dollarsCounter">The coin counter, with the place it was laid out at.</param>
    /// <param name="starsCounter">The star counter, likewise.</param>
    public static void Build(Scene scene, SceneObject canvas, GameManager gm, (UiText Text, Place Place) dollarsCounter,
        (UiText Text, Place Place) starsCounter)
    {
        var ui = canvas.GetComponent<Canvas>()!;
        gm.TheCoinsCollectParent = Coins(scene, canvas, gm, ui, dollarsCounter);
        gm.TheStarsCollectParent = Stars(scene, canvas, gm, ui, starsCounter);
        gm.MenuOnlyObjects.Add(gm.TheCoinsCollectParent.Owner);
        gm.MenuOnlyObjects.Add(gm.TheStarsCollectParent.Owner);
    }

    private static CoinsCollectParent Coins(Scene scene, SceneObject canvas, GameManager gm, Canvas ui, (UiText Text, Place Place) counter)
    {
        var root = UiKit.Stretched(scene, canvas, "CoinsCollect");
        var target = new CollectTarget(Landing(scene, root, "MainMenuFinalPosition", counter.Place, CoinCollect.LANDING_SHIFT), Pulse(counter.Text));
        for (int i = 0; i < CoinsCollectParent.COIN_COUNT; i++)
        {
            var coin = UiKit.Icon(scene, root, "Coin_" + i, Icons.Coin, Place.Center(), CoinSize, UiKit.Gold);
            var c = coin.Owner.AddComponent<CoinCollect>();
            c.Image = coin;
            c.Sound = Sound(coin.Owner, Clips.Coin);
        }
        var parent = root.AddComponent<CoinsCollectParent>();
        parent.TheGameManager = gm;
        parent.Canvas = ui;
        // The shop and pilots pages have no counters of their own yet: their coins land on the menu's.
        parent.MainMenuTarget = parent.ShopTarget = parent.PilotTarget = target;
        parent.DollarsTexts = [counter.Text];
        root.SetActive(false);
        return parent;
    }

    private static StarsCollectParent Stars(Scene scene, SceneObject canvas, GameManager gm, Canvas ui, (UiText Text, Place Place) counter)
    {
        var root = UiKit.Stretched(scene, canvas, "StarsCollect");
        var landing = Landing(scene, root, "StarsFinalPosition", counter.Place, StarCollect.LANDING_SHIFT);
        for (int i = 0; i < StarsCollectParent.STAR_COUNT; i++)
        {
            var star = UiKit.Icon(scene, root, "Star_" + i, Icons.Star, Place.Center(), StarSize, UiKit.Gold);
            var s = star.Owner.AddComponent<StarCollect>();
            s.Image = star;
            s.Sound = Sound(star.Owner, Clips.Key);
            star.Owner.SetActive(false);
        }
        var parent = root.AddComponent<StarsCollectParent>();
        parent.TheGameManager = gm;
        parent.Canvas = ui;
        parent.FinalPositionTransform = landing;
        parent.StarAnimator = Pulse(counter.Text);
        parent.StarText = counter.Text;
        root.SetActive(false);
        return parent;
    }

    /// <summary>A point on the counter's icon, moved right by the shift the flight takes off again.</summary>
    private static RectTransform Landing(Scene scene, SceneObject root, string name, Place counter, float shift)
    {
        var point = UiKit.Node(scene, root, name, counter, new Size(1, 1)).GetComponent<RectTransform>()!;
        point.AnchoredPosition += new System.Numerics.Vector2(IconOffset + shift, 0f);
        return point;
    }

    /// <summary>The counter swells for a moment as coins or stars land in it.</summary>
    private static Animator Pulse(UiText counter) =>
        counter.Owner.AddComponent<Animator>().AddTrigger(Triggers.ScaleUp, new AnimationClip("CounterPulse", 0.25f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.25f, 1.25f), (0.25f, 1f, 1f)));

    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
