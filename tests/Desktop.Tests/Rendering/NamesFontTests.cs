/*
 * Checks what the names font covers by reading the codepoints of the shipped font files and
 * comparing sets. It must hold all of the game font's characters, and those of sample names in
 * Chinese, kana and fullwidth forms.
 */
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class NamesFontTests
{
    private static HashSet<int> Read(string file) =>
        FontCodepoints.Read(File.ReadAllBytes(RepoPaths.Combine("src", "Desktop", "Assets", "Fonts", file))).ToHashSet();

    /// <summary>Once names need it, the names font makes every glyph: none the game's font had may go missing.</summary>
    [Fact]
    public void The_names_font_holds_every_character_of_the_game_font()
    {
        var names = Read("SkyRumble-Names-Bold.ttf");

        // Except keeps what only the game font has, so extra characters in the names font are
        // fine; the U+ codes make a failure readable.
        var missing = Read("SkyRumble-Bold.ttf").Except(names).Select(c => $"U+{c:X4}");

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Ace 王牌")]
    [InlineData("あいうえおかきくけこさしすせそがぎぐげごぁぃゃゅょっをん")]
    [InlineData("アイウエオカキクケコサシスセソガギグゲゴァィャュョッヲンー")]
    [InlineData("李王张刘陈杨赵黄周吴徐孙胡朱高林何郭马罗梁宋郑谢韩唐冯于董萧程曹袁邓许傅沈曾彭吕苏卢蒋蔡贾丁魏薛叶阎余潘杜戴夏钟汪田任姜范方石姚谭廖邹熊金陆郝孔白崔康毛邱秦江史顾侯邵孟龙万段雷钱汤尹黎易常武乔贺赖龚文")]
    [InlineData("ＡＢＣ１２３！？、。「」『』・〜")]
    public void The_names_font_draws_common_names_in_Chinese_kana_and_fullwidth_forms(string name)
    {
        var names = Read("SkyRumble-Names-Bold.ttf");

        Assert.Empty(name.EnumerateRunes().Where(r => !names.Contains(r.Value)).Select(r => r.ToString()));
    }
}
