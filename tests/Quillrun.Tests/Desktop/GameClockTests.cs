using Quillrun.Desktop;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// With --fixed-step a step is 1/60 s of game time whatever the frame took, so the device clock the
/// timers read (a boost's countdown, a station's unlock) must move with the steps, in a window too.
/// </summary>
public class GameClockTests
{
    [Theory]
    [InlineData(true, "--hidden", "--fixed-step", "--speed", "1")]
    [InlineData(true, "--fixed-step")]
    [InlineData(true, "--fixed-step", "--speed", "20")]
    [InlineData(true, "--headless", "--fixed-step")]
    [InlineData(false, "--hidden")]
    [InlineData(false, "--headless")]
    [InlineData(false)]
    public void TheGamesClockKeepsTheGamesPaceWheneverTheStepsAreFixed(bool stepped, params string[] args)
        => Assert.Equal(stepped, DesktopHost.ClockKeepsGamePace(DesktopOptions.Parse(args)));
}
