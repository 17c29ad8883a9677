namespace Quillrun.Game.Assets;

/// <summary>
/// Resource paths of the game's sound clips, one per slot of the sound player.
/// The odd spellings ("buble2", "jetonget") are the game's own resource names.
/// </summary>
public static class SoundPaths
{
    /// <summary>Spending cash: stations, managers, money wagon, upgrades.</summary>
    public const string CashSpend = "Music/buy";

    /// <summary>Every payout and cash collection.</summary>
    public const string CashEarned = "Music/earncash";

    /// <summary>Second earning sound; loaded but not played by any operation.</summary>
    public const string CashEarned2 = "Music/earncash2";

    /// <summary>Panel-opening, menu and tutorial buttons.</summary>
    public const string Click = "Music/click";

    /// <summary>Buying a permanent upgrade with tokens.</summary>
    public const string JetonSpend = "Music/jetonspend";

    /// <summary>Receiving tokens (quest rewards, gifts).</summary>
    public const string JetonEarned = "Music/jetonget";

    /// <summary>Station opened, level milestones, rewarded-ad rewards.</summary>
    public const string LevelUp = "Music/levelup";

    /// <summary>The looping background tune.</summary>
    public const string Background = "Music/TrainBackground";

    /// <summary>Tapping the zeppelin.</summary>
    public const string Bubble = "Music/buble2";

    /// <summary>Every close button.</summary>
    public const string Close = "Music/close";

    /// <summary>Tapping a ring bus.</summary>
    public const string ClickRing = "Music/clickring2";

    /// <summary>All eleven paths, in the order of the sound player's slots.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        CashSpend, CashEarned, CashEarned2, Click, JetonSpend, JetonEarned,
        LevelUp, Background, Bubble, Close, ClickRing,
    };

    /// <summary>The ten short effect paths (everything but the background tune).</summary>
    public static readonly IReadOnlyList<string> Effects = new[]
    {
        CashSpend, CashEarned, CashEarned2, Click, JetonSpend, JetonEarned,
        LevelUp, Bubble, Close, ClickRing,
    };
}
