using Quillrun.Engine.State;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Stations;

/// <summary>
/// One station's figures and rules, apart from the scene: what the line's table gives it (price,
/// level needed, first ticket value, bus trip time, upgrade prices), what it saves (opened, level,
/// the train's waiting time, its capacity and its waiting passengers, the mega multiplier, the bus's
/// speed and load, the manager), its bank and last payout, and the rules that move them: its price
/// in an age, a ticket's value, banking a bus load, the payout, boarding, the upgrades' steps. A
/// test builds one with <c>new Station(n)</c>; <see cref="StationControl"/> shows it on the line.
/// </summary>
public sealed class Station
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot QuestMaxYolcuSayisi = SaveSlot.Of<Saves>(SaveKeys.QuestMaxYolcuSayisi);
        public static readonly SaveSlot TrenToplamTurSayisi = SaveSlot.Of<Saves>(SaveKeys.TrenToplamTurSayisi);
        public static readonly SaveSlot AcilanToplamistasyon = SaveSlot.Of<Saves>(SaveKeys.AcilanToplamistasyon);
        public static readonly SaveSlot SavedMaxStationLevel = SaveSlot.Of<Saves>(SaveKeys.SavedMaxStationLevel);
        public static readonly SaveSlots SatinAlinanistasyon = SaveSlot.Each<Saves>(SaveKeys.SatinAlinanistasyonBase);
        public static readonly SaveSlots ringHizi = SaveSlot.Each<Saves>(SaveKeys.ringHiziBase);
        public static readonly SaveSlots ringYolcuSayisi = SaveSlot.Each<Saves>(SaveKeys.ringYolcuSayisiBase);
        public static readonly SaveSlots istasyonBekleyenMaxYolcuSayisi = SaveSlot.Each<Saves>(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase);
        public static readonly SaveSlots istasyonMegaKazancKacX = SaveSlot.Each<Saves>(SaveKeys.istasyonMegaKazancKacXBase);
        public static readonly SaveSlots istasyonLevel = SaveSlot.Each<Saves>(SaveKeys.istasyonLevelBase);
        public static readonly SaveSlots istasyonTrenBeklemeSuresi = SaveSlot.Each<Saves>(SaveKeys.istasyonTrenBeklemeSuresiBase);
    }

    public Station(int number = 0) => Number = number;

    // ---- from the line's table ----
    /// <summary>The station's number on the line, 1 to 6.</summary>
    public int Number;
    public string Name;
    /// <summary>The price in the first age ("Fiyat"); <see cref="Price"/> is what it costs now.</summary>
    public double BasePrice;
    public int RequiredLevel;
    /// <summary>The first ticket value ("Kazandirdigi ilk para"), before level, age and multipliers.</summary>
    public double BaseTicket;
    /// <summary>The bus's trip time in seconds at speed factor 1.</summary>
    public int BusStartSeconds;
    /// <summary>The base prices of the three upgrades: bus speed, bus load, station capacity.</summary>
    public double BusSpeedUpgradePrice, BusLoadUpgradePrice, CapacityUpgradePrice;

    // ---- saved ----
    public bool Opened;
    public int Level { get => LevelValue.Current; set => LevelValue.Current = value; }
    /// <summary>How long the train waits here, in seconds ("tren bekleme süresi").</summary>
    public float WaitTime = 4f;
    /// <summary>How many passengers may wait here, and how many do.</summary>
    public int Capacity = 120;
    public int Waiting;
    /// <summary>The mega upgrade's multiplier of every ticket.</summary>
    public int Mega;
    /// <summary>The bus's speed factor and how many passengers it brings a trip.</summary>
    public float BusSpeed;
    public int BusLoad;
    /// <summary>The hired manager's number (the station's own), or 0 while none is hired.</summary>
    public int Manager;

    // ---- money ----
    /// <summary>What the station costs in the current age.</summary>
    public double Price { get => PriceValue.Current; set => PriceValue.Current = value; }
    /// <summary>The ticket money banked and not yet paid out.</summary>
    public double Bank { get => BankValue.Current; set => BankValue.Current = value; }
    /// <summary>The last payout into cash.</summary>
    public double LastPayout { get => PayoutValue.Current; set => PayoutValue.Current = value; }

    // The figures the station's labels show (its signs, its bank, its payout effects), bound to them.
    public readonly Value<double> PriceValue = new();
    public readonly Value<double> PayoutValue = new();
    public readonly Value<double> BankValue = new();
    public readonly Value<int> LevelValue = new();
    /// <summary>The passengers the last bus brought, not yet banked.</summary>
    public int Arrivals;

    private string Key(string baseKey) => SaveKeys.For(baseKey, Number);

    // ---- rules ----

    /// <summary>The price in an age: station 1 grows with the age, later ones also with the section multiplier squared.</summary>
    public void PriceIn(int age, float section)
    {
        if (Number == 1) Price = BasePrice * age;
        else
        {
            float k2 = section * section;
            Price = BasePrice * age * k2;
        }
    }

    /// <summary>The ticket value of one passenger here, for the player's level, the train's comfort and the section multiplier.</summary>
    public double TicketValue(int playerLevel, int trainComfort, float section)
    {
        int e = Number + playerLevel + Level + trainComfort / 4;
        return BaseTicket * ZelkPow.Pow(1.072f, e) * Mega * section * AgePace.TicketsFor(section);
    }

    /// <summary>Banks the tickets of the last bus's passengers, with the permanent and train-model bonuses (percent) and the earnings boost.</summary>
    public void BankArrivals(double ticket, float permanentPercent, int modelPercent, int earnBoost)
    {
        double t = ticket;
        double bank = Bank + (t + t / 100 * permanentPercent + t / 100 * modelPercent) * earnBoost * Arrivals;
        Arrivals = 0;
        // A bank past the top of any amount the game keeps (levels so high a ticket overflows)
        // stays at the top: an infinite bank pays out infinity less infinity, no number.
        if (!double.IsNaN(bank)) Bank = Math.Min(bank, SaveKeys.MaxAmount);
    }

    /// <summary>
    /// Pays the boarded passengers' share of the bank (their part of everyone at the stop) into
    /// <see cref="LastPayout"/>; false, paying nothing, when nobody is at the stop.
    /// </summary>
    public bool PayOut(int onBoard)
    {
        double b = Bank;
        int w = Waiting;
        if (w + onBoard == 0) return false;
        LastPayout = b / (w + onBoard) * onBoard;
        Bank = b - LastPayout;
        return true;
    }

    /// <summary>The waiting passengers board a train with <paramref name="onBoard"/> of <paramref name="seats"/> taken; returns how many are on board then.</summary>
    public int Board(int onBoard, int seats)
    {
        int n = onBoard + Waiting;
        Waiting = 0;
        if (n > seats)
        {
            Waiting = n - seats;
            n = seats;
        }
        return n;
    }

    /// <summary>How long the train stands here: its waiting time, or a moment with nobody waiting or the faster-stations boost on.</summary>
    public float StopSeconds(bool fasterStationBoost) => fasterStationBoost || Waiting <= 0 ? 0.03f : WaitTime;

    // The train starts every launch, section and new game just before station 1, so the first
    // collection there only starts the count: a lap is the whole loop from one station-1 stop to
    // the next. A new scene builds new stations, so the count starts again with it.
    private bool _lapStarted;

    /// <summary>This collection ends a lap: station 1's, once the train has come round since its last one here.</summary>
    public bool CountsALap()
    {
        if (Number != 1) return false;
        bool lap = _lapStarted;
        _lapStarted = true;
        return lap;
    }

    /// <summary>A stop's records: the statistics' stop (and lap), the quests' most passengers boarded at one stop and their laps.</summary>
    public void RecordStop(int boarded)
    {
        bool lap = CountsALap();
        GameStatistics.Stopped(boarded, lap);
        if (boarded > SaveGateway.GetInt(SaveKeys.QuestMaxYolcuSayisi)) Saves.QuestMaxYolcuSayisi.SetInt(boarded);
        if (lap) Saves.TrenToplamTurSayisi.SetInt(SaveGateway.GetInt(SaveKeys.TrenToplamTurSayisi) + 1);
    }

    /// <summary>No more wait at the stop than the station holds.</summary>
    public void KeepWaitingWithinCapacity()
    {
        if (Waiting > Capacity) Waiting = Capacity;
    }

    /// <summary>The bus's trip time at its current speed factor.</summary>
    public float BusTripSeconds => BusSpeed > 0f ? BusStartSeconds / BusSpeed : BusStartSeconds;

    /// <summary>One bus-speed step: the factor f becomes 1.008 f + 0.008.</summary>
    public void SpeedUpBus() => BusSpeed = BusSpeed + BusSpeed * 0.008f + 0.008f;

    /// <summary>One level more; the train's wait here shortens by 0.02 s down to half a second. True when the wait changed.</summary>
    public bool LevelUp()
    {
        Level++;
        if (WaitTime <= 0.5f) return false;
        WaitTime -= 0.02f;
        return true;
    }

    /// <summary>The building stage shown for a level (children 0 to 10 of the building).</summary>
    public static int StageForLevel(int level) => level switch
    {
        <= 0 => 0,
        < 5 => 1,
        < 40 => 2 + (level - 5) / 5,
        < 50 => 9,
        _ => 10,
    };

    // What the upgrade steps build from a new station's values (the panel's counts and rows start
    // at 1): every bus-capacity step one passenger and every finished row five more; every
    // station-capacity step one place and every row ten more; every bus-speed step, and the
    // extra one of every finished row, takes the factor f to 1.008 f + 0.008, that is
    // f = 2 × 1.008^steps − 1, until a trip is as short as it gets.

    public static int ImpliedBusCapacity(int count, int row) => Sum(1, count - 1, 5L * (row - 1));

    public static int ImpliedStationCapacity(int count, int row) => Sum(20, count - 1, 10L * (row - 1));

    public static float ImpliedBusSpeed(int count, int row, float startSeconds)
    {
        double steps = Math.Max(0, count - 1) + (double)Math.Max(0, row - 1);
        double fastest = startSeconds > 0f ? Math.Max(1.0, startSeconds / UpgradeStationCanvas.FastestBusTime) : 1.0;
        double f = 2.0 * Math.Pow(1.008, Math.Min(steps, 10000)) - 1.0;
        return (float)Math.Clamp(f, 1.0, fastest);
    }

    private static int Sum(int first, long steps, long rows) =>
        (int)Math.Clamp(first + Math.Max(0, steps) + Math.Max(0, rows), first, int.MaxValue);

    // ---- the saved figures ----

    /// <summary>Whether the player has paid for the station, and whether its unlock timer has ended.</summary>
    public bool Bought => SaveGateway.Has(Key(SaveKeys.SatinAlinanistasyonBase));
    public bool Unlocked => SaveGateway.Has(Key(SaveKeys.StationUnlockedBase));
    public bool ManagerHired => SaveGateway.Has(Key(SaveKeys.ManagerGetBase));

    /// <summary>Reads an opened station's saved level, waiting time, capacity, waiting passengers and multiplier.</summary>
    public void LoadOpened()
    {
        Level = SaveGateway.GetInt(Key(SaveKeys.istasyonLevelBase));
        WaitTime = SaveGateway.GetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), Number + 1);
        Capacity = SaveGateway.GetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase),
            ImpliedStationCapacity(Count(SaveKeys.istasyonkapasiteupgkacBase), Count(SaveKeys.AktifSatirMilestoneistasyonkapasiteBase)));
        Waiting = SaveGateway.GetInt(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase));
        Mega = SaveGateway.GetInt(Key(SaveKeys.istasyonMegaKazancKacXBase));
    }

    /// <summary>
    /// The bus values of an opened station. They are read whether or not "RingAcikmi" says they
    /// were saved: an opened station whose bus values are missing or damaged must still run its
    /// buses, so such a value reads as what the station's upgrade counts imply (a new station's
    /// counts give a new station's bus: speed 1, one passenger a trip), never as a bus that stands.
    /// </summary>
    public void LoadBus()
    {
        BusSpeed = SaveGateway.GetFloat(Key(SaveKeys.ringHiziBase),
            ImpliedBusSpeed(Count(SaveKeys.RinghiziupgkacBase), Count(SaveKeys.AktifSatirMilestoneRingHiziBase), BusStartSeconds));
        BusLoad = SaveGateway.GetInt(Key(SaveKeys.ringYolcuSayisiBase),
            ImpliedBusCapacity(Count(SaveKeys.RingkonforupgkacBase), Count(SaveKeys.AktifSatirMilestoneRingKonforBase)));
    }

    private int Count(string baseKey) => SaveGateway.GetInt(Key(baseKey));

    // ---- what the station saves, and the one place it writes it ----

    /// <summary>The player has paid for the station: it now waits for its unlock timer.</summary>
    public void SaveBought() => Saves.SatinAlinanistasyon[Number].SetFlag();

    /// <summary>
    /// Opens the station: its first values saved and read back, and the section's count of opened
    /// stations one more, which it returns.
    /// </summary>
    public int Open()
    {
        Opened = true;
        SaveGateway.Seed(Key(SaveKeys.istasyonLevelBase), 1);
        SaveGateway.Seed(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), (float)(Number + 1));
        SaveGateway.Seed(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase), 20);
        SaveGateway.Seed(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase), 0);
        SaveGateway.Seed(Key(SaveKeys.istasyonMegaKazancKacXBase), 1);
        SaveGateway.Seed(Key(SaveKeys.RingAcikmiBase), 1);
        SaveGateway.Seed(Key(SaveKeys.ringHiziBase), 1f);
        SaveGateway.Seed(Key(SaveKeys.ringYolcuSayisiBase), 1);
        foreach (var k in OpeningCountKeys) SaveGateway.Seed(Key(k), 1);

        LoadOpened();
        Mega = 1;
        BusSpeed = 1f;
        BusLoad = 1;

        int opened = SaveGateway.GetInt(SaveKeys.AcilanToplamistasyon) + 1;
        Saves.AcilanToplamistasyon.SetInt(opened);
        return opened;
    }

    /// <summary>Upgrade counts and milestone rows that every opened station starts at 1.</summary>
    private static readonly string[] OpeningCountKeys =
    {
        SaveKeys.RinghiziupgkacBase, SaveKeys.RingkonforupgkacBase, SaveKeys.istasyonkapasiteupgkacBase,
        SaveKeys.AktifSatirMilestoneRingHiziBase, SaveKeys.AktifSatirMilestoneRingKonforBase,
        SaveKeys.AktifSatirMilestoneistasyonkapasiteBase, SaveKeys.AktifSatirMilestoneMegaUpgradeBase,
        SaveKeys.TrenbeklemeupgkacBase, SaveKeys.ringLevelBase, SaveKeys.AktifSatirMilestoneTrenbekelemsuresiBase,
    };

    /// <summary>One bus-speed step, saved.</summary>
    public void SaveSpeedUpBus()
    {
        SpeedUpBus();
        Saves.ringHizi[Number].SetFloat(BusSpeed);
    }

    /// <summary>The bus brings <paramref name="more"/> passengers more a trip, saved.</summary>
    public void SaveMoreBusLoad(int more)
    {
        BusLoad += more;
        Saves.ringYolcuSayisi[Number].SetInt(BusLoad);
    }

    /// <summary><paramref name="more"/> places more for waiting passengers, saved.</summary>
    public void SaveMoreCapacity(int more)
    {
        Capacity += more;
        Saves.istasyonBekleyenMaxYolcuSayisi[Number].SetInt(Capacity);
    }

    /// <summary>The mega upgrade's new multiplier, saved.</summary>
    public void SaveMega(int multiplier)
    {
        Mega = multiplier;
        Saves.istasyonMegaKazancKacX[Number].SetInt(Mega);
    }

    /// <summary>One level more (<see cref="LevelUp"/>), saved with the highest station level reached and the shorter wait.</summary>
    public void SaveLevelUp()
    {
        bool shorterWait = LevelUp();
        Saves.istasyonLevel[Number].SetInt(Level);
        if (!SaveGateway.Has(SaveKeys.SavedMaxStationLevel) || SaveGateway.GetInt(SaveKeys.SavedMaxStationLevel) < Level)
            Saves.SavedMaxStationLevel.SetInt(Level);
        if (shorterWait) Saves.istasyonTrenBeklemeSuresi[Number].SetFloat(WaitTime);
    }
}
