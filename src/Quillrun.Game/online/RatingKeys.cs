using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The one writer of the rating prompts' saved keys ("Feedlendi", "TamamArtik",
/// "TurkisAdvantage", "YeniKullanici"), which the rate-us panel and the start-up prompt share.
/// </summary>
public static class RatingKeys
{
    /// <summary>"Feedlendi": the player went to the store page.</summary>
    public const int Rated = 1;
    /// <summary>"Feedlendi": the player closed a rating prompt.</summary>
    public const int Declined = 2;

    public static void SetFeedlendi(int value) => SaveGateway.SetInt(SaveKeys.Feedlendi, value);
    public static void SetTamamArtik() => SaveGateway.SetInt(SaveKeys.TamamArtik, 1);
    public static void SetTurkisAdvantage() => SaveGateway.SetInt(SaveKeys.TurkisAdvantage, 1);
    public static void SetYeniKullanici() => SaveGateway.SetInt(SaveKeys.YeniKullanici, 1);
}
