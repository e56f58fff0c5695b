using System.Globalization;
using Countertop.Engine.Json;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;

namespace Countertop.SaveLoop;

/// <summary>
/// Saves a player record over and over, as fast as it can, until it is killed: the tests kill it at random
/// moments and check that every kill leaves a readable save. It goes on from the save it finds, one more coin
/// per write, and says "ready" once its first write is on disk.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Countertop.SaveLoop DATA_FOLDER");
            return 2;
        }

        var path = Path.Combine(args[0], DataController.SaveFileName);
        var log = new ConsoleLog();
        var store = new SaveFileStore(new SystemWallClock(), log);
        var record = new GameData { levelStates = [.. Enumerable.Range(1, 200).Select(i => new LevelState(1 + (i / 50), i) { level = i % 4 })] };
        if (store.Read(path) is { Status: SaveFileReadStatus.Read } read)
        {
            record = JsonRecord.FromJson<GameData>(read.Json);
        }

        for (var n = 0; ; n++)
        {
            record.gold++;
            store.Write(path, JsonRecord.ToJson(record));
            if (n == 0)
            {
                Console.Out.WriteLine("ready " + record.gold.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }
    }
}
