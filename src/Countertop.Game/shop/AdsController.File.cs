using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The watch counters outlive the run in "ads_data.dat", in the save files' own format. A missing file
/// starts fresh counters and writes them at once; an unreadable one is kept aside and play goes on with
/// fresh counters in memory.
/// </summary>
public sealed partial class AdsController
{
    public const string DATA_FILE = "ads_data.dat";

    /// <summary>Full path of "ads_data.dat" in the data folder; empty until the component starts.</summary>
    public string dataPath = string.Empty;

    private SaveFileStore? store;

    private SaveFileStore Store => store ??= new SaveFileStore(Runtime.Services.Clock, Runtime.Services.Log);

    /// <summary>Reads the counters from "ads_data.dat".</summary>
    public void LoadData()
    {
        var log = Runtime.Services.Log;
        var read = Store.Read(dataPath);
        switch (read.Status)
        {
            case SaveFileReadStatus.Missing:
                Rebuild();
                SaveData();
                return;
            case SaveFileReadStatus.Unreadable:
                log.Error(read.Error);
                Rebuild();
                return;
        }

        if (!JsonRecord.TryFromJson<AdsDataCollection>(read.Json, out var loaded, out var error))
        {
            log.Error(error);
            Store.KeepUnreadable(dataPath);
            Rebuild();
            return;
        }

        loaded.adsCollection ??= [];
        adsDataCollection = loaded;
    }

    /// <summary>
    /// Writes the counters to "ads_data.dat" through a temporary file. A failure is logged and goes no
    /// further: the watch it would record has already been paid, and the counters stay right in memory.
    /// </summary>
    public void SaveData()
    {
        try
        {
            Store.Write(dataPath, JsonRecord.ToJson(adsDataCollection));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Runtime.Services.Log.Error("Could not write " + DATA_FILE + ": " + ex.Message);
        }
    }

    private void Rebuild() => adsDataCollection = new AdsDataCollection { adsCollection = FreshCounters(adsSettings) };
}
