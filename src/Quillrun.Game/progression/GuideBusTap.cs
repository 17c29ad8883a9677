using Quillrun.Engine.Scene;

namespace Quillrun.Game.Progression;

/// <summary>Passes a tap on the first station's bus to the tour (the tap it asks for), while the tour stands.</summary>
public class GuideBusTap : Behaviour
{
    public GuideManager _guides;

    protected override void OnTapped()
    {
        if (_guides != null && GuideManager.Current == _guides) _guides.UlkeyeTikladim();
    }
}
