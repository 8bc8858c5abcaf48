/*
 * Checks two static string rules with tables of input and expected result: which picture names are
 * accepted, and how a title is made fit to show.
 */
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.App.Promo;

public sealed class MoreAppsDocumentTests
{
    /// <summary>
    /// The ending must be lower case, but reserved Windows device names are refused in other casing
    /// and with an ending too, as Con.png shows.
    /// </summary>
    [Theory]
    [InlineData("reef", true)]
    [InlineData("reef_2-b.png", true)]
    [InlineData("reef.PNG", false)]
    [InlineData("reef.b.png", false)]
    [InlineData("reef.json", false)]
    [InlineData("-reef", false)]
    [InlineData("Con.png", false)]
    [InlineData("lpt1", false)]
    [InlineData("reef%2F..", false)]
    [InlineData("reef?x=1", false)]
    [InlineData("réef", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Picture_names_are_plain_names_with_at_most_a_png_ending(string? icon, bool allowed) =>
        Assert.Equal(allowed, MoreAppsDocument.IsIconName(icon));

    /// <summary>
    /// Control and invisible format characters vanish without leaving a space, accented letters
    /// stay, and the long title keeps its first 37 characters.
    /// </summary>
    [Theory]
    [InlineData("  Tide\u0007 Pool\n ", "Tide Pool")]
    [InlineData("\u202Eevil\u200B", "evil")]
    [InlineData("Ünterwasser Café", "Ünterwasser Café")]
    [InlineData("A very long title that goes on and on past any row", "A very long title that goes on and on")]
    public void Titles_are_trimmed_cleaned_and_shortened(string title, string shown) =>
        Assert.Equal(shown, MoreAppsDocument.CleanTitle(title));
}
