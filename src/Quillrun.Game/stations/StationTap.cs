using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>Passes a tap on a station's building to the station, as a tap on its platform would.</summary>
public class StationTap : Behaviour
{
    public StationControl _station;

    protected override void OnTapped() => _station?.TapStation();
}
