namespace SkyRumble.Game.Core;

public static partial class BotNames
{
    /// <summary>Odd dictionary words, the kind a player picks for sounding good.</summary>
    private static string[] Words() =>
    [
        "Abeyance", "Acumen", "Adagio", "Aglet", "Albedo", "Alembic", "Amaranth", "Ambit", "Anemone", "Aplomb",
        "Apogee", "Arbor", "Argosy", "Armillary", "Astrolabe", "Avast", "Azimuth", "Bailiwick", "Baldric", "Bandicoot",
        "Barnacle", "Bascule", "Bellwether", "Bergamot", "Billow", "Bivouac", "Blithe", "Bobolink", "Bombazine",
        "Borage", "Bramble", "Brouhaha", "Bucolic", "Burnish", "Cabochon", "Cadence", "Caldera", "Canopy", "Caramel",
        "Carillon", "Cassowary", "Catkin", "Celadon", "Chicory", "Cinnabar", "Cirrus", "Clarion", "Cobalt", "Codex",
        "Conifer", "Corbel", "Cormorant", "Corvid", "Cowlick", "Crescent", "Cumulus", "Cupola", "Curlew", "Damask",
        "Dapple", "Dirigible", "Doldrums", "Dormouse", "Drizzle", "Dulcimer", "Effigy", "Egret", "Elixir", "Ember",
        "Ephemera", "Equinox", "Estuary", "Falchion", "Fandango", "Farthing", "Fathom", "Fennel", "Ferrule", "Filigree",
        "Firmament", "Flotsam", "Flummox", "Foxglove", "Frigate", "Fumarole", "Gadabout", "Gadzooks", "Galleon",
        "Gazebo", "Gewgaw", "Gimbal", "Gingham", "Glockenspiel", "Gnomon", "Gossamer", "Gramophone", "Granary",
        "Grommet", "Gumption", "Halcyon", "Harbinger", "Hawser", "Heliograph", "Hinterland", "Hoopoe", "Hullabaloo",
        "Ibex", "Inkhorn", "Isobar", "Jackanapes", "Jamboree", "Jetsam", "Jubilee", "Juniper", "Kestrel", "Kerfuffle",
        "Kinkajou", "Kittiwake", "Knapsack", "Kumquat", "Labyrinth", "Lagniappe", "Lanyard", "Lapwing", "Larkspur",
        "Lodestar", "Loggerhead", "Lollygag", "Lumen", "Macaw", "Malarkey", "Mandolin", "Marigold", "Marzipan",
        "Meander", "Meringue", "Mistral", "Monsoon", "Moraine", "Mugwort", "Nacre", "Narwhal", "Nebula", "Nimbus",
        "Nocturne", "Nougat", "Oboe", "Obsidian", "Ocelot", "Octant", "Oriel", "Osprey", "Palaver", "Pangolin",
        "Parapet", "Pennant", "Periwinkle", "Persnickety", "Petrichor", "Pinwheel", "Plover", "Popinjay", "Portent",
        "Quagga", "Quibble", "Quillwort", "Quokka", "Ragamuffin", "Rapscallion", "Regatta", "Rigmarole", "Rookery",
        "Rotunda", "Saffron", "Sassafras", "Scallywag", "Schooner", "Scrimshaw", "Sextant", "Shenanigan", "Skedaddle",
        "Skylark", "Snickersnee", "Solstice", "Sorrel", "Spindrift", "Squall", "Stratus", "Susurrus", "Tamarind",
        "Tangram", "Tarragon", "Thimble", "Thistle", "Tiffin", "Toucan", "Trebuchet", "Trundle", "Tumbleweed", "Umber",
        "Vellum", "Verdigris", "Wainscot", "Whirligig", "Widdershins", "Wombat", "Woodruff", "Xylem", "Yardarm",
        "Ziggurat",
    ];
}
