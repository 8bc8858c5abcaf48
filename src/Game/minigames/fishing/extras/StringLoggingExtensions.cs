/*
 * Wraps debug messages in rich-text tags, each method returning a new string so that calls can be
 * chained.
 */
namespace Brenquist;

/// <summary>Colour names for debug messages, in rich-text order.</summary>
public enum Colors
{
    aqua, black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime, magenta, maroon, navy, olive,
    purple, red, silver, teal, white, yellow,
}

/// <summary>Rich-text formatting for debug messages.</summary>
public static class StringLoggingExtensions
{
    /// <summary>
    /// The enum member's name is written into the tag as it stands, so Colors.red gives
    /// "&lt;color=red&gt;" and renaming a member changes the output.
    /// </summary>
    public static string Colored(this string message, Colors color) => $"<color={color}>{message}</color>";

    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    public static string Sized(this string message, int size) => $"<size={size}>{message}</size>";

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
