namespace SkyRumble.Game.Core;

public static partial class BotNames
{
    /// <summary>Handles with spaces: default names never changed, and little sentences.</summary>
    private static string[] Phrases() =>
    [
        "New player 2939", "New player 1024", "New player 7781", "New player 3306", "New player 5150",
        "New player 8642", "New player 1203", "New player 9917", "New player 4470", "New player 6021", "Player 31337",
        "Player 2468", "Player 64209", "Player 1111", "Player 7", "Guest 4183", "Guest 902", "Guest 56231",
        "Pilot 3391", "Pilot 12", "Big trout", "Sky pie", "Cloud nine", "Not a bot", "Just vibing", "Low battery",
        "Mom look", "Brb cookies", "Happy toast", "Tiny rocket", "Hold my juice", "Lost again", "First time",
        "Be nice pls", "Help im lost", "Wait for me", "One more game", "Almost there", "Last place", "Top 3 or bust",
        "Sunny side up", "Warm socks", "Cold pizza", "Jelly bean", "Soft pretzel", "Hot cocoa", "Lemon drop",
        "Peach fuzz", "Sour grape", "Salty pilot", "Sky is mine", "Up and away", "Loop de loop", "Round and round",
        "Off we go", "Here i come", "Whizz bang", "Fly high", "Wheee", "Look no hands", "Paper plane", "Rubber duck",
        "Flying fish", "Sleepy cat", "Grumpy goose", "Lazy llama", "Dancing dog", "Busy bee", "Silly seal",
        "Brave bunny", "Red kite fan", "Blue sky guy", "Green machine", "Yellow jacket", "Purple plum", "Orange peel",
        "Pink flamingo", "Gold rush", "Silver lining", "Black box", "My first plane", "Cant stop me", "Oops sorry",
        "Not again", "Why me", "Lol ok", "Sure why not", "I like clouds", "Ask my mom", "Send help", "Apple pie",
        "Banana split", "Cherry pit", "Donut worry", "Egg roll", "Fig tart", "Grape soda", "Honey dew", "Ice pop",
        "Jam jar", "The real one", "Your best bet", "Kind of pro", "Pretty good", "Try me", "Rocket lad", "Wing it",
        "Plan B", "Ctrl Alt Fly", "404 skill", "Bot or not",
    ];
}
