namespace SkyRumble.Game.Core;

public static partial class BotNames
{
    /// <summary>Gamer tags: digits, underscores, a little leet and the odd symbol, as typed on a phone.</summary>
    private static string[] Tags() =>
    [
        "Hyprhippie", "Sammi_0", "Skipp2kill", "Xxloltas", "<3<3<3", "Tobi_77", "Mika_99", "Rex_r0x", "Lumi_x",
        "Nox_11", "Pixl8", "Flyn2win", "Loop4ever", "Zoom2moon", "Roll2dodge", "Aim4fun", "Born2fly", "Up4grabs",
        "Gone2lunch", "Ready2go", "XxSkypupxX", "xXnoobXx", "Xxpewpewxx", "xXbananaXx", "XxTurboxX", "xXgh0stXx",
        "XxRockitxX", "xXwingsXx", "XxZapperxX", "xXdizzyXx", "^_^", "o_O", "(-_-)", ">>Zoom>>", "~Drift~", "*Spark*",
        "[AFK]", "#1Ace", "=Hawk=", "!!Rush!!", "Mr.Wings", "Dr.Loop", "$coins$", "@pilot", "Tiny-Rex", "Bee&Bee",
        "Sky+Fall", "<Zap>", "...Nope", "?Who?", "Pew_pew", "Wham_bam", "Zig_zag", "Flip_flop", "Hip_hop7", "Ping_pong",
        "Tick_tock", "Yo_yo", "Choo_choo", "Tutti_frutti", "Bl4ze", "R0cket", "Sp33dy", "N1mbus", "Gl1tch", "Ph4ntom",
        "Turb0", "H4wk", "Fl4sh", "B00m", "Z3ro", "W1ngman", "J3tlag", "Cr4sh", "P1lot", "Thund3r", "Vip3r", "Sk1pper",
        "L4ser", "Sh4dow", "Noob_supreme", "Pro_gamer_42", "Just_Kev", "Lil_Bomb", "Big_Kahoona", "Tiny_Tam99",
        "Ace_of_skies", "Sky_lord", "Cloud_surfer", "Sun_chaser", "Moon_hopper", "Star_gazer", "Night_owl",
        "Early_bird", "Wind_rider", "Storm_chaser", "Rain_dancer", "Snow_flake", "Ice_cubed", "Fire_fly", "Kiko123",
        "Juju88", "Bibi2000", "Momo_kun", "Nana_chan", "Lolo21", "Didi404", "Gigi_G", "Fifi7", "Coco_loco", "Pipo_3",
        "Toto99", "Lulu_xD", "Zaza_z", "Kaka_cat", "Bobo_bear", "Mimi_mau", "Titi_0", "Rara_r", "Vivi_v", "Dodge_that",
        "Catch_me", "Cant_reach", "Too_fast", "Slow_poke", "Sneaky_pete", "Lucky_shot", "Happy_hit", "Quick_draw",
        "Sure_shot", "Spin2win", "Dash_8", "Jet_set_go", "Swoosh99", "Whoosh_", "Zoomies", "Vroom_vroom", "Nyoom",
        "Brrrt", "Pewpew2", "_Mavrix_", "__Echo__", "_Nova", "Kite_", "_Orbit_", "Comet__", "_Drift", "Glide__",
        "_Swift_", "Hover_", "Gamer4life", "Fly_or_die", "Wingz4u", "Loopy_lou", "Barrel_roll", "Do_a_flip",
        "Nose_dive", "Tail_spin", "Free_fall", "Sky_high", "Kr4ken", "Yeti_88", "Dino_rawr", "Shark_bite", "Croc_O",
        "Panda_p", "Koala_k", "Tiger_t2", "Lion_roar", "Wolf_pack", "Fox_trot", "Owl_hoot", "Bat_wing", "Eagle_eye",
        "Falcon_f", "Raven_r", "Crow_bar", "Duck_duck", "Goose_g", "Penguin_p", "Toast3r", "Waffl3s", "Pancak3",
        "Muffin_man", "Cookie_c", "Donut_d", "Bagel_b", "Taco_tues", "Pizza_p", "Noodle_n", "Sushi_roll", "Ramen_r",
        "Burrito_b", "Nacho_n", "Pickle_p", "Tofu_t", "Mochi_m", "Dumpling_d", "Pretzel_p", "Churro_c", "Lvl_99",
        "Gg_ez", "Gg_wp", "No_scope", "Afk_again", "Brb_snack", "Lag_king", "Ping_999", "Respawn_r", "Headshot_h",
        "Combo_x5", "Crit_hit", "Buff_me", "Patch_me", "Op_plane", "Rng_god", "Glhf", "Gg_no_re", "Ez_clap",
        "Try_hard", "Captain_K", "Major_Tum7", "Sgt_Sparkle", "Cpt_Crumble", "Lt_Lemon", "Cmdr_Cool", "Pvt_Pudding",
        "Gen_Giggles", "Col_Cocoa", "Adm_Awesome", "Zk_77", "Qx_3", "Vv_vv", "Jj_jet", "Kk_kite", "Pp_plane", "Mm_moon",
        "Tt_turbo", "Rr_rocket", "Zz_zoom", "2fast4u", "4nothing", "7th_sky", "9lives", "3rd_wing", "1upman",
        "6wing_jet", "8bit_ace", "5star_fly", "0gravity", "Yolo_swag", "Chill_vibes", "Good_vibes", "Big_mood",
        "Same_tbh", "Lowkey_pro", "Highkey_noob", "Sus_plane", "No_cap", "Vibe_check",
    ];
}
