/*
 * Builds the games hub, hidden at first, and fills in the GamesWindow component that runs it.
 * Build makes the card, then two calls to Tile for the wheel and the chests, each followed by a
 * picture from GamePictures and a Pill for its count. The tiles and the back arrow report to the
 * hub, while the row at the foot has its own LikeFollow component for its two buttons. The hub
 * gets references to whatever it has to update later: counts, chest colours, shines, marks and the
 * daily reward line.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The games hub: a card with a little plane looping over two big tiles, the wheel of fortune with its free spins and
/// the chests with the keys out of three, a line on how keys come, and the buttons to the maker's pages at the foot.
/// </summary>
public static class GamesWindowBuilder
{
    private const int SORT_ORDER = 24;
    private static readonly Size TileSize = new(300, 470);
    private static readonly Color WheelPink = Color.FromHex(0xE5399B);
    private static readonly Color ChestLocked = Color.FromHex(0x6C7A9C);
    private static readonly Color ChestReady = Color.FromHex(0xFF9F1C);
    private static readonly Color Caption = Color.FromHex(0xDCE6F5);

    public static GamesWindow Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "GamesCanvas", SORT_ORDER);
        // The window itself carries a name from Buttons, so renaming that constant renames this
        // object as well.
        var root = UiKit.Stretched(scene, canvas, Buttons.GamesWindow);
        var hub = root.AddComponent<GamesWindow>();
        hub.TheGameManager = gm;
        hub.ClickSound = root.AddComponent<AudioSource>();
        hub.ClickSound.ClipName = Clips.ClickSoft;
        gm.TheGamesWindow = hub;

        PopupKit.Backdrop(scene, root, "GamesBackdrop", fades: true);
        var card = PopupKit.Card(scene, root, "GamesCard", Place.Top(down: 170), new Size(680, 960));
        PopupKit.TitledRibbon(scene, card, "GamesRibbon", "GAMES", new Size(380, 100), 36, 56);
        hub.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), hub);
        FloatingPlane(scene, card.Owner);

        // Both arrays must exist before the first Tile call, which writes into them at
        // GamesWindow.WHEEL or GamesWindow.CHESTS; two slots are enough as long as these are 0 and
        // 1.
        hub.Attentions = new SceneObject[2];
        hub.Shinys = new SceneObject[2];
        // Centres at -162 and 162 with tiles 300 wide leave 24 units between the two and 28 to
        // each edge of the 680-wide card.
        var wheel = Tile(scene, card.Owner, Buttons.Wheel, "WHEEL", -162, WheelPink, hub, GamesWindow.WHEEL);
        GamePictures.Wheel(scene, wheel.Owner, "WheelPicture", Place.Center(y: 20), 220);
        hub.SpinAmount = Pill(scene, wheel.Owner, "SpinAmount", "Spin", icon: null);

        var chest = Tile(scene, card.Owner, Buttons.Chest, "CHESTS", 162, ChestLocked, hub, GamesWindow.CHESTS);
        GamePictures.Chest(scene, chest.Owner, "ChestPicture", Place.Center(y: 20), 230);
        hub.KeysAmount = Pill(scene, chest.Owner, "KeysAmount", "0/3", Icons.Key);
        // The whole tile is the coloured image, so the hub shows a chest as ready by recolouring
        // it. Index 0 is the locked colour the tile is built with, index 1 the ready one.
        hub.ChestButtonImage = chest;
        hub.ChestButtonColors = new[] { ChestLocked, ChestReady };

        UiKit.Text(scene, card.Owner, "KeysLine", "Pick up keys in matches: three open a chest", Place.Top(down: 664), new Size(620, 50), 30, Caption);
        // Starts empty; the hub holds the text and writes it.
        hub.DailyRewardLine = UiKit.Text(scene, card.Owner, "DailyRewardLine", "", Place.Top(down: 714), new Size(620, 50), 30, UiKit.Gold);
        SocialRow(scene, card.Owner, gm);
        // Switched off last, when everything is wired; the canvas itself stays on.
        root.SetActive(false);
        return hub;
    }

    /// <summary>A little plane looping a figure of eight under the ribbon, for the fun of it.</summary>
    private static void FloatingPlane(Scene scene, SceneObject card)
    {
        var plane = UiKit.Icon(scene, card, "FloatingPlane", Icons.Plane, Place.Top(down: 78), 96, UiKit.Gold);
        var loop = plane.Owner.AddComponent<MoveLike8>();
        // A wide and very flat path, 170 across against 14 up and down, keeps the plane in the
        // strip between the ribbon and the tiles.
        loop.speed = 1.4f;
        loop.xScale = 170f;
        loop.yScale = 14f;
    }

    /// <summary>A big tile that is the button: its name on top, its picture, and a pill with what it has; a mark and a shine while it has something to give.</summary>
    private static UiImage Tile(Scene scene, SceneObject card, string name, string caption, float x, Color color, GamesWindow hub, int mark)
    {
        var tile = UiKit.Image(scene, card, name, Place.Top(down: 170, x: x), TileSize, color, ImageShape.Rounded, 44);
        tile.Outline = UiKit.Ink;
        tile.OutlineWidth = 5f;
        // The image and the button are on the same object, so the whole tile can be pressed. The
        // name serves both as the object's name and as what the handler is told, so it must be one
        // the hub knows.
        var button = tile.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = hub;
        UiKit.TextPair(scene, tile.Owner, name + "_Caption", caption, Place.Top(down: 18), new Size(280, 64), 52, Color.White);

        // Gloss and star hang under one stretched node, so the hub turns the shine on or off with
        // a single object. It starts off.
        var shiny = UiKit.Stretched(scene, tile.Owner, name + "_Shiny");
        var gloss = UiKit.Image(scene, shiny, "Gloss", Place.Top(down: 12), new Size(TileSize.W - 30, 26), Color.White.WithAlpha(0.25f), ImageShape.Rounded, 13);
        gloss.RaycastTarget = false;
        var sparkle = UiKit.Icon(scene, shiny, "Sparkle", Icons.Star, Place.At(0f, 1f, x: 34, y: -40), 50, Color.FromHex(0xFFF6C8));
        var twinkle = sparkle.Owner.AddComponent<Animator>().AddTrigger(Triggers.IdleLoop, MatchRewardClips.Twinkle());
        // The star's looping animator is handed to a component that starts it, rather than being
        // triggered here.
        sparkle.Owner.AddComponent<StartWithOffset>().TheAnimator = twinkle;
        shiny.SetActive(false);
        hub.Shinys[mark] = shiny;
        hub.Attentions[mark] = Badges.Attention(scene, tile.Owner, 64);
        return tile;
    }

    /// <summary>
    /// A dark pill at the tile's foot with a count in it. With an icon the text moves 26 to the
    /// right to make room; without one it stays centred. Both texts of the pair are returned, so
    /// the caller can update them together.
    /// </summary>
    private static UiText[] Pill(Scene scene, SceneObject tile, string name, string text, string? icon)
    {
        var pill = UiKit.Image(scene, tile, name + "_Pill", Place.Bottom(up: 22), new Size(250, 78), UiKit.Ink.WithAlpha(0.85f), ImageShape.Rounded, 39);
        pill.RaycastTarget = false;
        float shift = icon == null ? 0 : 26;
        if (icon != null) UiKit.Icon(scene, pill.Owner, name + "_Icon", icon, Place.At(0f, 0.5f, x: 46), 56, UiKit.Gold);
        return UiKit.TextPair(scene, pill.Owner, name, text, Place.Center(x: shift, y: 3), new Size(190, 70), 46, Color.White);
    }

    /// <summary>The maker's pages, with no reward for a visit: a line and two round buttons.</summary>
    private static void SocialRow(Scene scene, SceneObject card, GameManager gm)
    {
        var row = UiKit.Image(scene, card, "LikeFollow", Place.Bottom(up: 36), new Size(620, 130), UiKit.Ink.WithAlpha(0.6f), ImageShape.Rounded, 30);
        row.RaycastTarget = false;
        // The row answers its own buttons, with its own click sound, so the hub does not see these
        // presses.
        var follow = row.Owner.AddComponent<LikeFollow>();
        follow.TheGameManager = gm;
        follow.ClickSound = row.Owner.AddComponent<AudioSource>();
        follow.ClickSound.ClipName = Clips.ClickSoft;
        UiKit.Text(scene, row.Owner, "FollowLine", "FOLLOW US", Place.At(0f, 0.5f, x: 170), new Size(280, 60), 42, Color.White);
        ShopBuilder.RoundButton(scene, row.Owner, Buttons.Facebook, Icons.SocialPage, Place.At(1f, 0.5f, x: -200), follow);
        ShopBuilder.RoundButton(scene, row.Owner, Buttons.Instagram, Icons.Camera, Place.At(1f, 0.5f, x: -80), follow);
    }
}
