using System.Text;
using Countertop.Engine.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Shop;

/// <summary>One delivered purchase in the ledger.</summary>
public sealed class LedgerEntry
{
    public string transactionId = string.Empty;
    public string productId = string.Empty;
    public float price;

    /// <summary>When it was delivered, in seconds since 2000-01-01 UTC.</summary>
    public double time;
}

/// <summary>The ledger file's record.</summary>
public sealed class LedgerRecord
{
    public LedgerEntry[]? transactions = [];
}

/// <summary>
/// Every purchase the game has delivered, by the store's transaction id, in "purchase_ledger.json" in the data
/// folder (replaced through a temporary file). A transaction is recorded before its grant runs, so one that
/// comes back grants nothing. A ledger that cannot be read is kept aside and a new one started; one that
/// cannot be written is logged and kept in memory, so the run still grants each purchase once.
/// </summary>
public sealed class PurchaseLedger(string dataFolder, ILog log, IWallClock clock)
{
    public const string FileName = "purchase_ledger.json";

    private readonly Dictionary<string, LedgerEntry> entries = new(StringComparer.Ordinal);
    private bool loaded;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public int Count
    {
        get
        {
            Load();
            return entries.Count;
        }
    }

    public bool Contains(string transactionId)
    {
        Load();
        return entries.ContainsKey(transactionId);
    }

    /// <summary>Records a delivery; false when the transaction was delivered before.</summary>
    public bool TryRecord(string transactionId, string productId, float price)
    {
        ArgumentException.ThrowIfNullOrEmpty(transactionId);
        Load();
        if (entries.ContainsKey(transactionId))
        {
            return false;
        }

        entries[transactionId] = new LedgerEntry
        {
            transactionId = transactionId,
            productId = productId,
            price = price,
            time = (clock.UtcNow - new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds,
        };
        Save();
        return true;
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (!File.Exists(FilePath))
        {
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The purchase ledger could not be read: " + ex.Message);
            return;
        }

        if (!JsonRecord.TryFromJson<LedgerRecord>(text, out var record, out var error))
        {
            log.Error("The purchase ledger is damaged: " + error);
            KeepAside();
            return;
        }

        foreach (var entry in record.transactions ?? [])
        {
            if (entry is { transactionId.Length: > 0 })
            {
                entries[entry.transactionId] = entry;
            }
        }
    }

    private void Save()
    {
        var record = new LedgerRecord { transactions = [.. entries.Values] };
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(JsonRecord.ToJson(record)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The purchase ledger could not be written: " + ex.Message + " This run still delivers each purchase once.");
        }
    }

    private void KeepAside()
    {
        try
        {
            var kept = AtomicFile.KeepAside(FilePath, FilePath + ".unreadable");
            log.Warning("The damaged purchase ledger was kept as " + Path.GetFileName(kept));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The damaged purchase ledger could not be kept aside: " + ex.Message);
        }
    }
}
