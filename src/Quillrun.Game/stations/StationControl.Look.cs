/*
 * Turns a station's level, price and ownership into what the player sees and hears. LoadStep,
 * OpenStation and istasyonLevelAyarlandi call in here after changing state, so _istasyonLevel must
 * be set before CheckStationObjects picks a stage from it. Missing scene objects are skipped,
 * which leaves the look as it was. The clip arrays are static and shared by all stations.
 */
using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>The station's look: buying spot, building stage, district material, manager badge and sounds.</summary>
public partial class StationControl
{
    /// <summary>Buying-spot colours: affordable (green) and not yet (red-orange).</summary>
    public static readonly Color SpotAffordable = new(0.1184032f, 0.6226415f, 0.06167675f);
    public static readonly Color SpotTooDear = new(0.6235294f, 0.2208583f, 0.06274509f);

    // Sound arguments are kept in arrays made once: the sound player takes a list of clips.
    private static readonly AudioClip[] CashEarnedClip = new AudioClip[1];
    private static readonly AudioClip[] ClickClip = new AudioClip[1];
    private static readonly AudioClip[] LevelUpClip = new AudioClip[1];

    /// <summary>
    /// The spot turns green and its animator runs only when cash covers SonFiyat and the player's
    /// level reaches _RequiredLevel; equal values count as enough.
    /// </summary>
    private void ShowBuyingSpot()
    {
        bool affordable = GameManager.Para >= SonFiyat && GameManager.Level >= _RequiredLevel;
        var spot = _ilkSatinAlmaYeriMat?.GetComponent<MeshRenderer>();
        if (spot != null) spot.color = affordable ? SpotAffordable : SpotTooDear;
        if (_ilkSatinAlmaYeriAnim != null) _ilkSatinAlmaYeriAnim.enabled = affordable;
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

    /// <summary>Shows exactly the building stage of the current level.</summary>
    public void CheckStationObjects()
    {
        if (StationObjects == null) return;
        // Level 12 gives 2 + 7 / 5 = 3 by whole division, so child 3 is shown; activating a stage
        // for the first time lets its StageParts build it.
        int shown = StageForLevel(_istasyonLevel);
        var t = StationObjects.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == shown);
    }

    /// <summary>
    /// Age 2, station 3 gives "UlkeMats/2/Ulke3Mat" when opened and "UlkeMats/2/Ulke3SiyahBeyaz"
    /// when closed.
    /// </summary>
    public static string MaterialPath(int age, int station, bool opened) =>
        "UlkeMats/" + age + "/Ulke" + station + (opened ? "Mat" : "SiyahBeyaz");

    public void ChangeMatClosed() => SetUlkeMaterial(false);
    public void ChangeMatOpened() => SetUlkeMaterial(true);

    private void SetUlkeMaterial(bool opened)
    {
        var r = _UlkeMat?.GetComponent<MeshRenderer>();
        if (r == null) return;
        r.material = Resources.LoadMaterial(MaterialPath(SaveGateway.GetInt(SaveKeys.AktifAge), _istasyonNumarasi, opened));
    }

    // ---- look ---------------------------------------------------------------------------------

    private void ShowManagerBadge()
    {
        if (_managerarea == null) return;
        _managerarea.SetActive(true);
        var holder = _managerarea.transform.childCount > 0 ? _managerarea.transform.GetChild(0) : null;
        // Station numbers start at 1 and children at 0, so station 3 lights child 2; a number
        // outside the holder's children lights none.
        if (holder != null && holder.childCount >= _istasyonNumarasi && _istasyonNumarasi > 0)
            holder.GetChild(_istasyonNumarasi - 1).gameObject.SetActive(true);
    }

    /// <summary>
    /// The slot is refilled on every call because stations share it and LevelUpClip or ClickClip
    /// starts out holding null.
    /// </summary>
    private static void PlaySfx(AudioClip[] slot, AudioClip clip)
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        slot[0] = clip;
        sm.RandomizeSfx(slot);
    }

    private static void CashSfx()
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        CashEarnedClip[0] = SoundManager._cashEarned;
        sm.CashSound(CashEarnedClip);
    }
}
