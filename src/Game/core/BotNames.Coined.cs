namespace SkyRumble.Game.Core;

public static partial class BotNames
{
    /// <summary>Made-up words and clipped nicknames that only sound like something.</summary>
    private static string[] Coined() =>
    [
        "Abrisk", "Adrimo", "Alvesk", "Amblo", "Anquil", "Arbelt", "Aspelt", "Bazzle", "Beltrim", "Berrow", "Blorvak",
        "Brindo", "Brusko", "Caddow", "Calvix", "Chumbo", "Crindle", "Croppin", "Dabbery", "Dernol", "Dimsey",
        "Drelloc", "Druvo", "Dunwick", "Eblin", "Elskar", "Embrol", "Erwig", "Esquan", "Faddock", "Fennix", "Ferlow",
        "Fizzet", "Flundry", "Frobe", "Gaddle", "Glimmo", "Glunt", "Gorvash", "Grentch", "Gubbin", "Haddix", "Harrowby",
        "Hoskin", "Humbrel", "Icklet", "Ilvar", "Imbrey", "Ixtel", "Jabbot", "Jandle", "Jorvin", "Jumbel", "Kappelt",
        "Karrow", "Keddle", "Klomp", "Kravvit", "Kweppa", "Lamsey", "Lindro", "Lobbet", "Lurvo", "Mabbit", "Marlux",
        "Merrit", "Mibbs", "Mordle", "Munkle", "Narbo", "Nekkle", "Nimbly", "Nobbin", "Nuvven", "Obbly", "Olvane",
        "Ombrix", "Orpel", "Ossik", "Pabble", "Peldor", "Pimsy", "Plunko", "Prewbit", "Pudgel", "Quandle", "Quemby",
        "Quixel", "Rabbix", "Redwig", "Rindle", "Rooksby", "Rumpel", "Sabbet", "Scrimble", "Selvik", "Skorbo",
        "Snerdle", "Sprock", "Stubbin", "Tabbit", "Tarvish", "Tembly", "Thorvik", "Tindle", "Trobb", "Tuvvo", "Ubbert",
        "Ulvik", "Umbley", "Urkova", "Vabble", "Vesko", "Vindle", "Vorpik", "Wabbet", "Welkin", "Wibbo", "Worble",
        "Wuzzet", "Xandle", "Xerbo", "Yabbo", "Yelvin", "Yorrik", "Zabble", "Zendo", "Zibbet", "Zorvak", "Zuzzle",
        "Brimlo", "Chaffy", "Dorbel", "Flinkus", "Grobbs", "Hemmet", "Jinxby", "Kelvo", "Lopple", "Mizzen", "Norrow",
        "Pogwick", "Rask", "Smolder", "Tovey", "Vimble", "Wendix", "Yomble", "Zarkel", "Bluvo", "Crimby", "Dappo",
        "Fenwhistle", "Gristly", "Hobbel", "Kindlow", "Lumbrix", "Moffle", "Nibsy", "Paddlo", "Quoggin", "Ruddle",
        "Splonk", "Tuppet", "Wrenly", "Yappet", "Zilch", "Bonkle", "Daffin", "Gloaming", "Jorbo", "Krunkel", "Miskit",
        "Ozzlo", "Pilchard", "Snorkel", "Tweedle", "Whiffle", "Bimsy", "Dovetail", "Fribble", "Hexley7", "Lurgy",
        "Poppet", "Scrumpy", "Tiddler", "Woggle", "Chuffed", "Farkle", "Gizmer", "Kettlo", "Mopsy", "Puddock",
        "Sprizzle", "Twinkum", "Zipzo9", "Boffin", "Gimlet", "Nudger", "Wimbrel",
    ];
}
