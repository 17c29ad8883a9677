using Quillrun.Engine.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The web pages the settings menu opens: the privacy policy and the contact page. They are
/// settings of the build (the host may replace them at start), not texts of the interface.
/// </summary>
public static class SettingsLinks
{
    public const string DefaultPrivacyPage = "https://quillrun.game/privacy";
    public const string DefaultContactPage = "https://quillrun.game/contact";

    public static string PrivacyPage { get; set; } = DefaultPrivacyPage;
    public static string ContactPage { get; set; } = DefaultContactPage;

    /// <summary>Shows the folder of the game's log file (the host sets it; a build without one only logs).</summary>
    public static Action OpenLogFolder { get; set; } = NoLogFolder;

    private static void NoLogFolder() => Log.Info("Open folder: this build keeps no log folder");

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        PrivacyPage = DefaultPrivacyPage;
        ContactPage = DefaultContactPage;
        OpenLogFolder = NoLogFolder;
    }

    static SettingsLinks() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
