using Platform;

namespace Game.App;

/// <summary>The app's invitation to friends, shared through the phone's share sheet by the menu (and with a photo by the photo screen).</summary>
public static class ShareInvite
{
    public const string Subject = "Share to Friends";
    public const string ChooserTitle = "Share via...";

    /// <summary>The invitation text with the store link of <paramref name="packageId"/>.</summary>
    public static string Text(string packageId) => "I find a cool Zembly Game, the link is market://details?id=" + packageId + " . Wish play with you.Come join me! ";

    /// <summary>Opens the share sheet with the invitation for this app.</summary>
    public static void Share(Texture2D? photo = null) => ShareSheet.Share(Subject, Text(Application.Identifier), ChooserTitle, photo);
}
