namespace Quillrun.Desktop;

/// <summary>
/// The left button as the game sees it, frame by frame, from what the window reports. The window
/// is read once a frame; a touchpad tap can press and release the button between two reads, so
/// the button reads up both times and the click is lost. Such a frame reports the button held,
/// and the next frame reports it released: the game sees one whole click, a frame long.
/// </summary>
public sealed class MouseButtonFeed
{
    private bool _releaseOwed;
    private bool _pressOwed;

    /// <summary>
    /// Whether the game sees the button held this frame, given the window's readings: held now,
    /// pressed since the last frame, released since the last frame.
    /// </summary>
    public bool Held(bool down, bool pressedSinceLastFrame, bool releasedSinceLastFrame)
    {
        bool tap = !down && pressedSinceLastFrame && releasedSinceLastFrame;
        if (_releaseOwed)
        {
            // The last tap's release, a frame after its press; a tap meanwhile is pressed next frame.
            _releaseOwed = false;
            _pressOwed = tap || down;
            return false;
        }
        if (_pressOwed)
        {
            _pressOwed = false;
            if (!down) _releaseOwed = true;
            return true;
        }
        if (tap)
        {
            _releaseOwed = true;
            return true;
        }
        return down;
    }
}
