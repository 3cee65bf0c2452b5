using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class TextWrapTests
{
    [Fact]
    public void Words_break_where_a_reader_would_allow() => Stage.Run(_ =>
    {
        (string Text, string Words)[] cases =
        [
            ("run  on ", "run|on"), ("10km abc123", "10km|abc123"), ("Shoot 25 goals", "Shoot|25 goals"), ("进球了。好", "进|球|了。|好"),
                ("go[FF0000]al now", "go[FF0000]al|now"), ("ขาดอีก [FBFB7B]250[-] เหรียญ", "ขาด|อีก|[FBFB7B]250[-] เหรียญ"), ("เล่นฟุตบอลบนถนน", "เล่น|ฟุตบอล|บน|ถนน"),
                ("好（很好）", "好|（很|好）"), ("Neulings-Schoner 1-gegen-1 -x", "Neulings-|Schoner|1-gegen-1|-x"),
        ];
        foreach (var (text, expected) in cases)
        {
            TextWrapStyles.SplitWords(text, out var spaces, out var words);
            Assert.Equal(expected, string.Join('|', words));
            Assert.Equal(text.TrimEnd(), string.Concat(spaces.Zip(words, string.Concat)));
        }
    });

    [Fact]
    public void Lines_are_filled_evenly_and_text_is_never_dropped() => Stage.Run(stage =>
    {
        TextPrinter.RegionWidth = TextWrapStyles.WordGlyphLength("goal goal goal") + 1;
        (string Style, string Text, int MaxLines, string Wrapped, bool Fits)[] cases =
        [
            ("", "goal goal goal keeper", 0, "goal goal goal\nkeeper", true),
            ("Min Ragged", "goal goal goal goal", 0, "goal goal\ngoal goal", true),
            ("Min Ragged", "goal goal goal goal", 1, "goal goal goal goal", false),
            ("Min Ragged", "goal\ngoal", 0, "goal\ngoal", true),
            ("Min Ragged - Ignore Line breaks", "goal\ngoal", 0, "goal goal", true),
            ("Min Ragged", "", 0, "", true),
        ];
        foreach (var (style, text, maxLines, wrapped, fits) in cases)
            Assert.Equal((fits, wrapped),
                (TextWrapStyleExtension.GetTextWrapStyle(style).WrapText(text, out var result, maxLines), result));

        Assert.Equal("Default", TextWrapStyleExtension.GetTextWrapStyle("Wavy").name);
        Assert.Equal(["Unknown Wrap Text style: Wavy"], stage.TakeFaults());
    });

    [Fact]
    public void Evened_lines_break_at_a_space_rather_than_within_a_phrase_when_that_is_nearly_as_even() => Stage.Run(_ =>
    {
        (string Text, string Line, string Wrapped)[] cases =
        [
            ("ปลดล็อกสนับแข้ง แต่ละคู่แกร่งกว่าคู่ก่อน", "แต่ละคู่แกร่งกว่าคู่ก่อน", "ปลดล็อกสนับแข้ง\nแต่ละคู่แกร่งกว่าคู่ก่อน"),
            ("goal goal goal", "goal goal", "goal goal\ngoal"),
        ];
        foreach (var (text, line, wrapped) in cases)
        {
            TextPrinter.RegionWidth = TextPrinter.Measure(line).Width * 1.1f;
            TextWrapStyles.WrapTextMinRagged(text, out var result, 0);
            Assert.Equal(wrapped, result);
        }
    });

    [Fact]
    public void The_greedy_wrap_breaks_Thai_between_words_and_Chinese_between_characters() => Stage.Run(_ =>
    {
        (string Text, string Line, string Wrapped)[] cases =
        [
            ("เล่นฟุตบอลบนถนน", "เล่นฟุตบอล", "เล่นฟุตบอล\nบนถนน"),
            // A last line of one character alone takes the piece before it along.
            ("进球了。好球", "进球了", "进球\n了。\n好球"),
            ("เล่นฟุตบอลก็", "เล่นฟุตบอล", "เล่น\nฟุตบอลก็"),
            ("goal goal a", "goal goal", "goal\ngoal a"),
            ("Level 12: 7", "Level 12:", "Level 12:\n7"),
            ("goal goal", "goal", "goal\ngoal"),
            ("Stürmer-Schoner", "Stürmer-", "Stürmer-\nSchoner"),
        ];
        foreach (var (text, line, wrapped) in cases)
        {
            TextPrinter.RegionWidth = TextPrinter.Measure(line).Width + 1;
            TextPrinter.WrapDefault(text, out var result, 0);
            Assert.Equal(wrapped, result);
        }
    });

    [Fact]
    public void A_figure_keeps_to_the_word_that_it_counts_as_a_dash_and_a_word_of_one_letter_keep_to_theirs() => Stage.Run(_ =>
    {
        LineBreaks.UseClinging([.. ClingingWords.Of("ru"), .. ClingingWords.Of("pl")]);
        (string Style, string Text, string Line, string Wrapped)[] cases =
        [
            ("", "Sút trúng 25 mục tiêu", "Sút trúng 25", "Sút trúng\n25 mục tiêu"),
            ("", "ทุก 50 รอบ", "ทุก 50", "ทุก\n50 รอบ"),
            ("", "缩短6小时", "缩短6", "缩短\n6小时"),
            ("", "Get [FBFB7B]600[-] coins", "[FBFB7B]600[-] coins", "Get\n[FBFB7B]600[-] coins"),
            ("Min Ragged", "ยิงโดนเป้า 25 เป้าในรอบเดียว", "25 เป้าในรอบเดียว", "ยิงโดนเป้า\n25 เป้าในรอบเดียว"),
            // A figure alone on a line still goes where the words around it let it.
            ("", "Level 12: 7", "Level 12:", "Level 12:\n7"),
            // A dash between spaces never starts a line.
            ("", "One more foul — and you're off", "One more foul", "One more\nfoul — and\nyou're off"),
            // Russian and Polish carry a word of one letter over with the word after it.
            ("", "Ещё один фол — и удаление", "Ещё один фол — и", "Ещё один фол —\nи удаление"),
            ("Min Ragged", "Каждый новый уровень приносит кристаллы, а видео дня дарит ещё.", "Каждый новый уровень",
                "Каждый новый уровень\nприносит кристаллы,\nа видео дня дарит ещё."),
            ("", "Zdobywaj poziomy i odbieraj nagrody w sklepie", "Zdobywaj poziomy i odbieraj nagrody w",
                "Zdobywaj poziomy i odbieraj nagrody\nw sklepie"),
        ];
        AssertWraps(cases);

        // English leaves its "a" where it falls.
        LineBreaks.UseClinging(ClingingWords.Of("en"));
        AssertWraps([("", "Take a long shot", "Take a long", "Take a\nlong shot")]);
    });

    [Fact]
    public void A_word_written_in_pieces_stays_whole_where_as_many_lines_hold_it() => Stage.Run(_ =>
    {
        LineBreaks.UseWords(["mật khẩu", "tài khoản", "用户名"]);
        (string Style, string Text, string Line, string Wrapped)[] cases =
        [
            ("", "Đổi mật khẩu", "mật khẩu", "Đổi\nmật khẩu"),
            // Kept whole it would take a line more, so it breaks.
            ("", "Nhập mật khẩu mới", "Nhập mật", "Nhập mật\nkhẩu mới"),
            ("Min Ragged", "Tạo tài khoản mới", "Tạo tài khoản", "Tạo tài khoản\nmới"),
            // Chinese breaks between its words, as the dictionary knows them, before it breaks inside one.
            ("", "请输入密码", "请输", "请\n输入\n密码"),
            ("Min Ragged", "你的用户名和密码", "你的用户", "你的用户名\n和密码"),
            // One short word is not left alone on the last line.
            ("", "Выиграй главный приз!", "Выиграй главный", "Выиграй\nглавный приз!"),
            // After a sentence's end, a short one starts its own line.
            ("", "Всё готово. Беги!", "готово. Беги!", "Всё готово.\nБеги!"),
        ];
        AssertWraps(cases);
    });

    [Fact]
    public void A_name_stays_whole_on_a_line_wherever_it_fits_at_a_readable_size_and_only_then_breaks() => Stage.Run(_ =>
    {
        TextWrapStyleExtension.Install();
        const string kTeam = "Backlot Rovers";
        // A label that shows a name on up to two lines: a little too narrow for it, it takes a smaller size; far too
        // narrow to hold it at a readable one, it breaks between the name's words.
        foreach (var (share, wrapped, smaller) in (ReadOnlySpan<(float, string, bool)>)[(0.9f, kTeam, true), (0.4f, "Backlot\nRovers", true)])
        {
            var name = new Label { Font = Fonts.Strong, FontSize = 26, Text = kTeam, IsName = true, MaxLines = 2 };
            name.WrapStyle = TextWrapStyles.kMinRagged;
            name.Width = (int)(name.Width * share);
            Assert.Equal((wrapped, smaller), (name.PrintedText, name.PrintedFontSize < 26));
            Assert.InRange(name.PrintedFontSize, share > 0.5f ? 16 : 1, 26);
        }

        // A sentence that holds a name breaks before it, at its own size, where without the name it would break inside.
        (string Style, string Text, int Width)[] cases =
        [
            ("", "Every goal you score now counts for Backlot Rovers. Make your team proud!", 0),
            ("Min Ragged", "ตอนนี้ทุกประตูที่คุณยิงนับให้ Backlot Rovers ทำให้ทีมภูมิใจกันเถอะ!", 560),
        ];
        foreach (var (style, text, width) in cases)
        {
            string[] split = [.. ((string[][])[[], [kTeam]]).Select(names =>
            {
                var sentence = new Label { Font = Fonts.Light, FontSize = 32, Text = text, MaxLines = 0, WrapStyle = style };
                sentence.Names = names;
                sentence.Width = width > 0 ? width : (int)Measured(sentence, "Every goal you score now counts for Backlot") + 1;
                Assert.Equal(32, sentence.PrintedFontSize);
                return sentence.PrintedText;
            })];
            Assert.Contains("Backlot\nRovers", split[0]);
            Assert.Contains(kTeam, split[1]);
        }

        static float Measured(Label label, string line)
        {
            (TextPrinter.Font, TextPrinter.FontSize) = (label.Font, label.FontSize);
            return TextPrinter.Measure(line).Width;
        }
    });

    // Each text wrapped by its style to a little more than the width of the given line.
    private static void AssertWraps((string Style, string Text, string Line, string Wrapped)[] cases)
    {
        foreach (var (style, text, line, wrapped) in cases)
        {
            TextPrinter.RegionWidth = TextPrinter.Measure(line).Width + 1;
            TextWrapStyleExtension.GetTextWrapStyle(style).WrapText(text, out var result, 0);
            Assert.Equal(wrapped, result);
        }
    }
}
