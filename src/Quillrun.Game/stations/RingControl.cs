using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>A station's ring-bus area ("ring" = feeder bus loop); it only records the section it belongs to.</summary>
public class RingControl : Behaviour
{
    public int _bagliOlduguUlke;
}
