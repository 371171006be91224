using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Platform;
using SaveKillProbe;

// Writes probe records through the game's save road in a loop until it is killed. After each
// write has returned it prints "id n", so whoever kills it knows what had been written in full.
if (args.Length != 2 || !long.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long start))
{
    Console.Error.WriteLine("usage: SaveKillProbe FOLDER FIRST-NUMBER");
    return 2;
}
ConsoleLogSink.Enabled = false;
var adapter = new Dazevideradu(new PlatformBridges(new DataFolder(args[0])));
for (long n = start; ; n++)
{
    foreach (var id in ProbeRecord.Ids)
    {
        adapter.SaveData(id, ProbeRecord.Text(id, n), true);
        Console.Out.WriteLine(id + " " + n.ToString(CultureInfo.InvariantCulture));
    }
}
