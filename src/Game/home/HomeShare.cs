using Quorvel.Engine.Platform;

namespace Quorvel.Game.Home;

/// <summary>The share sheet texts of the home screen and its snapshot, and the store link they carry.</summary>
public static class HomeShare
{
    public const string Subject = "Share to Friends";
    public const string ChooserTitle = "Share via...";

    public static string StoreLink => LinkValidator.StorePrefix + Application.Identifier;

    public static string Text => "I find a cool Brellow Game, the link is " + StoreLink + " . Wish play with you.Come join me! ";

    /// <summary>Opens the share sheet with the text, and the picture at <paramref name="picturePath"/> when given.</summary>
    public static void Open(string? picturePath = null) =>
        PlatformServices.ShareSheet.Share(new ShareRequest(Subject, Text, ChooserTitle, picturePath));
}
