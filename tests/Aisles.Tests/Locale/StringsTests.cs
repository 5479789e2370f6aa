/*
 * Pins how text is chosen and written, from a locale name down to the content of a Text component.
 * Strings.Format is handed its language, so its tests run without a world; Number, Money and
 * Localized follow the current language, so their tests build a TestWorld first and, where it
 * matters, call Strings.Use. The last two tests cover Localized: when it rewrites a text, and when
 * it must leave it alone.
 */
namespace Aisles.Tests.Locale;

using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

public class StringsTests
{
    /// <summary>
    /// The language part counts in any case and with either separator, but it must be whole: "dev"
    /// is not German. Other names, and null, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("de", Language.German)]
    [InlineData("de_DE.UTF-8", Language.German)]
    [InlineData("de-AT", Language.German)]
    [InlineData("DE", Language.German)]
    [InlineData("en_GB.UTF-8", Language.English)]
    [InlineData("fr_FR", Language.English)]
    [InlineData("dev", Language.English)]
    [InlineData("C", Language.English)]
    [InlineData("", Language.English)]
    [InlineData(null, Language.English)]
    public void A_locale_name_picks_the_language(string? name, Language expected) =>
        Assert.Equal(expected, Languages.FromLocale(name));

    /// <summary>
    /// 999 shows that three digits get no separator, and -1500 that the English dollar sign stands
    /// before the minus.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1234567, "1,234,567", "$1,234,567")]
    [InlineData(Language.German, 1234567, "1.234.567", "1.234.567 $")]
    [InlineData(Language.German, 999, "999", "999 $")]
    [InlineData(Language.English, -1500, "-1,500", "$-1,500")]
    public void Numbers_and_money_are_written_as_the_language_writes_them(Language language, long value, string number, string money)
    {
        using var t = new TestWorld();
        Strings.Use(language);
        Assert.Equal(number, Strings.Number(value));
        Assert.Equal(money, Strings.Money(value));
    }

    /// <summary>
    /// Only 1 takes the singular, so 0 reads "0 boxes". The count is also grouped in the language's
    /// manner, 2500 becoming "2.500". The final argument of Format says how many of the two value
    /// slots are in use.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1, "1 box")]
    [InlineData(Language.English, 3, "3 boxes")]
    [InlineData(Language.English, 0, "0 boxes")]
    [InlineData(Language.German, 1, "1 Kiste")]
    [InlineData(Language.German, 2500, "2.500 Kisten")]
    public void A_counted_text_takes_its_form_from_the_count(Language language, long count, string expected) =>
        Assert.Equal(expected, Strings.Format(language, "upgrades.boxes.detail", TextArg.Count(count), default, 1));

    [Fact]
    public void Placeholders_are_filled_by_name_whatever_their_order_a_key_given_as_a_value_is_read_in_the_same_language_and_a_missing_key_shows_itself()
    {
        // The total is passed first yet lands second, since values are matched by name.
        Assert.Equal("3 von 28 erreicht", Strings.Format(Language.German, "achievements.summary", TextArg.Of("total", 28), TextArg.Count(3), 2));
        Assert.Equal("Helfer Tom", Strings.Format(Language.German, "worker.name", TextArg.Text("name", "Tom"), default, 1));
        Assert.Equal("Pfeile, W", Strings.Format(Language.German, "controls.list", TextArg.Key("word", "controls.arrows"), TextArg.Text("rest", "W"), 2));
        Assert.Equal("no.such.key", Strings.Format(Language.English, "no.such.key", default, default, 0));
    }

    [Fact]
    public void Switching_the_language_rewrites_texts_on_screen_and_off_it_and_is_kept_in_the_store()
    {
        using var t = new TestWorld();
        // Starting from a stored "en" means the "de" read back at the end can only come from the
        // switch.
        t.Store.SetString(SaveKeys.Language, "en");
        var shown = t.Object("Shown").AddComponent<Text>();
        var hidden = t.Object("Hidden").AddComponent<Text>();
        Localized.Set(shown, "level.label", TextArg.Of("level", 4));
        Localized.Set(hidden, "settings.title");
        t.Step();
        hidden.GameObject.SetActive(false);
        Assert.Equal("Level 4", shown.Content);

        Strings.Use(Language.German);
        Assert.Equal("Stufe 4", shown.Content);
        // An inactive text keeps its old words through the switch and catches up when it is
        // activated, so the stale "Options" is expected here.
        Assert.Equal("Options", hidden.Content);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Optionen", hidden.Content);
        Assert.Equal("de", t.Store.GetString(SaveKeys.Language));

        // A second world on the same store plays the next start, which must come up in German.
        using var next = new TestWorld(store: t.Store);
        Assert.Equal(Language.German, Strings.Current);
    }

    [Fact]
    public void Writing_the_same_key_and_values_again_leaves_the_text_alone()
    {
        using var t = new TestWorld();
        var text = t.Object().AddComponent<Text>();
        Localized.Set(text, "level.label", TextArg.Of("level", 2));
        var version = text.ContentVersion;
        // This repeat comes before the measurement so that one-time allocations fall outside the
        // counted span.
        Localized.Set(text, "level.label", TextArg.Of("level", 2));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Localized.Set(text, "level.label", TextArg.Of("level", 2));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version, text.ContentVersion);
        // A new value under the same key must still get through, so comparing keys alone would not
        // be enough.
        Localized.Set(text, "level.label", TextArg.Of("level", 3));
        Assert.NotEqual(version, text.ContentVersion);
    }
}
