using Quillrun.Engine.Core;

namespace Quillrun.Game.Online;

/// <summary>One local notification as the game asks for it; the service shows what its platform can.</summary>
public sealed record NotificationParams
{
    public int Id { get; init; }
    public TimeSpan Delay { get; init; }
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public string Ticker { get; init; } = "";
    public bool Sound { get; init; } = true;
    public string CustomSound { get; init; }
    public bool Vibrate { get; init; } = true;
    public bool Light { get; init; } = true;
    public string SmallIcon { get; init; } = "bell";
    public Color SmallIconColor { get; init; } = Color.white;
    public string LargeIcon { get; init; } = "app_icon";
}
