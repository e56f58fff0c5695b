using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The watch counters outlive the run in "ads_data.dat", in the save files' own format and with their last
/// good copy. A missing file starts fresh counters and writes them at once; an unreadable one is kept aside,
/// its last good copy is tried, and failing that play goes on with fresh counters in memory.
/// </summary>
public sealed partial class AdsController
{
    public const string DATA_FILE = "ads_data.dat";

    private const string What = "the ad counters";

    /// <summary>Full path of "ads_data.dat" in the data folder; empty until the component starts.</summary>
    public string dataPath = string.Empty;

    private SaveFileStore? store;

    private SaveFileStore Store =>
        store ??= new SaveFileStore(Runtime.Services.Clock, Runtime.Services.Log, Runtime.Services.Writes);

    /// <summary>Reads the counters from "ads_data.dat".</summary>
    public void LoadData()
    {
        var load = Store.Load<AdsDataCollection>(dataPath, ParseCounters);
        switch (load.Status)
        {
            case SaveFileReadStatus.Missing:
                Rebuild();
                SaveData();
                return;
            case SaveFileReadStatus.Unreadable:
                Rebuild();
                return;
            default:
                adsDataCollection = load.Record!;
                return;
        }
    }

    /// <summary>
    /// Writes the counters to "ads_data.dat" through a temporary file. A failure is logged and goes no
    /// further: the watch it would record has already been paid for, and the counters stay right in memory
    /// to be written with the next watch.
    /// </summary>
    public void SaveData()
    {
        try
        {
            Store.Write(dataPath, JsonRecord.ToJson(adsDataCollection), What);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The store has logged it.
        }
    }

    private static bool ParseCounters(string json, out AdsDataCollection record, out string error)
    {
        if (!JsonRecord.TryFromJson<AdsDataCollection>(json, out var parsed, out error))
        {
            record = new AdsDataCollection();
            return false;
        }

        parsed.adsCollection ??= [];
        record = parsed;
        return true;
    }

    private void Rebuild() => adsDataCollection = new AdsDataCollection { adsCollection = FreshCounters(adsSettings) };
}
