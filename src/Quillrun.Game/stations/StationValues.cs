namespace Quillrun.Game.Stations;

/// <summary>
/// The scene values of one station: base price, level needed, base ticket value, the bus trip
/// time at speed factor 1 (also the length of its route animation) and the base prices of its
/// three upgrades (bus speed, bus capacity, station capacity).
/// </summary>
public sealed record StationValues(
    double Fiyat,
    int RequiredLevel,
    double KazandirdigiIlkPara,
    int RinghiziStartSecondforGet,
    double RingHiziUpgFiyat,
    double RingKonforUpgFiyat,
    double IstasyonKapasiteUpgFiyat);
