/*
 * Plays a returning player's visit to the Japan arena to pin when the welcome pop-up opens and
 * when it goes away. The stored flag JapanUnlockShown separates the two tests: once the welcome
 * has opened it reads 1, and a visit that starts with it at 1 keeps the pop-up closed. In both
 * cases the pop-up object is in the scene on arrival and is destroyed when the match starts.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Offers;

public class JapanUnlockPopupTests
{
    private const int JAPAN = 4;

    [Fact]
    public void The_first_visit_to_japan_shows_the_welcome_whose_play_sends_it_off_once_with_confetti_and_starts_the_menu_again()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed: 3);
        // JAPAN comes after a match of this run, so its menu opens directly rather than on the launch's missions.
        StartScene.AppStart = false;
        game.EnterArena(JAPAN);
        var popup = game.Scene.FindComponent<JapanUnlockPopup>()!;
        game.Host.RunUntil(() => popup.IsOpen, MenuFixture.CountFrames, "the welcome after the menu's bars");
        Assert.Same(popup, game.GameManager.Screens.Top);
        Assert.Equal(1, game.Store.GetInt(StoreKeys.JapanUnlockShown));
        // Held now because the confetti's owner is destroyed by the time the closing asserts look
        // at it.
        var confetti = popup.Confetti;

        game.Host.Input.ClickButton(Buttons.JapanPlay);
        game.Host.RunFrame();
        // The click has already been handled in the frame before, so this second press must not
        // fire the animator again and the trigger count stays at 1.
        popup.OnPlayButtonPressed();
        Assert.Equal(1, popup.PopupAnimator.TriggerCount);
        game.Host.RunUntil(() => confetti.IsPlaying, 60, "the confetti moment");
        game.Host.RunUntil(() => !popup.IsOpen, 60, "the welcome leaving");
        game.Host.RunFrame();

        Assert.True(confetti.Owner.IsDestroyed);
        Assert.Same(game.GameManager.MainMenu, game.GameManager.Screens.Top);
        game.StartMatch();
        Assert.True(popup.Owner.IsDestroyed, "the match throws the welcome away");
    }

    [Fact]
    public void A_later_visit_shows_no_welcome_and_the_match_throws_it_away()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed: 3);
        game.Store.SetInt(StoreKeys.JapanUnlockShown, 1);
        game.EnterArena(JAPAN);
        var popup = game.Scene.FindComponent<JapanUnlockPopup>()!;
        Assert.False(popup.IsOpen);
        game.StartMatch();
        Assert.True(popup.Owner.IsDestroyed);
    }
}
