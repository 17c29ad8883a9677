using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The one writer of the rating prompts' saved keys ("Feedlendi", "TamamArtik",
/// "TurkisAdvantage", "YeniKullanici"), which the rate-us panel and the start-up prompt share.
/// </summary>
public static class RatingKeys
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Feedlendi = SaveSlot.Of<Saves>(SaveKeys.Feedlendi);
        public static readonly SaveSlot TamamArtik = SaveSlot.Of<Saves>(SaveKeys.TamamArtik);
        public static readonly SaveSlot TurkisAdvantage = SaveSlot.Of<Saves>(SaveKeys.TurkisAdvantage);
        public static readonly SaveSlot YeniKullanici = SaveSlot.Of<Saves>(SaveKeys.YeniKullanici);
    }

    /// <summary>"Feedlendi": the player went to the store page.</summary>
    public const int Rated = 1;
    /// <summary>"Feedlendi": the player closed a rating prompt.</summary>
    public const int Declined = 2;

    public static void SetFeedlendi(int value) => Saves.Feedlendi.SetInt(value);
    public static void SetTamamArtik() => Saves.TamamArtik.SetInt(1);
    public static void SetTurkisAdvantage() => Saves.TurkisAdvantage.SetInt(1);
    public static void SetYeniKullanici() => Saves.YeniKullanici.SetInt(1);
}
