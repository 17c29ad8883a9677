namespace Quillrun.Game.Ui;

/// <summary>
/// The order the canvases draw in, named once: a canvas of a higher order draws over a lower one
/// and takes the presses first. Screen canvases and the world's signs have their own ladders.
/// </summary>
public static class CanvasOrder
{
    // ---- screen canvases ----
    /// <summary>The top and bottom bars.</summary>
    public const int Hud = 10;
    /// <summary>The round rate-us and social buttons beside the bars.</summary>
    public const int HudButtons = 12;
    /// <summary>The one-time hints: over the bars, under every panel.</summary>
    public const int Hints = 25;
    /// <summary>The toast of an earned achievement: over the bars and the hints, under every panel.</summary>
    public const int Toast = Hints + 2;
    /// <summary>The station buying and upgrade panels (the station stays in view above them).</summary>
    public const int StationPanels = 30;
    /// <summary>The first section's hint cards over the bottom bar, just under the panels.</summary>
    public const int SectionHint = Panel - 5;
    /// <summary>Every other panel.</summary>
    public const int Panel = 40;
    /// <summary>A prompt that opens over the panels (thanks, the social page).</summary>
    public const int Prompt = Panel + 2;
    /// <summary>The rating request, over a prompt.</summary>
    public const int PromptRequest = Panel + 3;
    /// <summary>A page a panel opens over itself (backups, credits, keys, statistics, cloud info, rate us).</summary>
    public const int SubPage = Panel + 5;
    /// <summary>The rewarded video's offer.</summary>
    public const int RewardVideo = 45;
    /// <summary>The welcome-back earnings, over every panel.</summary>
    public const int OfflineEarnings = 50;
    /// <summary>The first-run tour, over everything.</summary>
    public const int Tour = Panel + 20;
    /// <summary>A hover tip, over everything it may explain.</summary>
    public const int Tooltip = Tour + 5;

    // ---- world canvases (signs over the line) ----
    /// <summary>A station's bank label, money bar and waiting bar.</summary>
    public const int StationBars = 2;
    /// <summary>A station's number badge.</summary>
    public const int Badge = 3;
    /// <summary>The tap prompt over a station.</summary>
    public const int TapPrompt = 4;
    /// <summary>A station's payout effect.</summary>
    public const int PayoutEffect = 5;
    /// <summary>A sign to press: the buy sign, the level pill, the money wagon's stop.</summary>
    public const int Sign = 6;
    /// <summary>What shows over a sign: the money wagon's payout, a building's guide card.</summary>
    public const int OverSign = 7;
    /// <summary>A hand or hint over the world: the tour's hands, the zeppelin's coin.</summary>
    public const int WorldHint = 8;
    /// <summary>The zeppelin's payout, over its hint.</summary>
    public const int ZeplinPayout = 9;
}
